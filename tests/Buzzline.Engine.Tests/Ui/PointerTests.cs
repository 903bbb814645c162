/*
 * Drives pointers through UiPointers and checks which interface elements hear them: clicks, tints,
 * raycast order, toggles and an immediate mode button. Elements hang on the canvas of a UiFixture,
 * and xUnit makes a new instance of the class for each case, so each case has its own world. The
 * canvas is 1080 by 1920 and matches the screen, so an element at Vector2.Zero is centred on (540,
 * 960). Pointer calls take effect at once; only the immediate mode test steps the world.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Ui;

public sealed class PointerTests : IDisposable
{
    readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Runs the base handler before counting, so click and tint logic still work and presses that
    /// lead to no click can be seen too.
    /// </summary>
    sealed class CountingButton : UiButton
    {
        public int Downs;
        public int Ups;

        public override void OnPointerDown(UiPointerEvent pointer)
        {
            base.OnPointerDown(pointer);
            Downs++;
        }

        public override void OnPointerUp(UiPointerEvent pointer)
        {
            base.OnPointerUp(pointer);
            Ups++;
        }
    }

    [Theory]
    [InlineData("press and release on it", true, 540f, 540f, 1)]
    [InlineData("not interactable", false, 540f, 540f, 0)]
    [InlineData("slid off before release", true, 540f, 900f, 0)]
    [InlineData("released on the other button", true, 540f, 300f, 0)]
    public void A_click_needs_press_and_release_over_the_same_interactable_button_and_every_press_is_told(
        string name, bool interactable, float pressX, float releaseX, int expectedClicks)
    {
        // The button is 200 wide around x 540, so it spans 440 to 640, and the other spans 200 to
        // 400. A release at 900 therefore hits neither, and one at 300 hits the other.
        var button = _ui.Button<CountingButton>(name, Vector2.Zero);
        var other = _ui.Button<CountingButton>("Other", new Vector2(-240, 0));
        button.Interactable = interactable;
        var clicks = 0;
        var otherClicks = 0;
        button.OnClick.AddListener(() => clicks++);
        other.OnClick.AddListener(() => otherClicks++);

        UiPointers.Down(0, new Vector2(pressX, 960));
        UiPointers.Move(0, new Vector2(releaseX, 960));
        UiPointers.Up(0, new Vector2(releaseX, 960));

        Assert.Equal(expectedClicks, clicks);
        Assert.Equal(0, otherClicks);
        // The release goes to the button that took the press, wherever the pointer ends, so both
        // counts are 1 even when nothing is clicked or the button is not interactable.
        Assert.Equal((1, 1), (button.Downs, button.Ups));
    }

    [Fact]
    public void Click_listeners_can_be_removed_one_by_one_or_all_at_once()
    {
        var button = _ui.Button<UiButton>("Play", Vector2.Zero);
        var calls = new List<string>();
        Action a = () => calls.Add("a");
        Action b = () => calls.Add("b");
        button.OnClick.AddListener(a);
        button.OnClick.AddListener(b);
        Click(540, 960);
        button.OnClick.RemoveListener(a);
        Click(540, 960);
        button.OnClick.RemoveAllListeners();
        Click(540, 960);

        Assert.Equal(["a", "b", "b"], calls);
    }

    [Fact]
    public void A_held_button_looks_pressed_only_while_the_pointer_is_over_it()
    {
        var button = _ui.Button<UiButton>("Retry", Vector2.Zero);
        var image = (UiImage)button.TargetGraphic!;

        UiPointers.Down(0, new Vector2(540, 960));
        Assert.Equal(button.PressedColor, image.Tint);
        UiPointers.Move(0, new Vector2(540, 100));
        Assert.Equal(button.NormalColor, image.Tint);
        UiPointers.Up(0, new Vector2(540, 100));
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.Tint);
    }

    [Fact]
    public void A_pointer_over_a_target_is_over_the_interface_and_the_last_sibling_is_hit_first()
    {
        var below = _ui.Image("Below", null, new Vector2(400, 400));
        var above = _ui.Image("Above", null, new Vector2(200, 200));
        var label = _ui.Image("Label", null, new Vector2(600, 600));
        label.RaycastTarget = false;

        // At y 960 the squares span x 440 to 640 (above), 340 to 740 (below) and 240 to 840
        // (label). So 690 finds below, and 790 lies on the label alone, which is no raycast target
        // and does not count.
        Assert.Same(above, UiRaycaster.Raycast(new Vector2(540, 960)));
        Assert.Same(below, UiRaycaster.Raycast(new Vector2(540 + 150, 960)));
        Assert.False(UiRaycaster.IsOverInterface(new Vector2(540 + 250, 960)));
        Assert.True(UiRaycaster.IsOverInterface(new Vector2(540, 960)));

        above.Node.SetAsFirstSibling();
        Assert.Same(below, UiRaycaster.Raycast(new Vector2(540, 960)));

        // Below is now the later sibling and would win; once its group stops blocking raycasts,
        // the hit falls through to above.
        below.Node.AddComponent<FadeGroup>().BlocksRaycasts = false;
        Assert.Same(above, UiRaycaster.Raycast(new Vector2(540, 960)));
        above.Node.SetActive(false);
        Assert.False(UiRaycaster.IsOverInterface(new Vector2(540, 960)));
    }

    [Fact]
    public void A_press_on_a_child_reaches_the_pointer_down_receiver_above_it_and_its_release_the_pointer_up_receiver()
    {
        var dimmer = _ui.Image("Dimmer", null, new Vector2(1080, 1920));
        var receiver = dimmer.Node.AddComponent<Receiver>();
        _ui.Image("Pattern", dimmer.Node, new Vector2(100, 100));

        // The centre lies on the pattern, which has no receiver, so the events climb to its
        // parent. Pointer 1 then presses the dimmer itself and is released at x 2000, off the
        // canvas, yet the receiver still hears it.
        Click(540, 960);
        UiPointers.Down(1, new Vector2(10, 10));
        UiPointers.Up(1, new Vector2(2000, 10));

        Assert.Equal(["down 0", "up 0", "down 1", "up 1"], receiver.Events);
    }

    sealed class Receiver : Component, IPointerDownReceiver, IPointerUpReceiver
    {
        public readonly List<string> Events = [];
        public void OnPointerDown(UiPointerEvent pointer) => Events.Add("down " + pointer.PointerId);
        public void OnPointerUp(UiPointerEvent pointer) => Events.Add("up " + pointer.PointerId);
    }

    [Fact]
    public void A_toggle_set_without_notifying_calls_no_listener_and_a_click_flips_it()
    {
        var toggle = _ui.Button<UiToggle>("Music", Vector2.Zero);
        var check = _ui.Image("Check", toggle.Node, new Vector2(50, 50));
        toggle.Checkmark = check;
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);

        toggle.SetIsOnWithoutNotify(true);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        Assert.Empty(heard);

        Click(540, 960);
        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // The toggle is already off, so this assignment raises no event and heard keeps only the
        // false from the click.
        toggle.IsOn = false;
        Assert.Equal([false], heard);
    }

    [Fact]
    public void An_immediate_mode_button_reports_a_press_released_on_it()
    {
        var drawer = new SceneNode("Debug").AddComponent<GuiProbe>();
        _ui.World.Step();
        // Pointer y counts up from the bottom while Gui rectangles start at the top, so 1920 - 100
        // is 100 below the top edge, inside the rectangle. Each step records one result, and only
        // the step after the release gives true.
        UiPointers.Down(0, new Vector2(100, 1920 - 100));
        _ui.World.Step();
        UiPointers.Up(0, new Vector2(150, 1920 - 150));
        _ui.World.Step();
        _ui.World.Step();

        Assert.Equal([false, false, true, false], drawer.Results);
    }

    sealed class GuiProbe : Component
    {
        public readonly List<bool> Results = [];
        protected internal override void OnGui() => Results.Add(Gui.Button(new Rect(0, 0, 200, 200), "Show ads debugs"));
    }

    static void Click(float x, float y)
    {
        UiPointers.Down(0, new Vector2(x, y));
        UiPointers.Up(0, new Vector2(x, y));
    }
}
