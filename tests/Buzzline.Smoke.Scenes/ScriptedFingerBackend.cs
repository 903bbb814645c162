/*
 * Passes drawing, sound, timing, screenshots and disposal straight to the wrapped backend and
 * replaces only the pointer, so code that presses and releases Finger between frames steers a game
 * drawn in the real window.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Smoke.Scenes;

/// <summary>A real window whose fingers come from a script instead of the mouse.</summary>
public sealed class ScriptedFingerBackend(IBackend window) : IBackend
{
    public HeadlessPointer Finger { get; } = new();

    public Vector2 ScreenSize => window.ScreenSize;
    public IGraphics Graphics => window.Graphics;
    public IPointerSource Pointer => Finger;
    public bool QuitRequested => window.QuitRequested;
    public bool HasFocus => window.HasFocus;
    public IAudio Audio => window.Audio;
    public float BeginFrame() => window.BeginFrame();
    public void EndFrame() => window.EndFrame();
    public void SetTargetFrameRate(int framesPerSecond) => window.SetTargetFrameRate(framesPerSecond);
    public void SaveScreenshot(string path) => window.SaveScreenshot(path);
    public void OpenUrl(Uri url) => window.OpenUrl(url);
    /// <summary>
    /// The wrapped window goes with the wrapper, so a caller disposes only this object.
    /// </summary>
    public void Dispose() => window.Dispose();
}
