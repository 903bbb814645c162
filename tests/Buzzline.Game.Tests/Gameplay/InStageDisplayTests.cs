/*
 * Drives the overlay shown during a stage and checks its ink stars, countdown, end mark, buttons
 * and retry flash. Each test boots the game on its own data folder through DisplayStage, and most
 * of the meter and time tests also start a stage with a chosen budget or duration. They then call
 * the overlay directly or tap its buttons, and read the widgets back. The stage is declared after
 * the folder, so it is disposed first, while its data folder still exists.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class InStageDisplayTests
{
    /// <summary>
    /// With a budget of 9 the limits are 3 and 6, and a value on a limit earns the higher count: 6
    /// gives three stars and 5.99 two. Ink below zero still leaves one star, and a budget of zero
    /// counts as three.
    /// </summary>
    [Theory]
    [InlineData(9f, 9f, 3)]
    [InlineData(9f, 6f, 3)]
    [InlineData(9f, 5.99f, 2)]
    [InlineData(9f, 3f, 2)]
    [InlineData(9f, 2.99f, 1)]
    [InlineData(9f, 0f, 1)]
    [InlineData(9f, -2f, 1)]
    [InlineData(0f, 0f, 3)]
    public void The_ink_left_gives_one_star_below_a_third_two_below_two_thirds_else_three(float budget, float left, int stars)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        stage.Start(DisplayStage.Stage(0, 0), budget);

        stage.Display.UpdateDrawingValue(left);

        Assert.Equal(stars, stage.Display._uiPencilMeter.GetStar());
        Assert.Equal(Enumerable.Range(0, 3).Select(k => k < stars ? "kept" : "lost"), stage.MiniStars());
    }

    [Fact]
    public void Exactly_a_third_and_two_thirds_of_a_budget_that_does_not_divide_evenly_count_upwards()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        stage.Start(DisplayStage.Stage(0, 0), 10f);
        // Ten thirds has no exact float, so a limit computed in another way could land one step
        // off. Doubling a float is exact, which makes third + third a fair two-thirds value, and
        // BitDecrement gives the nearest float below the limit.
        var third = 10f / 3f;

        stage.Display.UpdateDrawingValue(third);
        Assert.Equal(2, stage.Display._uiPencilMeter.GetStar());
        stage.Display.UpdateDrawingValue(third + third);
        Assert.Equal(3, stage.Display._uiPencilMeter.GetStar());
        stage.Display.UpdateDrawingValue(MathF.BitDecrement(third));
        Assert.Equal(1, stage.Display._uiPencilMeter.GetStar());
    }

    /// <summary>
    /// Rounding up keeps "1" on screen until the time is really over. The negative row matters
    /// because the ceiling of -0.5 is negative zero, which .NET can print as "-0".
    /// </summary>
    [Theory]
    [InlineData(4.2f, "5")]
    [InlineData(5f, "5")]
    [InlineData(0.5f, "1")]
    [InlineData(0f, "0")]
    [InlineData(-0.5f, "0")]
    public void The_time_text_shows_the_seconds_left_rounded_up(float left, string text)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        stage.Start(DisplayStage.Stage(0, 0), seconds: 10f);

        stage.Display.UpdateTimmerValue(left);

        Assert.Equal(text, stage.Display._timeCountText.Text);
    }

    [Fact]
    public void A_restarted_stage_shows_a_full_meter_no_mark_and_no_time_until_the_first_second_is_told()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var current = stage.Start(DisplayStage.Stage(0, 1), 6f, 8f);
        var display = stage.Display;
        // Leaves every display in a used state first: 0.5 of 6 is under a third, so stars are
        // lost, the time widgets have been updated and the cross is up. Otherwise the checks after
        // the restart could pass without any reset.
        display.UpdateDrawingValue(0.5f);
        display.UpdateTimmerValue(3f);
        display.ShowTick(false);

        stage.Start(current);

        // The expected values come from the stage's data after the restart, since this second
        // start passes no budget or duration.
        var ink = current.metaData.maxDrawingLength;
        Assert.Equal((ink, ink), (display._uiPencilMeter._pencilMeterSlider.MaxValue, display._uiPencilMeter._pencilMeterSlider.Value));
        Assert.Equal(["kept", "kept", "kept"], stage.MiniStars());
        Assert.False(display._uiTick.Node.ActiveSelf);
        Assert.False(display._uiTimeSlider.Node.ActiveSelf);
        Assert.False(display._timeCountText.Node.ActiveSelf);
        // The slider already holds the full duration while hidden, so its first appearance does
        // not start from the old 3 seconds.
        Assert.Equal(current.metaData.duration, display._uiTimeSlider.GetTimmerValue());

        display.UpdateTimmerValue(current.metaData.duration - 1f);
        Assert.True(display._uiTimeSlider.Node.ActiveInHierarchy);
        Assert.True(display._timeCountText.Node.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(true, "check", SfxEnum.VTick)]
    [InlineData(false, "cross", SfxEnum.XTick)]
    public void The_end_mark_shows_a_check_for_a_win_and_a_cross_for_a_loss_with_its_sound(bool win, string mark, SfxEnum sound)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var clip = stage.Audio.Effect(sound, 0.3f);

        stage.Display.ShowTick(win);

        Assert.True(stage.Display._uiTick.Node.ActiveInHierarchy);
        Assert.Equal(mark, stage.Display._uiTick._tick.Sprite?.Name);
        Assert.Single(stage.Game.Audio.Of(clip));
    }

    /// <summary>
    /// The last row fixes the order of steps: the callback itself sets the stage running, and the
    /// button stays, so the state that decides on hiding must be read after the callback. In the
    /// end state the callback is not called at all.
    /// </summary>
    [Theory]
    [InlineData(GameplayState.Endgame, null, false, true)]
    [InlineData(GameplayState.Running, null, true, true)]
    [InlineData(GameplayState.WaitForDrawing, null, true, false)]
    [InlineData(GameplayState.Drawing, null, true, false)]
    [InlineData(GameplayState.WaitForDrawing, GameplayState.Running, true, true)]
    public void The_tip_button_goes_once_pressed_except_while_the_stage_runs_and_does_nothing_at_its_end(
        GameplayState state, GameplayState? stateAfterTip, bool asked, bool stays)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var tips = 0;
        stage.Display.InitCallBackRoutine(null, null, () =>
        {
            tips++;
            if (stateAfterTip is { } after) GameplayManager.Instance.GameplayStatus = after;
        });
        GameplayManager.Instance.GameplayStatus = state;

        stage.Game.Tap(stage.Display._tipButton.Node);

        Assert.Equal(asked ? 1 : 0, tips);
        Assert.Equal(stays, stage.Display._tipButton.Node.ActiveSelf);
        // Whether the press hid the button or not, ShowTipButton must leave it visible.
        stage.Display.ShowTipButton();
        Assert.True(stage.Display._tipButton.Node.ActiveSelf);
    }

    [Fact]
    public void Back_and_retry_hand_their_presses_to_the_callbacks_once_they_are_given()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var calls = new List<string>();
        // Presses with null callbacks must pass without an exception and leave nothing to be
        // replayed once real callbacks arrive.
        stage.Display.InitCallBackRoutine(null, null, null);
        stage.Game.Tap(stage.Display._backButton.Node);
        stage.Game.Tap(stage.Display._retryButton.Node);

        // The arguments go back, retry, tip. Tapping retry before back makes the recorded order
        // differ from the argument order, so swapped callbacks would show.
        stage.Display.InitCallBackRoutine(() => calls.Add("back"), () => calls.Add("retry"), () => calls.Add("tip"));
        stage.Game.Tap(stage.Display._retryButton.Node);
        stage.Game.Tap(stage.Display._backButton.Node);

        Assert.Equal(["retry", "back"], calls);
    }

    [Fact]
    public void The_flash_of_a_retry_covers_the_stage_and_clears_within_half_a_second()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var flash = stage.Display.Node.Find("Flash")!;

        stage.Display.FlashRiseAnim();
        // Two frames let the animation take effect while the flash is still mostly opaque.
        stage.Game.Frames(2);
        Assert.Equal(UIGameplay.FlashRiseState, stage.Display._overlayAnimation.CurrentStateName);
        Assert.True(flash.ActiveSelf);
        Assert.True(flash.GetComponent<UiImage>()!.Color.A > 0.5f);
        stage.Game.Seconds(0.5f);

        Assert.False(flash.ActiveSelf);
        // The pencil meter must also be back at its normal scale once the flash has cleared.
        Assert.Equal(System.Numerics.Vector3.One, stage.Display._uiPencilMeter.Node.LocalScale);
    }
}
