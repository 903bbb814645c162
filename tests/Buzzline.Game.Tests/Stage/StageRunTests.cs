/*
 * Plays stages frame by frame through StagePlay and checks how a run passes from waiting for a
 * line to drawing, to the countdown and to its end, with the stars, events, tip, popup and sound
 * that go with it. A test builds a stage, often the stone box that keeps bees off the dog, moves
 * fingers or calls the manager, lets time pass and reads the manager's state. The countdown starts
 * once the finger has lifted, so a test taps before it waits. StageEvents narrows the sent events
 * to those of the stage, and their order is part of what is checked.
 */
using System.Numerics;
using System.Reflection;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class StageRunTests
{
    /// <summary>
    /// A world point clear of the fortress, whose stone ends at x = 1.7, and above the ground at y
    /// = -4, so a tap here counts as a drawn line and sets the run going.
    /// </summary>
    static readonly Vector2 Air = new(4f, 0f);

    /// <summary>
    /// Starts with a comma because Fortress puts it straight after the "hives" array, inside the
    /// same JSON object.
    /// </summary>
    const string Hint = """, "hint": [[-2, -1], [0, -0.9], [2, -1]]""";

    /// <summary>
    /// The countdown drops by whole seconds and wins once it is at zero or below. From 2.5 it goes
    /// 1.5, 0.5, -0.5, which takes three seconds, or 180 frames. A duration of zero or less wins on
    /// the tap and keeps the value it began with.
    /// </summary>
    [Theory]
    [InlineData(3f, 180, 0f)]
    [InlineData(2.5f, 180, -0.5f)]
    [InlineData(0f, 0, 0f)]
    [InlineData(-1f, 0, -1f)]
    public void The_countdown_wins_after_its_whole_seconds_a_fraction_rounding_up_and_none_at_once(float duration, int frames, float shownLast)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(), duration);
        var manager = play.Manager;

        play.Tap(Air);
        var taken = 0;
        while (manager.GameplayStatus != GameplayState.Endgame)
        {
            // The value must hold through the first second and not shrink frame by frame; the
            // first drop is due around frame 60, so the check stops just short of it.
            if (taken < 59) Assert.Equal(duration, manager.CurrentTimmer);
            play.Frames(1);
            taken++;
        }

        // One frame of slack either way, since summed frame times need not land exactly on a whole
        // second.
        Assert.InRange(taken, frames - 1, frames + 1);
        Assert.Equal(shownLast, manager.CurrentTimmer);
        Assert.True(play.Won);
    }

    /// <summary>
    /// With a budget of 9 the thirds lie at 3 and 6, and ink exactly on a third earns the higher
    /// count: 2.999 gives one star, 3 gives two, 6 gives three.
    /// </summary>
    [Theory]
    [InlineData(2.999f, 1)]
    [InlineData(3f, 2)]
    [InlineData(5.999f, 2)]
    [InlineData(6f, 3)]
    public void A_win_records_the_stars_of_the_ink_left_against_the_thirds_of_the_budget(float left, int stars)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(budget: 9), duration: 0f);

        play.Finger.PressAt(new Vector3(Air, 0f));
        play.Frames(1);
        // The ink left is set by hand between press and lift, so the stars don't hang on the
        // length of a line. The finger lifts where it pressed, as ink spent on the way would push
        // 3 below its third.
        play.Manager.CurrentLenght = left;
        play.Finger.ReleaseAt(new Vector3(Air, 0f));
        play.Frames(1);

        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);
        Assert.True(play.Catalogue.GetClearStageData(0, 0, out var record));
        Assert.Equal(stars, record!.Stars);
    }

    /// <summary>
    /// A budget of zero has no thirds to measure against and still gives three stars, while a
    /// nearly empty pencil gives one, the least shown here for any win.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 3)]
    [InlineData(0.5f, 9f, 1)]
    [InlineData(9f, 9f, 3)]
    public void The_star_rule_at_its_edges(float left, float budget, int stars) =>
        Assert.Equal(stars, GameplayUtils.GetCurrentStar(left, budget));

    [Fact]
    public void A_stage_built_without_its_start_takes_no_line_until_it_listens_for_drawing()
    {
        using var play = new StagePlay();
        var stage = play.Custom(StageFiles.Fortress());
        // Building the level again straight through the manager puts it back to Pregame, where
        // presses are not yet heard.
        play.Manager.LoadLevel(stage, null);

        play.Finger.PressAt(new Vector3(Air, 0f));
        play.Frames(1);
        Assert.Equal(GameplayState.Pregame, play.Manager.GameplayStatus);
        // The finger must be lifted before listening starts, so that the press further down is a
        // new one and not the rest of this one.
        play.Finger.ReleaseAt(new Vector3(Air, 0f));
        play.Frames(1);

        play.Manager.ListenToDrawingEvent();
        Assert.Equal(GameplayState.WaitForDrawing, play.Manager.GameplayStatus);
        play.Finger.PressAt(new Vector3(Air, 0f));
        play.Frames(1);
        Assert.Equal(GameplayState.Drawing, play.Manager.GameplayStatus);
    }

    [Fact]
    public void A_loss_restarts_the_stage_after_two_seconds_with_a_lose_event_for_the_loss_and_one_for_the_retry()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress());
        play.Tap(Air);
        var attempt = play.Manager.CurrentStageController;

        // Just the first call may count. The second loss and the win come when the run is already
        // over, and the event list below would show them if they got through.
        play.Manager.LoseGame();
        play.Manager.LoseGame();
        play.Manager.WinGame();
        // 1.95 and then 0.1 seconds bracket the two-second mark: the same stage controller before
        // it, a new one after it.
        play.Seconds(1.95f);
        Assert.Same(attempt, play.Manager.CurrentStageController);
        play.Seconds(0.1f);

        Assert.NotSame(attempt, play.Manager.CurrentStageController);
        Assert.Equal(GameplayState.WaitForDrawing, play.Manager.GameplayStatus);
        // The second StageLose belongs to the automatic retry, which sends one before the new
        // attempt begins; it does not come from the second LoseGame call.
        Assert.Equal(["StageBegin_1_1", "StageLose_1_1", "StageLose_1_1", "StageBegin_1_1"], StageEvents(play));
    }

    [Fact]
    public void A_retry_during_the_two_seconds_rebuilds_at_once_and_the_pending_retry_rebuilds_again()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress());
        play.Tap(Air);
        play.Manager.LoseGame();
        play.Seconds(1f);

        // One second into the wait, this retry rebuilds the stage without cancelling the one
        // already due. That one fires at two seconds, within the 1.05 seconds that follow, and
        // adds its own StageLose and StageBegin.
        play.Manager.UIGameplayController.Retry();
        var retried = play.Manager.CurrentStageController;
        Assert.Equal(GameplayState.WaitForDrawing, play.Manager.GameplayStatus);
        play.Seconds(1.05f);

        Assert.NotSame(retried, play.Manager.CurrentStageController);
        Assert.Equal(
            ["StageBegin_1_1", "StageLose_1_1", "StageLose_1_1", "StageBegin_1_1", "StageLose_1_1", "StageBegin_1_1"],
            StageEvents(play));
    }

    [Fact]
    public void A_win_sends_its_event_and_opens_the_win_popup_two_seconds_later_with_the_next_stage()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 1));
        play.Tap(Air);
        play.Seconds(1.05f);
        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);
        // The panel already exists but is inactive when the run ends, so the search has to include
        // inactive nodes.
        var popup = PopupManager.Instance._safeArea.Node.GetComponentsInChildren<UIWinPanel>(includeInactive: true).Single();
        Assert.False(popup.Node.ActiveInHierarchy);

        play.Seconds(2.05f);

        Assert.True(popup.Node.ActiveInHierarchy);
        // The custom stage counts as the first stage of the first chapter, so the next one is
        // index 1 of that chapter's list.
        Assert.Same(play.Catalogue.chapters[0].listStage[1], play.Manager.NextStageData);
        Assert.Equal(["StageBegin_1_1", "StageCompleted_1_1"], StageEvents(play));
    }

    [Fact]
    public void The_tip_shows_the_hint_and_asks_for_a_video_once_and_only_while_the_stage_waits_for_drawing()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(hint: Hint));
        var manager = play.Manager;
        var ads = new CountingAds();
        // These ads never report back, so the hint line seen below is shown without waiting for a
        // finished video. The second call must ask for nothing, which the count of one and the
        // single StageShowTip prove.
        OutsideServices.AdsMediation = ads;

        manager.ShowTipRoutine();
        manager.ShowTipRoutine();

        Assert.True(manager.CurrentStageController!.TutorialLine!.Node.ActiveSelf);
        Assert.Equal(1, ads.Videos);
        Assert.Equal(["StageBegin_1_1", "StageShowTip_1_1"], StageEvents(play));
    }

    [Fact]
    public void While_the_stand_in_video_shows_it_takes_every_pointer_even_in_the_bars_of_a_wide_window()
    {
        using var play = new StagePlay();
        // A window wider than it is high leaves bars beside the stage. The last two presses below,
        // near its left and right edges, land in them.
        play.Game.Backend.ScreenSize = new Vector2(1000, 600);
        play.Custom(StageFiles.Fortress(hint: Hint));
        var display = play.Manager.UIGameplayController;
        play.Game.Tap(display._tipButton.Node);
        var standIn = SceneManager.FindObjectOfType<RewardedVideoPlaceholder>();
        Assert.NotNull(standIn);

        var retry = display._retryButton.Node.Position;
        Vector2[] presses = [new(retry.X, retry.Y), Camera2D.Main!.WorldToScreen(new Vector3(Air, 0f)), new(20, 300), new(990, 590)];
        foreach (var at in presses)
        {
            // Two checks for each point: the raycast has to hit the video's own nodes, and the tap
            // that follows must reach neither the retry button nor the drawing. The unchanged
            // state, line and events after the loop confirm the second.
            Assert.Same(standIn, UiRaycaster.Raycast(at)?.Node.GetComponentInParent<RewardedVideoPlaceholder>());
            play.Game.Tap(at);
        }

        Assert.Equal(GameplayState.WaitForDrawing, play.Manager.GameplayStatus);
        Assert.Equal(0, play.Manager.CurrentLineController!._lineStroke.PointCount);
        Assert.Equal(["StageBegin_1_1", "StageShowTip_1_1"], StageEvents(play));
        // Once its seconds have run out the video is gone, and the same retry button that was
        // covered answers again with a StageLose and a new StageBegin.
        play.Seconds(StandInAdsMediation.VideoSeconds);
        Assert.True(standIn.IsDestroyed);
        play.Game.Tap(new Vector2(retry.X, retry.Y));
        Assert.Equal(["StageBegin_1_1", "StageShowTip_1_1", "StageLose_1_1", "StageBegin_1_1"], StageEvents(play));
    }

    [Theory]
    [InlineData(GameplayState.Drawing)]
    [InlineData(GameplayState.Running)]
    [InlineData(GameplayState.Endgame)]
    public void The_tip_does_nothing_outside_waiting_for_drawing(GameplayState state)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(hint: Hint));
        // The state is set directly, so the stage is otherwise as freshly loaded and its hint line
        // exists; only the state can be what holds the tip back.
        play.Manager.GameplayStatus = state;

        play.Manager.ShowTipRoutine();

        Assert.False(play.Manager.CurrentStageController!.TutorialLine!.Node.ActiveSelf);
        Assert.Null(SceneManager.FindObjectOfType<RewardedVideoPlaceholder>());
        Assert.Equal(["StageBegin_1_1"], StageEvents(play));
    }

    [Fact]
    public void On_a_stage_without_a_hint_the_tip_sends_no_event_and_asks_for_no_video()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress());

        play.Manager.ShowTipRoutine();

        Assert.Null(play.Manager.CurrentStageController!.TutorialLine);
        Assert.Null(SceneManager.FindObjectOfType<RewardedVideoPlaceholder>());
        Assert.Equal(["StageBegin_1_1"], StageEvents(play));
    }

    [Fact]
    public void Only_the_drawing_finger_extends_and_ends_the_line_and_a_finger_on_the_interface_starts_none()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var manager = play.Manager;
        var back = manager.UIGameplayController._backButton.Node.Position;

        // Pressing a button must not start a line, and lifting away from it must not click it, or
        // the run would leave for the menu before the drawing part of the test.
        play.Finger.Press(new Vector2(back.X, back.Y));
        play.Frames(1);
        Assert.Equal(GameplayState.WaitForDrawing, manager.GameplayStatus);
        play.Finger.Release(screenPosition: new Vector2(540f, 960f)); // lifted off the button: no click
        play.Frames(1);

        play.Finger.PressAt(new Vector3(-4f, 0f, 0f));
        play.Frames(1);
        // The second finger presses, moves and lifts while the first one holds still. The line
        // must keep its one point and stay in Drawing, so neither the moves nor the lift of finger
        // 1 may count.
        play.Finger.PressAt(new Vector3(4f, 0f, 0f), id: 1);
        play.Frames(1);
        play.Finger.PressAt(new Vector3(4f, 1f, 0f), id: 1);
        play.Frames(1);
        play.Finger.Release(id: 1);
        play.Frames(1);
        Assert.Equal(GameplayState.Drawing, manager.GameplayStatus);
        Assert.Equal(1, manager.CurrentLineController!._lineStroke.PointCount);

        play.Finger.PressAt(new Vector3(-3f, 0f, 0f));
        play.Frames(1);
        // The lift is at a new place and adds a point itself: press, move and lift make indices 0,
        // 1 and 2, so GetPoint(2) is where the finger left the screen.
        play.Finger.ReleaseAt(new Vector3(-2f, 0f, 0f));
        play.Frames(1);
        Assert.Equal(GameplayState.Running, manager.GameplayStatus);
        Assert.InRange(Vector3.Distance(new Vector3(-2f, 0f, 0f), manager.CurrentLineController._lineStroke.GetPoint(2)), 0f, 1e-4f);
    }

    [Fact]
    public void The_stage_events_name_the_chapter_and_stage_counted_from_one()
    {
        using var play = new StagePlay();
        // Load takes indices from zero, the event names count from one: (0, 2) becomes 1_3.
        play.Load(0, 2);

        Assert.Contains("StageBegin_1_3", StageEvents(play));
    }

    [Fact]
    public void A_retry_while_the_countdown_runs_stops_it_so_the_new_attempt_waits_for_its_drawing()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 3));
        play.Tap(Air);
        play.Seconds(1.5f);

        play.Manager.Retry();
        // Four seconds outlast the whole three-second countdown, so one left over from the first
        // attempt would have won by now. The timer must also be back at its full 3.
        play.Seconds(4f);

        Assert.Equal(GameplayState.WaitForDrawing, play.Manager.GameplayStatus);
        Assert.Equal(3f, play.Manager.CurrentTimmer);
        Assert.DoesNotContain("StageCompleted_1_1", StageEvents(play));
    }

    [Fact]
    public void The_meter_follows_the_ink_left_while_drawing_and_the_time_bar_the_seconds_left_while_running()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 3));
        var manager = play.Manager;
        var meter = manager.UIGameplayController._uiPencilMeter._pencilMeterSlider;
        var bar = manager.UIGameplayController._uiTimeSlider;

        play.Finger.PressAt(new Vector3(-4f, 2f, 0f));
        play.Frames(1);
        // The finger moves 0.3 units a frame, and the meter is compared after each step, so it may
        // not lag the ink by even one frame.
        for (var x = -3.7f; x < -1f; x += 0.3f)
        {
            play.Finger.PressAt(new Vector3(x, 2f, 0f));
            play.Frames(1);
            Assert.Equal(manager.CurrentLenght, meter.Value);
        }
        var beforeLift = manager.CurrentLenght;
        // The lift is well away from the last point drawn, so it spends ink too, and the meter has
        // to follow that last drop although drawing is over.
        play.Finger.ReleaseAt(new Vector3(-0.5f, 2.5f, 0f));
        play.Frames(1);
        Assert.True(manager.CurrentLenght < beforeLift, "the lift records one more point");
        Assert.Equal(manager.CurrentLenght, meter.Value);

        foreach (var left in new[] { 2f, 1f, 0f })
        {
            play.Seconds(1f);
            Assert.Equal(left, manager.CurrentTimmer);
            Assert.Equal((left, left.ToString(System.Globalization.CultureInfo.InvariantCulture)), (bar._timeSlider.Value, bar._timeCountText.Text));
        }
        Assert.Equal(GameplayState.Endgame, manager.GameplayStatus);
        // The wait stays short of the two seconds after which the win popup opens, and shows that
        // the timer does not run on below zero.
        play.Seconds(1.5f);
        Assert.Equal(0f, manager.CurrentTimmer);
    }

    [Fact]
    public void After_a_loss_the_countdown_shows_one_more_second_and_then_stops()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 9));
        play.Tap(Air);
        play.Seconds(0.5f);

        play.Manager.LoseGame();
        // The loss comes at 0.5 seconds, so 1.9 more reach 2.4. The drop due at one second still
        // happens, 9 to 8, and the one due at two does not. A wait of two seconds would restart
        // the stage and reset the timer.
        play.Seconds(1.9f);

        Assert.Equal(8f, play.Manager.CurrentTimmer);
    }

    [Theory]
    [InlineData(true, "check")]
    [InlineData(false, "cross")]
    public void A_win_shows_the_check_mark_and_a_loss_the_cross(bool win, string mark)
    {
        using var play = new StagePlay();
        // With a duration of zero the tap alone wins; for the loss, ten seconds leave time for
        // LoseGame to end the run first.
        play.Custom(StageFiles.Fortress(), duration: win ? 0f : 10f);
        var tick = play.Manager.UIGameplayController._uiTick;
        // Both sprites get known names, so the assertion can tell by name which mark is on show.
        tick._vTick = new Sprite("check", 1, 1);
        tick._xTick = new Sprite("cross", 1, 1);

        play.Tap(Air);
        if (!win) play.Manager.LoseGame();

        Assert.True(tick.Node.ActiveInHierarchy);
        Assert.Equal(mark, tick._tick.Sprite?.Name);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_buzz_stops_the_moment_retry_or_back_is_pressed(bool back)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        play.Tap(Air);
        // The bees take some time to come out, so the test runs until their clip is playing and
        // then keeps hold of that one voice.
        play.Game.FramesUntil(() => play.Game.Audio.Voices.Any(v => v.Clip.Name == "BeeFly"));
        var buzz = play.Game.Audio.Voices.Single(v => v.Clip.Name == "BeeFly");

        if (back) play.Manager.BackToMainMenu();
        else play.Manager.Retry();

        // Checked without running another frame, so the stop has to happen inside the call itself
        // and not in a later update.
        Assert.True(buzz.Stopped);
    }

    [Fact]
    public void A_finger_still_drawing_when_the_player_goes_back_reaches_the_stage_no_more_once_it_has_gone()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var manager = play.Manager;
        var line = manager.CurrentLineController!;
        var back = manager.UIGameplayController._backButton.Node.Position;
        play.Finger.PressAt(new Vector3(-4f, 2f, 0f));
        play.Frames(1);

        // A second finger presses back while the first is still down and drawing, so the scene
        // changes in the middle of a line.
        play.Finger.Press(new Vector2(back.X, back.Y), id: 1);
        play.Frames(1);
        play.Finger.Release(id: 1);
        play.Game.FramesUntilActive(GameManager.MainMenuSceneName);
        play.Frames(1);
        // Counted after the menu has taken over, so that points drawn while the stage was still
        // there don't matter, only those that might come later.
        var points = line._lineStroke.PointCount;
        for (var x = -3f; x < 3f; x += 0.5f)
        {
            play.Finger.Press(new Vector2(300f + 40f * x, 1500f));
            play.Frames(1);
        }
        play.Finger.Release();
        play.Frames(1);

        Assert.True(manager.IsDestroyed);
        // Still Drawing means that the lift did not reach the destroyed manager either; otherwise
        // the line would have ended and the state moved on.
        Assert.Equal(GameplayState.Drawing, manager.GameplayStatus);
        Assert.Equal(points, line._lineStroke.PointCount);
        foreach (var name in new[] { nameof(TouchInput.FingerDown), nameof(TouchInput.FingerUpdate), nameof(TouchInput.FingerUp) })
        {
            // The manager must have left all three finger events, or they would keep it in memory
            // and go on calling it. An event without handlers is null and counts as an empty list.
            var handlers = (Delegate?)TouchInputState().GetType().GetField(name)!.GetValue(TouchInputState());
            Assert.DoesNotContain(handlers?.GetInvocationList() ?? [], h => h.Target == manager);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Retry_and_next_on_the_win_popup_close_it_and_bring_the_tip_button_back_and_retry_flashes(bool next)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(hint: Hint), duration: 0f);
        OutsideServices.AdsMediation = new CountingAds();
        var display = play.Manager.UIGameplayController;
        var tip = display._tipButton.Node;
        // Using the tip hides its button, which gives the later check something to bring back.
        play.Game.Tap(tip);
        Assert.False(tip.ActiveSelf);
        play.Tap(Air);
        play.Seconds(2.05f);
        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.Win));

        if (next) play.Manager.GoNext();
        else play.Manager.Retry();

        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Win));
        Assert.True(tip.ActiveSelf);
        // Both ways close the popup and restore the tip button, but only a retry plays the flash,
        // so the overlay's state is expected to match in that case alone.
        Assert.Equal(!next, display._overlayAnimation.CurrentStateName == UIGameplay.FlashRiseState);
    }

    /// <summary>
    /// Counts the requests for a video and never calls back, so a test sees what the game does
    /// before a video is completed.
    /// </summary>
    sealed class CountingAds : IAdsMediationSdk
    {
        public int Videos { get; private set; }
        public void Initialize(Action onInitialized) { }
        public void ShowRewardedVideo(Action<bool> onCompleted) => Videos++;
    }

    /// <summary>
    /// Drops events that don't begin with "Stage" and keeps the rest in the order given, since the
    /// tests compare whole sequences.
    /// </summary>
    static List<string> StageEvents(StagePlay play) => [.. play.Events().Where(name => name.StartsWith("Stage"))];

    /// <summary>The run's finger state, where the finger events keep their handlers.</summary>
    static object TouchInputState()
    {
        // Both the nested type and the generic method are non-public and found by name, so
        // renaming either breaks this at run time and not at build time. The method is closed over
        // the state type and called on the current run, which yields that run's own state.
        var state = typeof(TouchInput).GetNestedType("State", BindingFlags.NonPublic)!;
        var get = typeof(EngineRun).GetMethod("State", BindingFlags.NonPublic | BindingFlags.Instance)!.MakeGenericMethod(state);
        return get.Invoke(EngineRun.Current, null)!;
    }
}
