using System.Runtime.InteropServices;

namespace Buzzline.Engine;

/// <summary>
/// Asks the X server directly whether a window could open. Raylib's window layer speaks only X11 here, and it
/// crashes the process inside InitWindow when the display is missing, so it must never be asked to try.
/// </summary>
internal static partial class X11Display
{
    const string Xlib = "libX11.so.6";

    public static bool IsReachable()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return false;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0)
                return false;
            XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
