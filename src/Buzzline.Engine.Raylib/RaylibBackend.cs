using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Buzzline.Engine.Raylib;

/// <summary>
/// The desktop window over raylib. Frames are drawn straight to the window; a backend made to keep its frames draws
/// each into an off-screen picture first, so the frame last shown can still be saved after it was presented.
/// </summary>
public sealed class RaylibBackend : IBackend
{
    static readonly Raylib_cs.Color Background = new(142, 202, 230, 255);

    readonly RaylibGraphics _graphics;
    RenderTexture2D? _frame;
    Vector2 _size;
    bool _disposed;

    /// <param name="wholeLog">Print all of raylib's log and the sound library's own lines; otherwise only raylib's warnings and errors.</param>
    /// <param name="rasterCache">A folder where the textures of sprites and fonts are kept for the next start; null keeps none.</param>
    /// <exception cref="NoDisplayException">No X display is reachable; nothing of raylib was started.</exception>
    public RaylibBackend(int width, int height, string title, bool wholeLog = false, string? rasterCache = null)
    {
        _graphics = new RaylibGraphics(rasterCache);
        using var display = X11Display.TryOpen() ?? throw new NoDisplayException();
        SetTraceLogLevel(wholeLog ? TraceLogLevel.All : TraceLogLevel.Warning);
        (width, height) = FitToScreen(width, height, display.ScreenSize);
        SetConfigFlags(ConfigFlags.ResizableWindow);
        InitWindow(width, height, title);
        if (!IsWindowReady())
            throw new NoDisplayException();
        // Escape is a key for the game to read, not a way out of it.
        SetExitKey(KeyboardKey.Null);
        _size = new Vector2(GetRenderWidth(), GetRenderHeight());
        Pointer = new RaylibPointer();
        Audio = RaylibAudio.Open(quiet: !wholeLog);
    }

    /// <summary>
    /// True: every frame is drawn into a picture of its own and copied to the window, so that
    /// <see cref="SaveScreenshot"/> can save the last one. False (the default): frames are drawn straight to the window.
    /// </summary>
    public bool KeepsFrames { get; init; }

    public IGraphics Graphics => _graphics;

    public IAudio Audio { get; }

    public Vector2 ScreenSize => _size;

    public IPointerSource Pointer { get; }

    public bool QuitRequested => WindowShouldClose();

    public bool HasFocus => IsWindowFocused() && !IsWindowMinimized();

    public float BeginFrame()
    {
        FollowWindowSize();
        BeginDrawing();
        if (_frame is { } frame) BeginTextureMode(frame);
        ClearBackground(Background);
        return GetFrameTime();
    }

    public void EndFrame()
    {
        if (_frame is { } frame)
        {
            EndTextureMode();
            // Copied without blending: translucent drawing leaves alpha below opaque in the picture, and the window
            // must show exactly what a screenshot saves. Off-screen pictures are stored bottom row first.
            Rlgl.DisableColorBlend();
            var source = new Raylib_cs.Rectangle(0, 0, frame.Texture.Width, -frame.Texture.Height);
            DrawTextureRec(frame.Texture, source, Vector2.Zero, Raylib_cs.Color.White);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
        EndDrawing();
    }

    /// <summary>Zero or less asks for the platform's usual pace: the monitor's refresh rate, not a spinning loop.</summary>
    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond <= 0)
            framesPerSecond = GetMonitorRefreshRate(GetCurrentMonitor());
        SetTargetFPS(framesPerSecond > 0 ? framesPerSecond : 60);
    }

    public unsafe void SaveScreenshot(string path)
    {
        if (_frame is not { } frame)
            throw new InvalidOperationException("no frame was kept for a screenshot: make the backend with KeepsFrames");
        var image = LoadImageFromTexture(frame.Texture);
        byte* png = null;
        try
        {
            ImageFlipVertical(ref image);
            ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            int size;
            fixed (byte* fileType = ".png"u8)
                png = ExportImageToMemory(image, (sbyte*)fileType, &size);
            if (png == null)
                throw new IOException($"could not encode the screenshot for {path}");
            File.WriteAllBytes(path, new ReadOnlySpan<byte>(png, size));
        }
        finally
        {
            if (png != null)
                MemFree(png);
            UnloadImage(image);
        }
    }

    public void OpenUrl(Uri url) => BrowserLauncher.Open(url);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _graphics.Dispose();
        (Audio as IDisposable)?.Dispose();
        if (_frame is { } frame) UnloadRenderTexture(frame);
        CloseWindow();
    }

    /// <summary>The window system refuses a window larger than its screen with a raw error, so none is asked for.</summary>
    internal static (int Width, int Height) FitToScreen(int width, int height, (int Width, int Height) screen)
    {
        if (width <= screen.Width && height <= screen.Height) return (width, height);
        var fitted = (Math.Min(width, screen.Width), Math.Min(height, screen.Height));
        DebugLog.Warning($"a {width}x{height} window does not fit the {screen.Width}x{screen.Height} screen: opening {fitted.Item1}x{fitted.Item2}");
        return fitted;
    }

    void FollowWindowSize()
    {
        var width = GetRenderWidth();
        var height = GetRenderHeight();
        // A minimised window may report no size; keep the last one until it comes back.
        if (width > 0 && height > 0) _size = new Vector2(width, height);
        if (!KeepsFrames || (_frame is { } kept && kept.Texture.Width == (int)_size.X && kept.Texture.Height == (int)_size.Y))
            return;
        if (_frame is { } old) UnloadRenderTexture(old);
        _frame = NewFrame((int)_size.X, (int)_size.Y);
    }

    static RenderTexture2D NewFrame(int width, int height)
    {
        var picture = LoadRenderTexture(width, height);
        // A new texture holds whatever the driver left there; a screenshot before the first frame shows background.
        BeginTextureMode(picture);
        ClearBackground(Background);
        EndTextureMode();
        return picture;
    }
}
