using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// The game's content booted headless at the window's size, in a data folder of its own: the same layout as the
/// window shows, so a test can ask where a button or a world point is instead of repeating the layout.
/// </summary>
public sealed class LayoutMirror : IDisposable
{
    readonly TempFolder _data = new();

    public LayoutMirror(int width, int height)
    {
        DebugLog.EchoToConsole = false;
        AppFacts.PersistentDataPath = _data.Path;
        Backend = new HeadlessBackend { ScreenSize = new Vector2(width, height) };
        Host = new GameHost(Backend, new HostOptions { Seed = 1 });
        GameContent.Install();
        SceneManager.LoadScene(GameContent.FirstSceneName);
        Frames(2);
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }

    public UIMainMenu Menu => SceneManager.FindObjectOfType<UIMainMenu>()!;

    /// <summary>The popup manager's instance of a popup, shown or not.</summary>
    public T Popup<T>() where T : UIBasePanel => PopupManager.Instance._safeArea.Node.GetComponentInChildren<T>(includeInactive: true)!;

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.RunFrame();
    }

    /// <summary>Taps a window point, then lets a second pass, so the mirror follows the window to its next screen.</summary>
    public void Tap(Vector2 windowPoint)
    {
        Backend.Pointer.Press(new Vector2(windowPoint.X, Backend.ScreenSize.Y - windowPoint.Y));
        Frames(1);
        Backend.Pointer.Release();
        Frames(60);
    }

    /// <summary>Draws through the window points, about a frame per few pixels as the window's drag does, then lifts.</summary>
    public void Drag(IReadOnlyList<Vector2> windowPoints)
    {
        foreach (var point in GameWindow.Stroke(windowPoints))
        {
            Backend.Pointer.Press(new Vector2(point.X, Backend.ScreenSize.Y - point.Y));
            Frames(1);
        }
        Backend.Pointer.Release();
        Frames(1);
    }

    /// <summary>Steps frames until the condition holds, at most a minute of game time.</summary>
    public void FramesUntil(Func<bool> condition)
    {
        for (var frame = 0; !condition(); frame++)
        {
            if (frame > 3600) throw new TimeoutException("the mirror never got there");
            Host.RunFrame();
        }
    }

    /// <summary>Where an interface node's middle is in the window, in pixels from its top left.</summary>
    public Vector2 WindowPoint(SceneNode node) => new(node.Position.X, Backend.ScreenSize.Y - node.Position.Y);

    /// <summary>Where the camera shows a world point in the window, in pixels from its top left.</summary>
    public Vector2 WindowPointOfWorld(Vector3 world)
    {
        var screen = Camera2D.Main!.WorldToScreen(world);
        return new Vector2(screen.X, Backend.ScreenSize.Y - screen.Y);
    }

    public void Dispose()
    {
        Host.Dispose();
        _data.Dispose();
    }
}
