using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// Every press and release of the left mouse button as the X server sends them to the window. Raylib keeps only the
/// button's state at each poll, so a click whose press and release arrive together would never show; this listens
/// where Xlib turns the server's events into the window library's, on the window library's own connection, and
/// hands each event on unchanged.
/// </summary>
internal static unsafe partial class X11ButtonEvents
{
    const string Xlib = "libX11.so.6";
    const string Glx = "libGL.so.1";
    const int ButtonPress = 4;
    const int ButtonRelease = 5;
    const int LeftButton = 1;

    // XButtonEvent on 64-bit Linux: int type at 0, unsigned int button at 84.
    const int ButtonOffset = 84;

    static readonly delegate* unmanaged[Cdecl]<nint, nint, nint, int>[] Previous = new delegate* unmanaged[Cdecl]<nint, nint, nint, int>[ButtonRelease + 1];
    static ButtonTransitions? _left;

    /// <summary>
    /// Reports the left button's changes to <paramref name="left"/> from now on; false, with nothing changed, when the
    /// window's connection cannot be found (no GLX context is current).
    /// </summary>
    public static bool TryListen(ButtonTransitions left)
    {
        nint display;
        try
        {
            display = glXGetCurrentDisplay();
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        if (display == 0) return false;
        _left = left;
        Previous[ButtonPress] = XESetWireToEvent(display, ButtonPress, &Convert);
        Previous[ButtonRelease] = XESetWireToEvent(display, ButtonRelease, &Convert);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int Convert(nint display, nint xevent, nint wire)
    {
        var type = *(byte*)wire & 0x7f;
        var converted = Previous[type](display, xevent, wire);
        if (converted != 0 && *(uint*)(xevent + ButtonOffset) == LeftButton)
            _left?.Add(type == ButtonPress);
        return converted;
    }

    [LibraryImport(Glx)]
    private static partial nint glXGetCurrentDisplay();

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged[Cdecl]<nint, nint, nint, int> XESetWireToEvent(
        nint display, int eventNumber, delegate* unmanaged[Cdecl]<nint, nint, nint, int> proc);
}
