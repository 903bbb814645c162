using System.Numerics;

namespace Buzzline.Engine;

/// <summary>No window: every frame lasts the same fixed time, so runs are repeatable and as fast as the machine.</summary>
public sealed class HeadlessBackend(float frameSeconds = 1f / 60f) : IBackend
{
    public Vector2 ScreenSize { get; set; } = new(1080, 1920);
    public bool QuitRequested { get; set; }
    public bool HasFocus { get; set; } = true;
    public float FrameSeconds { get; set; } = frameSeconds;
    public IGraphics Graphics { get; set; } = new HeadlessGraphics();
    /// <summary>Silent unless a test puts a recording device in.</summary>
    public IAudio Audio { get; set; } = new SilentAudio();

    /// <summary>Fingers for tests to press, move and lift, by window or world position.</summary>
    public HeadlessPointer Pointer { get; } = new();
    IPointerSource IBackend.Pointer => Pointer;

    /// <summary>Addresses the game asked to open, in order.</summary>
    public List<Uri> OpenedUrls { get; } = [];

    public float BeginFrame() => FrameSeconds;
    public void EndFrame() { }
    public void SetTargetFrameRate(int framesPerSecond) { }

    public void SaveScreenshot(string path) =>
        throw new NotSupportedException("a headless run draws nothing to save");

    public void OpenUrl(Uri url) => OpenedUrls.Add(url);

    public void Dispose() { }
}
