using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// A connection to an X server that acts like a player at the machine: it finds the game's window, moves the real
/// pointer and presses its button through the XTest extension, reads the window's pixels and asks the window to close.
/// </summary>
public sealed partial class X11Client : IDisposable
{
    const string Xlib = "libX11.so.6";
    const string XTest = "libXtst.so.6";
    const int ZPixmap = 2;
    const int IsViewable = 2;
    const int ClientMessage = 33;

    readonly nint _display;
    readonly nuint _root;

    X11Client(nint display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    public static X11Client Open(string display) =>
        XOpenDisplay(display) is var handle && handle != 0 ? new X11Client(handle) : throw new InvalidOperationException($"cannot open display {display}");

    /// <summary>The shown top-level window of that title, or 0.</summary>
    public nuint FindWindow(string title)
    {
        if (XQueryTree(_display, _root, out _, out _, out var children, out var count) == 0) return 0;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = (nuint)Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XGetWindowAttributes(_display, window, out var attributes) == 0 || attributes.MapState != IsViewable) continue;
                if (XFetchName(_display, window, out var name) == 0 || name == 0) continue;
                var found = Marshal.PtrToStringUTF8(name);
                XFree(name);
                if (found == title) return window;
            }
            return 0;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) SizeOf(nuint window)
    {
        XGetWindowAttributes(_display, window, out var attributes);
        return (attributes.Width, attributes.Height);
    }

    /// <summary>Moves the pointer to a point of the window, in pixels from its top left.</summary>
    public void MoveTo(nuint window, Vector2 point)
    {
        XTranslateCoordinates(_display, window, _root, (int)MathF.Round(point.X), (int)MathF.Round(point.Y), out var x, out var y, out _);
        XTestFakeMotionEvent(_display, -1, x, y, 0);
        XFlush(_display);
    }

    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, 1, down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>A press and a release sent together, as a touchpad's tap gives them: both reach the window at once.</summary>
    public void Click()
    {
        XTestFakeButtonEvent(_display, 1, 1, 0);
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XFlush(_display);
    }

    /// <summary>The window's pixels as they are on the screen now.</summary>
    public SKBitmap Grab(nuint window)
    {
        var (width, height) = SizeOf(window);
        var image = XGetImage(_display, window, 0, 0, (uint)width, (uint)height, nuint.MaxValue, ZPixmap);
        if (image == 0) throw new InvalidOperationException("the window's pixels cannot be read");
        try
        {
            // XImage: data at 16, bytes_per_line at 44, bits_per_pixel at 48; 32-bit pixels are blue, green, red, unused.
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            if (Marshal.ReadInt32(image, 48) != 32) throw new InvalidOperationException("the screen is not in true colour");
            var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Opaque));
            var row = new byte[width * 4];
            for (var y = 0; y < height; y++)
            {
                Marshal.Copy(data + y * stride, row, 0, row.Length);
                for (var x = 3; x < row.Length; x += 4) row[x] = 255;
                Marshal.Copy(row, 0, bitmap.GetPixels() + y * bitmap.RowBytes, row.Length);
            }
            return bitmap;
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, 16));
            XFree(image);
        }
    }

    /// <summary>Asks the window to close, as its close button would: the game quits the way a player quits it.</summary>
    public void Close(nuint window)
    {
        var protocols = XInternAtom(_display, "WM_PROTOCOLS", 0);
        var delete = XInternAtom(_display, "WM_DELETE_WINDOW", 0);
        var message = new long[24];
        message[0] = ClientMessage;
        message[4] = (long)window;
        message[5] = (long)protocols;
        message[6] = 32;
        message[7] = (long)delete;
        XSendEvent(_display, window, 0, 0, message);
        XFlush(_display);
    }

    public void Dispose() => XCloseDisplay(_display);

    [StructLayout(LayoutKind.Sequential)]
    struct WindowAttributes
    {
        public int X, Y, Width, Height, BorderWidth, Depth;
        public nint Visual;
        public nuint Root;
        public int Class, BitGravity, WinGravity, BackingStore;
        public nuint BackingPlanes, BackingPixel;
        public int SaveUnder;
        public nuint Colormap;
        public int MapInstalled, MapState;
        public nint AllEventMasks, YourEventMask, DoNotPropagateMask;
        public int OverrideRedirect;
        public nint Screen;
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Xlib)]
    private static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(Xlib)]
    private static partial int XQueryTree(nint display, nuint window, out nuint root, out nuint parent, out nint children, out uint count);

    [LibraryImport(Xlib)]
    private static partial int XGetWindowAttributes(nint display, nuint window, out WindowAttributes attributes);

    [LibraryImport(Xlib)]
    private static partial int XFetchName(nint display, nuint window, out nint name);

    [LibraryImport(Xlib)]
    private static partial int XFree(nint data);

    [LibraryImport(Xlib)]
    private static partial int XTranslateCoordinates(nint display, nuint from, nuint to, int x, int y, out int toX, out int toY, out nuint child);

    [LibraryImport(Xlib)]
    private static partial nint XGetImage(nint display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Xlib)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint eventMask, long[] xevent);

    [LibraryImport(Xlib)]
    private static partial int XFlush(nint display);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);
}
