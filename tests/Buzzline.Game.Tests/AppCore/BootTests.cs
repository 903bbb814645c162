/*
 * Boots the game content, or a small hand-made scene, and checks what Preloader leaves behind: the
 * managers under its node and their order, the scene reached, the sign-up event and the debug
 * button. Game tests open a DataFolder and a TestGame on it, and step frames by hand because
 * start-up is spread over several. The game is declared after the folder so that it is disposed
 * first. SignUps reads the analytics file in that folder, and the two nested components write to
 * the static Order list.
 */
using System.Collections;
using Buzzline.Content;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class BootTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_debug_button_is_drawn_every_frame_only_in_a_debug_setup(bool debug)
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        var graphics = new GuiButtons();
        game.Backend.Graphics = graphics;
        // The recorder and the flag are set after the boot, so the three frames that follow are
        // the ones recorded, with one button each in a debug setup and none otherwise.
        Preloader.Instance.IsDebugBuild = debug;
        game.Frames(3);
        Assert.Equal(debug ? Enumerable.Repeat((new Rect(0, 0, 200, 200), "Show ads debugs"), 3) : [], graphics.Drawn);
    }

    [Fact]
    public void The_boot_starts_every_manager_under_itself_in_list_order_and_hands_over()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        // The ads front waits one frame after starting its service.
        Assert.Equal(6, Preloader.Instance.Node.ChildCount);
        // The ads helper finishes in this frame, and the last two managers, DateTimeHelper and
        // ConnectManager, are created after it, taking the children from six to eight.
        game.Frames();

        var preloader = Preloader.Instance;
        Assert.Equal(
            ["StorageHelper", "GameManager", "PopupManager", "AudioManager", "GameInformation", "SdkAdsHelper", "DateTimeHelper", "ConnectManager"],
            preloader.Node.Children.Select(n => n.Name));
        Assert.IsType<SdkAdsHelper>(AdsHelper.Instance);
        Assert.Same(preloader.Node, GameManager.Instance.Node.Parent);
        Assert.Equal(60, Time.TargetFrameRate);
        Assert.True(GameInformation.Instance.IsInitialized);
        Assert.NotNull(DateTimeHelper.Instance._timeCountingEventDict);
        Assert.Single(SignUps(folder));
    }

    [Fact]
    public void The_boot_waits_for_each_start_up_and_does_not_wait_for_a_plain_template()
    {
        using var host = new GameHost(new HeadlessBackend());
        var order = Order;
        // The list is static and may hold entries from an earlier run, so it is emptied first.
        order.Clear();
        var slow = Template.Create("slow");
        slow.AddComponent<SlowManager>();
        var plain = Template.Create("plain");
        plain.AddComponent<PlainComponent>();
        SceneManager.Register("Boot", _ => new SceneNode("Preloader").AddComponent<Preloader>()._listNeedPreload = [slow, plain]);
        SceneManager.LoadScene("Boot");

        // Loading the scene starts the slow manager at once and then stops at its yield. The next
        // frame ends it, and its onCompleted lets the plain template be created in that same
        // frame.
        Assert.Equal(["slow start"], order);
        host.RunFrame();
        Assert.Equal(["slow start", "slow end", "plain created"], order);
        Assert.Equal(["slow", "plain"], Preloader.Instance.Node.Children.Select(n => n.Name));
    }

    [Fact]
    public void A_boot_in_another_scene_sends_the_sign_up_and_does_nothing_more()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        SceneManager.Register("Elsewhere", _ => new SceneNode("Preloader").AddComponent<Preloader>()._listNeedPreload = ContentBootList());
        game.Boot("Elsewhere");
        game.Frames(3);

        Assert.Single(SignUps(folder));
        Assert.Equal("Elsewhere", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void Booting_into_the_gameplay_scene_builds_the_current_stage()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot(GameManager.GameplaySceneName);
        game.Frames();

        var stage = SceneManager.FindObjectOfType<GameplayManager>()!.CurrentStageData;
        Assert.Same(GameInformation.Instance.listChapters.chapters[0].listStage[0], stage);
    }

    [Fact]
    public void Returning_to_the_scene_of_the_boot_removes_its_second_boot()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var preloader = Preloader.Instance;
        GameManager.Instance.LoadGameplay(GameInformation.Instance.listChapters.GetAndInitStage(0, 0));
        game.FramesUntilActive(GameManager.GameplaySceneName);
        GameManager.Instance.LoadMainMenu(false);
        game.FramesUntilActive(GameManager.MainMenuSceneName);
        game.Frames(3);

        Assert.Equal(GameManager.MainMenuSceneName, SceneManager.ActiveScene.Name);
        Assert.Same(preloader, Preloader.Instance);
        // The surviving preloader may live in another scene than the active one, so the roots of
        // both are searched; nodes already destroyed are not counted.
        Assert.Single(SceneManager.ActiveScene.Roots.Concat(preloader.Node.Scene!.Roots), n => n.Name == nameof(Preloader) && !n.IsDestroyed);
        Assert.Single(SignUps(folder));
    }

    [Fact]
    public void Clearing_stages_wins_the_current_stage_pass_after_pass()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        Preloader.Instance.ClearStage();

        // Fifteen stars open chapter two after five wins, forty stars chapter three after nine more; the rest of
        // the hundred passes win chapter three and then its last stage again and again.
        var saved = GameStorage.Instance.Data.ClearData.ChapterDatas;
        Assert.All(saved, c => Assert.True(c.Unlocked));
        // Each win earns three stars: five wins give 15 and open a sixth stage, left unwon; nine
        // more bring 42, the first total to reach 40, with the tenth stage unwon at 27 stars. Of
        // the 86 passes left, ten win chapter three and 76 replay its last stage.
        Assert.Equal([6, 10, 10], saved.Select(c => c.StageDatas.Count));
        Assert.Equal([15, 27, 30], saved.Select(c => c.StageDatas.Sum(s => s.Stars)));
        Assert.All(saved, c => Assert.All(c.StageDatas, s => Assert.Equal(0, s.Score)));
        var last = GameInformation.Instance.listChapters.GetAndInitStage(-1, -1);
        Assert.Equal((2, 9, 3), (last.ChapterIndex, last.StageIndex, last.CurrentStar));
    }

    static List<SceneNode> ContentBootList() => ContentPack.Load(AppContext.BaseDirectory).BootList;

    /// <summary>
    /// The name is matched with its quotes, so longer names that merely contain it are not counted.
    /// A missing file throws and fails the test.
    /// </summary>
    static string[] SignUps(DataFolder folder) =>
        File.ReadAllLines(folder.Path + "/" + AnalyticsEventFile.EngineFileName).Where(l => l.Contains("\"sign_up\"")).ToArray();

    static readonly List<string> Order = [];

    public sealed class SlowManager : SingletonPersistance<SlowManager>
    {
        public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
        {
            Order.Add(Node.Name + " start");
            yield return null;
            Order.Add(Node.Name + " end");
            // The boot moves on to the next template only after this call.
            onCompleted?.Invoke();
        }
    }

    public sealed class PlainComponent : Component
    {
        protected override void OnCreate() => Order.Add(Node.Name + " created");
    }
}
