using System.Numerics;

namespace Buzzline.Engine;

/// <summary>What the frame loop needs of a window, or of its absence.</summary>
public interface IBackend : IDisposable
{
    /// <summary>Drawable size in pixels.</summary>
    Vector2 ScreenSize { get; }

    /// <summary>The window was closed.</summary>
    bool QuitRequested { get; }

    /// <summary>False while the window is unfocused or minimised.</summary>
    bool HasFocus { get; }

    /// <summary>Polls events and clears; returns the real seconds since the last frame.</summary>
    float BeginFrame();

    /// <summary>Presents the frame.</summary>
    void EndFrame();

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Writes the last presented frame as a PNG file.</summary>
    void SaveScreenshot(string path);

    /// <summary>Only ever called with http and https addresses.</summary>
    void OpenUrl(Uri url);

    /// <summary>Where the frame is drawn, between <see cref="BeginFrame"/> and <see cref="EndFrame"/>.</summary>
    IGraphics Graphics { get; }

    /// <summary>The sound device, or a silent one.</summary>
    IAudio Audio { get; }

    /// <summary>The mouse and touch points, read once a frame in the input slot.</summary>
    IPointerSource Pointer { get; }
}
