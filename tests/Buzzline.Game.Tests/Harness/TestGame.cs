using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Tests;

namespace Buzzline.Game.Tests;

/// <summary>
/// One run of the real content on the headless host, in a given data folder: as if the process had just started.
/// Disposing it is the quit moment, which waits for the last saves.
/// </summary>
public sealed class TestGame : IDisposable
{
    public const string Version = "1.2.3";

    readonly List<(LogLevel Level, string Text)> _log = [];

    public TestGame(DataFolder folder, bool developmentBuild = true, int seed = 1)
    {
        // A record read outside any run survives into this one and hides its save files; fail here, once.
        var leftOver = BaseUserStorage.ListAllStorage.FirstOrDefault(s => s.SerializedObject is not null);
        if (leftOver is not null)
        {
            BaseUserStorage.ForgetAll();
            Assert.Fail($"an earlier test left the {leftOver.GetType().Name} record in memory outside a run");
        }
        Folder = folder;
        AppFacts.PersistentDataPath = folder.Path;
        AppFacts.Version = Version;
        AppFacts.IsDevelopmentBuild = developmentBuild;
        Logger.IsDevelopmentBuild = developmentBuild;
        DebugLog.EchoToConsole = false;
        DebugLog.Logged += Record;

        Backend = new HeadlessBackend { Audio = Audio };
        Host = new GameHost(Backend, new HostOptions { Seed = seed });
        GameContent.Install();
    }

    public DataFolder Folder { get; }

    /// <summary>Every sound the run played.</summary>
    public RecordingAudio Audio { get; } = new();
    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }

    public IReadOnlyList<(LogLevel Level, string Text)> Log => _log;

    public IEnumerable<string> LogLines(LogLevel level) => _log.Where(l => l.Level == level).Select(l => l.Text);

    /// <summary>Opens the first scene; the boot runs inside it.</summary>
    public TestGame Boot(string scene = GameContent.FirstSceneName)
    {
        SceneManager.LoadScene(scene);
        return this;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++) Host.RunFrame();
    }

    /// <summary>Steps the frames of <paramref name="seconds"/> of game time, rounded up to whole frames.</summary>
    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Presses the mouse at a window position (pixels from the bottom left) and lifts it there a frame later.</summary>
    public void Tap(Vector2 screenPosition)
    {
        Backend.Pointer.Press(screenPosition);
        Frames();
        Backend.Pointer.Release();
        Frames();
    }

    /// <summary>Taps the middle of an interface node; canvas world units are window pixels.</summary>
    public void Tap(SceneNode node) => Tap(new Vector2(node.Position.X, node.Position.Y));

    /// <summary>
    /// Presses at the first world point, moves along the path about <paramref name="step"/> world units a frame, as a
    /// player's finger at a steady pace, and lifts at the last point.
    /// </summary>
    public void Draw(IReadOnlyList<Vector2> path, float step) =>
        ScriptedStroke.Draw(Backend.Pointer, [.. path.Select(p => new Vector3(p, 0f))], Host.RunFrame, step);

    /// <summary>Steps frames until <paramref name="condition"/> holds; returns how many it took.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 600)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames < maxFrames, $"not reached within {maxFrames} frames");
            Host.RunFrame();
        }
        return frames;
    }

    /// <summary>Steps frames until the scene of that name is the active one, behind the loading overlay.</summary>
    public int FramesUntilActive(string scene) => FramesUntil(() => SceneManager.ActiveScene.Name == scene);

    /// <summary>Waits for the saves running on worker tasks.</summary>
    public static void WaitForSaves() => Assert.True(TaskPool.WaitAll(TimeSpan.FromSeconds(10)), "saves still running");

    void Record(LogLevel level, string text)
    {
        lock (_log) _log.Add((level, text));
    }

    public void Dispose()
    {
        Host.Dispose();
        DebugLog.Logged -= Record;
    }
}
