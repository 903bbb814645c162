/*
 * Checks how button changes reported between frames come out as one pressed state per frame. The
 * table-driven test calls ButtonTransitions directly, while the other puts it behind an
 * IPointerSource and follows a click through TouchInput to a UiButton. In both, Add takes the
 * reported changes first and one Next call then stands for one frame.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Input;

public class ButtonTransitionsTests
{
    public static TheoryData<string, string[], bool[], bool[]> Cases => new()
    {
        // name, changes reported before each frame (d down, u up), the button as raylib holds it at each frame, pressed per frame
        { "a click inside one frame", ["du", ""], [false, false], [true, false] },
        { "two clicks inside one frame", ["dudu", "", "", ""], [false, false, false, false], [true, false, true, false] },
        { "held over frames", ["d", "", "u"], [true, true, false], [true, true, false] },
        { "lifted and pressed again inside one frame", ["d", "ud", ""], [true, true, true], [true, false, true] },
        { "a change already seen is not seen twice", ["dd", "u"], [true, false], [true, false] },
        { "nothing reported: the button as it is", ["", ""], [true, false], [true, false] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_change_is_seen_for_a_frame_in_the_order_it_came(string name, string[] changes, bool[] held, bool[] expected)
    {
        var button = new ButtonTransitions();
        var pressed = new List<bool>();
        // With "dudu" and three empty strings, four changes come in before the first frame and
        // leave one per frame: true, false, true, false, although held is false throughout.
        for (var frame = 0; frame < changes.Length; frame++)
        {
            foreach (var change in changes[frame]) button.Add(change == 'd');
            // The held state decides when no change is waiting: in "held over frames" the second
            // frame has no report and still gives true.
            pressed.Add(button.Next(held[frame]));
        }

        Assert.True(expected.SequenceEqual(pressed), $"{name}: {string.Join(", ", pressed)}");
    }

    [Fact]
    public void A_click_inside_one_frame_reaches_the_fingers_as_a_press_then_a_release_and_clicks_the_button()
    {
        using var world = new HeadlessWorld();
        new SceneNode("camera").AddComponent<Camera2D>();
        var canvas = new SceneNode("canvas").AddComponent<UiCanvas>();
        var rect = new SceneNode("play", canvas.Node).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(200f, 100f);
        var button = rect.Node.AddComponent<UiButton>();
        button.TargetGraphic = rect.Node.AddComponent<UiImage>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // The canvas is laid out as it is drawn, so a frame has to run before a click can find the
        // rect.
        world.Step();
        var events = new List<string>();
        TouchInput.FingerDown += f => events.Add("down");
        TouchInput.FingerUp += f => events.Add("up");
        var mouse = new Mouse(new Vector2(540f, 960f));

        mouse.Button.Add(true);
        mouse.Button.Add(false);
        // Both changes are already in, yet this update gives only the press; the release waits for
        // the next one.
        TouchInput.Update(mouse);
        Assert.Equal(["down"], events);
        TouchInput.Update(mouse);

        Assert.Equal(["down", "up"], events);
        Assert.Equal(1, clicks);
    }

    sealed class Mouse(Vector2 at) : IPointerSource
    {
        public ButtonTransitions Button { get; } = new();

        /// <summary>
        /// The button is passed as up on both reads, so the press can come only from the reported
        /// changes.
        /// </summary>
        public void ReadPointers(List<PointerState> pointers) => pointers.Add(new PointerState(0, at, Button.Next(heldNow: false)));
    }
}
