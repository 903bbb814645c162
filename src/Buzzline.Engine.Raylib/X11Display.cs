using System.Runtime.InteropServices;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// Asks the X server directly whether a window could open. Raylib's window layer speaks only X11 here, and it
/// crashes the process inside InitWindow when the display is missing, so it must never be asked to try.
/// </summary>
internal sealed partial class X11Display : IDisposable
{
    const string Xlib = "libX11.so.6";

    nint _display;

    X11Display(nint display) => _display = display;

    /// <summary>
    /// An open connection, or null when no display answers. Hold it until the window is open: an X server
    /// without clients resets itself, and a window asked for during that reset fails.
    /// </summary>
    public static X11Display? TryOpen()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return null;
        try
        {
            var display = XOpenDisplay(0);
            return display == 0 ? null : new X11Display(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The default screen's size in pixels: the largest window that can open on it.</summary>
    public (int Width, int Height) ScreenSize
    {
        get
        {
            var screen = XDefaultScreen(_display);
            return (XDisplayWidth(_display, screen), XDisplayHeight(_display, screen));
        }
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport(Xlib)]
    private static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport(Xlib)]
    private static partial int XDisplayHeight(nint display, int screen);
}
