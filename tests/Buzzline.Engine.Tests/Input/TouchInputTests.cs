/*
 * Drives a headless pointer through whole frames and checks the finger events TouchInput raises. A
 * test sets up a world, a camera and, where needed, a canvas, then presses, steps and releases;
 * Log gathers what was raised, in order. Pointer changes take effect only when a frame is stepped,
 * so the expected lists are read step by step. The last test covers a handler that throws.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Input;

public class TouchInputTests
{
    sealed class Log
    {
        /// <summary>
        /// Position and interface flag are copied as the event is raised, because the same Finger
        /// serves the whole press and its values move on.
        /// </summary>
        public readonly List<(string Event, Finger Finger, Vector3 World, bool OverUi)> Events = [];

        public Log()
        {
            // Only events raised after this point are recorded, so a Log has to be made before the
            // first pointer step.
            TouchInput.FingerDown += f => Events.Add(("down", f, f.WorldPosition, f.IsOverUi));
            TouchInput.FingerUpdate += f => Events.Add(("update", f, f.WorldPosition, f.IsOverUi));
            TouchInput.FingerUp += f => Events.Add(("up", f, f.WorldPosition, f.IsOverUi));
        }

        public IEnumerable<string> Names => Events.Select(e => $"{e.Event} {e.Finger.Index}");
    }

    static Camera2D Camera(Vector3 position) => new SceneNode("camera") { Position = position }.AddComponent<Camera2D>();

    [Fact]
    public void A_dragged_mouse_gives_down_updates_and_up_with_world_positions_through_the_camera()
    {
        using var world = new HeadlessWorld();
        world.Backend.ScreenSize = new Vector2(1000f, 1000f); // letterboxed: 562.5 pixels wide, 52.08 pixels per unit
        Camera2D camera = Camera(new Vector3(2f, 1f, -10f));
        var log = new Log();
        HeadlessPointer mouse = world.Backend.Pointer;

        // Pixel (500, 500) is the middle of the screen, so it maps to the camera's own x and y, 2
        // and 1, at depth 0.
        mouse.Press(new Vector2(500f, 500f));
        world.Step();
        mouse.PressAt(new Vector3(3f, 2f, 0f));
        world.Step();
        world.Step();
        mouse.Release(screenPosition: new Vector2(300f, 700f));
        world.Step();
        world.Step();

        // The press step raises down and update, the next two steps one update each, the release
        // step only up, and the last step nothing.
        Assert.Equal(["down 0", "update 0", "update 0", "update 0", "up 0"], log.Names);
        Assert.Single(log.Events.Select(e => e.Finger).Distinct());
        Assert.Equal(new Vector3(2f, 1f, 0f), log.Events[0].World);
        // Event 2 is the update of the second step. Its position went from world to screen and
        // back, so a small rounding error is allowed.
        Assert.True(Vector3.Distance(new Vector3(3f, 2f, 0f), log.Events[2].World) < 1e-4f);
        Vector3 lift = camera.ScreenToWorld(new Vector2(300f, 700f)) with { Z = 0f };
        Assert.Equal(lift, log.Events[^1].World);
        Assert.False(log.Events[^1].Finger.IsDown);
        Assert.Empty(TouchInput.Fingers);
    }

    [Fact]
    public void Fingers_keep_their_identity_and_hear_whether_the_interface_is_under_them()
    {
        using var world = new HeadlessWorld();
        Camera(Vector3.Zero);
        var canvas = new SceneNode("canvas").AddComponent<UiCanvas>();
        var topHalf = new SceneNode("top half", canvas.Node).AddComponent<UiRect>();
        // Moved 480 up from the middle of a canvas 1920 high, the rect covers y from 960 to 1920.
        // Screen y grows upwards here, so 1500 is over it while 100 and 200 are not.
        topHalf.SizeDelta = new Vector2(1080f, 960f);
        topHalf.AnchoredPosition = new Vector2(0f, 480f);
        topHalf.Node.AddComponent<UiImage>();
        world.Step(); // the canvas is laid out as it is drawn
        var log = new Log();
        HeadlessPointer pointer = world.Backend.Pointer;

        pointer.Press(new Vector2(100f, 1500f));
        world.Step();
        pointer.Press(new Vector2(100f, 100f), id: 1);
        // Pressing a pointer that is already down moves it: finger 0 gets an update and no second
        // down.
        pointer.Press(new Vector2(100f, 200f));
        world.Step();
        pointer.Release();
        world.Step();
        pointer.Release(1);
        world.Step();

        Assert.Equal(["down 0", "update 0", "down 1", "update 0", "update 1", "up 0", "update 1", "up 1"], log.Names);
        Assert.Equal([true, true, false, false, false, false, false, false], log.Events.Select(e => e.OverUi));
        // The start position stays at the first press although the finger has since moved to y =
        // 200.
        Assert.Equal(new Vector2(100f, 1500f), log.Events[0].Finger.StartScreenPosition);
    }

    [Fact]
    public void A_finger_pressed_and_lifted_on_a_button_clicks_it()
    {
        using var world = new HeadlessWorld();
        Camera(Vector3.Zero);
        var canvas = new SceneNode("canvas").AddComponent<UiCanvas>();
        var rect = new SceneNode("play", canvas.Node).AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(200f, 100f);
        var button = rect.Node.AddComponent<UiButton>();
        button.TargetGraphic = rect.Node.AddComponent<UiImage>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        world.Step();

        world.Backend.Pointer.Press(new Vector2(540f, 960f));
        world.Step();
        // Press and release fall in separate frames with the pointer still over the button, which
        // is what makes the click.
        world.Backend.Pointer.Release();
        world.Step();

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_faulty_handler_is_logged_and_the_frame_goes_on()
    {
        using var world = new HeadlessWorld();
        Camera(Vector3.Zero);
        var errors = new List<string>();
        FaultWatch.Expect<InvalidOperationException>("broken handler");
        DebugLog.Logged += OnLogged;
        try
        {
            TouchInput.FingerDown += _ => throw new InvalidOperationException("broken handler");
            // This log subscribes after the throwing handler. Only "update 0" is asserted, so the
            // test does not depend on whether later down handlers still run.
            var log = new Log();
            world.Backend.Pointer.Press(Vector2.Zero);
            world.Step();

            Assert.Contains(errors, e => e.Contains("broken handler"));
            Assert.Contains("update 0", log.Names);
        }
        finally
        {
            // The event is static, so the handler comes off even when an assertion fails.
            DebugLog.Logged -= OnLogged;
        }

        void OnLogged(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
    }
}
