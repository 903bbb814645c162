/*
 * Checks when SceneLoader calls back and which events it sends while loading one of two empty
 * scenes. The constructor opens scene A and puts the loader on a node that survives loads, so its
 * routine can go on after A is gone; each test then steps the host frame by frame. The static
 * listeners are cleared before and after each test.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class SceneLoaderTests : IDisposable
{
    readonly GameHost _host = new(new HeadlessBackend());
    readonly SceneLoader _loader;
    readonly List<string> _calls = [];

    public SceneLoaderTests()
    {
        EventManager.RemoveAllListeners();
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        SceneManager.LoadScene("A");
        var node = new SceneNode("loader");
        node.MarkSurviveSceneLoads();
        _loader = node.AddComponent<SceneLoader>();
    }

    public void Dispose()
    {
        _host.Dispose();
        EventManager.RemoveAllListeners();
    }

    [Fact]
    public void Calls_back_on_the_frame_after_the_load_was_found_done_and_names_the_new_scene()
    {
        _loader.LoadScene("B", () => _calls.Add($"{Time.FrameCount} {_loader.CurrentActiveScene}"));
        Assert.Equal(LoadingPriority.High, SceneManager.BackgroundLoadingPriority);

        // The first frame finds the load done, with B active; the second calls back, so the
        // recorded text is frame 2 with scene B.
        _host.RunFrame();
        Assert.Equal("B", _loader.CurrentActiveScene);
        Assert.Empty(_calls);
        _host.RunFrame();

        Assert.Equal(["2 B"], _calls);
    }

    [Fact]
    public void A_scene_the_build_lacks_never_calls_back()
    {
        DebugLog.EchoToConsole = false;
        _loader.LoadScene("Missing", () => _calls.Add("loaded"));
        _host.RunFrame();
        _host.RunFrame();

        Assert.Empty(_calls);
        Assert.Equal("A", _loader.SceneName);
    }

    [Fact]
    public void The_full_load_announces_its_start_first_and_its_end_just_before_the_last_callback()
    {
        EventManager.AddListener(new Listener(_calls));

        // The three callbacks run in the order given, and the events sit around them: isCompleted
        // is false before the first and true between the second and the third.
        _loader.FullLoadSceneRoutine("B", () => _calls.Add("dimmed"), () => _calls.Add("loaded"), () => _calls.Add("undimmed"));
        for (var i = 0; i < 3; i++) _host.RunFrame();

        Assert.Equal(["B False", "dimmed", "loaded", "B True", "undimmed"], _calls);
    }

    sealed class Listener(List<string> calls) : EventListener<SceneLoader.LoadSceneEvent>
    {
        public void OnEventTrigger(SceneLoader.LoadSceneEvent eventType) => calls.Add($"{eventType.levelName} {eventType.isCompleted}");
    }
}
