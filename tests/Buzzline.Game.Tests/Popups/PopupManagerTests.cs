/*
 * Drives the content's popup manager through PopupStage and checks which popups are up, how the
 * dimmer and loading overlay follow them, and what is logged. Each test builds its own stage,
 * shows or hides popups, steps game time with Seconds at 60 frames a second, then reads the
 * result. Stack lists only active nodes, bottom first, so its last name is what lies on top.
 * TakeErrors empties the list it returns, so a second call sees only newer errors. Durations are
 * pinned by pairs of waits: one that must fall short of the end and one that must pass it.
 */
using System.Numerics;
using Buzzline.Engine;
using static Buzzline.Game.Tests.PopupStage;

namespace Buzzline.Game.Tests;

public class PopupManagerTests
{
    public enum Moment { MovingIn, Shown, MovingOut }

    /// <summary>
    /// The first Show passes null parameters, so a Parameters list of just one null proves that the
    /// refused call never reached InitPanelData. The second wait leaves time for a wrongly kept
    /// callback to fire.
    /// </summary>
    [Theory]
    [InlineData(Moment.MovingIn, "Panel Settings is showing")]
    [InlineData(Moment.Shown, "Panel Settings is showing")]
    [InlineData(Moment.MovingOut, "Panel Settings is in animation")]
    public void Showing_a_popup_that_is_up_or_moving_logs_why_and_returns_it_untouched(Moment moment, string error)
    {
        using var stage = new PopupStage();
        stage.Show(A);
        // Without this wait the popup is still on its way up; half a second is longer than the
        // entrance, which ends within 21 frames.
        if (moment != Moment.MovingIn) stage.Seconds(0.5f);
        if (moment == Moment.MovingOut) stage.Manager.HidePanel(A);
        var calledBack = false;

        var returned = stage.Manager.ShowPanel<TestPanel>(A, new Dictionary<object, object> { ["again"] = 1 }, () => calledBack = true);
        stage.Seconds(1f);

        Assert.Same(stage.Panel(A), returned);
        Assert.Equal([error], stage.TakeErrors());
        Assert.Equal([null], stage.Panel(A).Parameters);
        Assert.False(calledBack);
    }

    /// <summary>
    /// CommingSoon has a registry row without a template and 7 has no row, yet both get the same
    /// message. Hiding tells a known popup that is not up from one that cannot be shown.
    /// </summary>
    [Theory]
    [InlineData(true, Unregistered, "Panel CommingSoon is not available")]
    [InlineData(true, (UIPanelEnum)7, "Panel 7 is not available")]
    [InlineData(false, A, "Panel Settings is not showing")]
    [InlineData(false, Unregistered, "Panel CommingSoon is not available")]
    public void Misuse_is_logged_and_changes_nothing(bool show, UIPanelEnum kind, string error)
    {
        using var stage = new PopupStage();
        // Stack is a lazy query, so ToList takes the snapshot now; without it the later check
        // would compare the final stack with itself.
        var stack = stage.Stack().ToList();
        var calledBack = false;

        if (show) Assert.Null(stage.Manager.ShowPanel<TestPanel>(kind, null, () => calledBack = true));
        else stage.Manager.HidePanel(kind, () => calledBack = true);
        stage.Seconds(0.5f);

        Assert.Equal([error], stage.TakeErrors());
        Assert.Equal(stack, stage.Stack());
        Assert.False(calledBack);
        Assert.False(stage.Manager.IsShowing());
    }

    /// <summary>
    /// The popup made from the template is a TestPanel, so asking for a UIWinPanel yields null
    /// although it is up. IsShowing throws for a kind without a template, where ShowPanel and
    /// HidePanel only log.
    /// </summary>
    [Fact]
    public void A_popup_of_another_class_than_asked_still_shows_and_nothing_is_returned()
    {
        using var stage = new PopupStage();

        Assert.Null(stage.Manager.ShowPanel<UIWinPanel>(A));

        Assert.True(stage.Manager.IsShowing(A));
        Assert.Throws<KeyNotFoundException>(() => stage.Manager.IsShowing(Unregistered));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(541, 961)]
    public void A_popup_gets_its_parameters_then_rises_from_one_screen_below_the_centre_to_the_centre(int width, int height)
    {
        using var stage = new PopupStage();
        stage.Backend.ScreenSize = new Vector2(width, height);
        var parameters = new Dictionary<object, object> { ["StarRequired"] = 15 };
        var done = 0;

        var panel = stage.Manager.ShowPanel<TestPanel>(A, parameters, () => done++)!;

        Assert.Same(parameters, Assert.Single(panel.Parameters));
        // Integer division drops half pixels: a 541 × 961 screen gives x 270 and y 480 - 961 =
        // -481, and the popup must end at exactly (270, 480).
        Assert.Equal(new Vector3(width / 2, height / 2 - height, 0), panel.Node.Position);
        // After 15 frames the rise must still be running and after 21 it must be over, with the
        // callback run once.
        stage.Seconds(0.25f);
        Assert.Equal(0, done);
        stage.Seconds(0.1f);
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(width / 2, height / 2, 0), panel.Node.Position);
    }

    /// <summary>
    /// The dimmer belongs to A, which was shown first, even while B is the popup on top. It keeps
    /// answering for A after A is gone, so the next tap logs that A is not showing and leaves B up.
    /// </summary>
    [Fact]
    public void A_tap_on_the_dimmer_hides_the_popup_that_raised_it_and_afterwards_only_logs()
    {
        using var stage = new PopupStage(closeOnTapDimmer: A);
        stage.Show(A);
        stage.Show(B);
        stage.Seconds(0.5f);

        stage.TapBesideThePopups();
        stage.Seconds(0.5f);

        Assert.False(stage.Manager.IsShowing(A));
        Assert.True(stage.Manager.IsShowing(B));
        Assert.Equal(["Dimmer", "NotEnoughStar"], stage.Stack());
        Assert.Empty(stage.TakeErrors());

        stage.TapBesideThePopups();
        Assert.Equal(["Panel Settings is not showing"], stage.TakeErrors());
        Assert.True(stage.Manager.IsShowing(B));
    }

    /// <summary>
    /// Here only B closes on taps, but A raised the dimmer, so A's setting decides and neither
    /// popup closes.
    /// </summary>
    [Fact]
    public void A_tap_on_the_dimmer_does_nothing_when_the_popup_that_raised_it_stays_on_taps()
    {
        using var stage = new PopupStage(closeOnTapDimmer: B);
        stage.Show(A);
        stage.Show(B);
        stage.Seconds(0.5f);

        stage.TapBesideThePopups();
        stage.TapBesideThePopups();
        stage.Seconds(0.5f);

        Assert.True(stage.Manager.IsShowing(A));
        Assert.True(stage.Manager.IsShowing(B));
        Assert.Empty(stage.TakeErrors());
    }

    [Fact]
    public void When_a_popup_hides_the_first_shown_in_registry_order_comes_above_the_dimmer_once_it_has_moved_out()
    {
        using var stage = new PopupStage();
        stage.Show(A);
        stage.Show(B);
        stage.Show(C);
        stage.Seconds(0.5f);
        // The dimmer sits directly below the newest popup, so the older two lie under it.
        Assert.Equal(["Settings", "NotEnoughStar", "Dimmer", "Evalue"], stage.Stack());

        stage.Manager.HidePanel(C);
        stage.Seconds(0.1f);
        Assert.Equal(["Settings", "NotEnoughStar", "Dimmer", "Evalue"], stage.Stack());
        stage.Seconds(0.15f);

        // A comes back on top, not B, which was shown later: registry order decides, not the order
        // of showing. The order changes only after C has left, between frames 6 and 15.
        Assert.Equal(["NotEnoughStar", "Dimmer", "Settings"], stage.Stack());
    }

    [Fact]
    public void Hiding_the_last_popup_fades_the_dimmer_out_at_once_while_the_popup_still_moves_out()
    {
        using var stage = new PopupStage();
        stage.Show(A);
        stage.Seconds(0.5f);
        Assert.Equal(1f, stage.Dimmer._fadeGroup.Alpha);
        var hidden = 0;

        stage.Manager.HidePanel(A, () => hidden++);
        // Eight frames are enough for the dimmer to fade out and switch off but not for the popup
        // to leave. The callback waits for the popup, which is gone by frame 14.
        stage.Seconds(0.12f);

        Assert.False(stage.Dimmer.Node.ActiveSelf);
        Assert.Equal(0f, stage.Dimmer._fadeGroup.Alpha);
        Assert.True(stage.Panel(A).Node.ActiveSelf);
        Assert.Equal(0, hidden);
        stage.Seconds(0.1f);
        Assert.False(stage.Panel(A).Node.ActiveSelf);
        Assert.Equal(1, hidden);
    }

    [Fact]
    public void A_popup_shown_right_after_hiding_all_fades_the_dimmer_in_again_from_nothing()
    {
        using var stage = new PopupStage();
        stage.Show(A);
        stage.Seconds(0.5f);

        stage.Manager.HideAllPanel();
        stage.Frames(3);
        // Three frames in, the fade is about half done, so the next Show interrupts it midway and
        // must restart from 0 instead of the current alpha.
        Assert.InRange(stage.Dimmer._fadeGroup.Alpha, 0.3f, 0.7f);
        stage.Show(B);
        Assert.Equal(0f, stage.Dimmer._fadeGroup.Alpha);
        stage.Frames(3);
        Assert.InRange(stage.Dimmer._fadeGroup.Alpha, 0.3f, 0.7f);
        // This wait outlasts the interrupted fade-out and A's exit, so a late end of either that
        // switched the dimmer off would be caught below.
        stage.Seconds(0.5f);

        Assert.True(stage.Dimmer.Node.ActiveSelf);
        Assert.Equal(1f, stage.Dimmer._fadeGroup.Alpha);
        Assert.Equal(["Dimmer", "NotEnoughStar"], stage.Stack());
        Assert.False(stage.Manager.IsShowing(A));
    }

    [Fact]
    public void Hiding_all_with_nothing_shown_changes_nothing()
    {
        using var stage = new PopupStage();
        // Copied by ToList because Stack would otherwise be evaluated only at the comparison.
        var stack = stage.Stack().ToList();

        stage.Manager.HideAllPanel();
        stage.Seconds(0.5f);

        Assert.Equal(stack, stage.Stack());
        Assert.False(stage.Dimmer.Node.ActiveSelf);
        Assert.Empty(stage.TakeErrors());
    }

    [Fact]
    public void The_loading_overlay_covers_in_a_third_of_a_second_closing_every_popup_and_uncovers_as_fast()
    {
        using var stage = new PopupStage();
        stage.Show(A);
        // Two frames leave the popup still rising, so the overlay has to close one that is in
        // motion.
        stage.Frames(2);
        var covered = 0;
        var uncovered = 0;

        stage.Manager.ShowLoadingScreen(() => covered++);
        Assert.Equal("Loading", stage.Stack().Last());
        // IsShowing turns false at once, while the stack is down to the overlay alone by the time
        // the covered callback has run.
        Assert.False(stage.Manager.IsShowing());
        stage.Seconds(0.25f);
        Assert.Equal(0, covered);
        stage.Seconds(0.1f);
        Assert.Equal(1, covered);
        Assert.Equal(1f, stage.Loading._fadeGroup.Alpha);
        Assert.Equal(["Loading"], stage.Stack());

        stage.Manager.HideLoadingScreen(() => uncovered++);
        stage.Seconds(0.25f);
        Assert.Equal(0, uncovered);
        stage.Seconds(0.1f);
        Assert.Equal(1, uncovered);
        Assert.False(stage.Loading.Node.ActiveSelf);
    }

    /// <summary>
    /// The start follows the camera's view and not the window: at 1600 × 1920 x is 540, not 800,
    /// and at 1080 × 2400 y is 960, not 1200.
    /// </summary>
    [Theory]
    [InlineData(1600, 1920, 540, 960)] // bars beside the view
    [InlineData(1080, 2400, 540, 960)] // bars above and below it
    [InlineData(541, 961, 270, 480)]
    public void A_toast_starts_at_half_the_camera_s_pixel_size_rises_and_fades_for_two_seconds_then_goes_back_to_the_pool(
        int width, int height, int x, int y)
    {
        using var stage = new PopupStage();
        stage.Backend.ScreenSize = new Vector2(width, height);
        new SceneNode("Main Camera").AddComponent<Camera2D>();

        var toast = stage.Manager.ShowToastUI("+20", Color.White);
        var start = toast.Node.Position;
        Assert.Equal(new Vector3(x, y, 0), start);
        stage.Seconds(1f);
        Assert.True(toast.Node.Position.Y > start.Y);
        Assert.InRange(toast.fadeGroup.Alpha, 0.01f, 0.99f);
        // Together the waits make 123 frames, three more than the toast's two seconds. Getting the
        // same object from the next call proves that it was reused.
        stage.Seconds(1.05f);

        Assert.False(toast.Node.ActiveSelf);
        Assert.Same(toast, stage.Manager.ShowToastUI("again", Color.White));
    }
}
