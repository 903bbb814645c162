/*
 * Steps one frame with a camera, a sprite and a component that draws debug lines, then compares
 * the recorded graphics calls with what the build flag and the graphics' Shows setting allow. The
 * component counts its own hook calls, so the test tells a hook that never ran from one whose
 * lines were thrown away. Where lines are expected, their pixel positions and colour are checked
 * too.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Drawing;

public class DebugDrawingTests
{
    sealed class Pusher : Component
    {
        public int Drawn;

        protected internal override void OnDrawDebug(DebugDrawing drawing)
        {
            Drawn++;
            drawing.Ray(new Vector2(0f, 0f), new Vector2(1f, 0f), Color.Red);
            // Both ends are the same point, so this line has no direction to widen and must add no
            // vertices.
            drawing.Line(new Vector2(2f, 2f), new Vector2(2f, 2f), Color.White);
        }
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)] // a release build
    [InlineData(true, false, 0)] // the headless host: nothing would see it
    public void Debug_lines_are_drawn_over_the_world_only_in_a_development_build_that_is_seen(bool development, bool shown, int drawn)
    {
        // The flag is static and outlives the test, so it is put back in the finally block even
        // when an assertion fails.
        var wasDevelopment = AppFacts.IsDevelopmentBuild;
        AppFacts.IsDevelopmentBuild = development;
        try
        {
            using var world = new HeadlessWorld();
            var graphics = new RecordingGraphics { Shows = shown };
            world.Backend.Graphics = graphics;
            new SceneNode("camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera2D>();
            var sprite = new SceneNode("top").AddComponent<SpriteView>();
            sprite.Sprite = new Sprite("top", 100, 100);
            // A high order makes the check strict: the stroke must follow even this sprite.
            sprite.SortingOrder = 1000;
            var pusher = new SceneNode("pusher").AddComponent<Pusher>();

            world.Step();

            Assert.Equal(drawn, pusher.Drawn);
            // A picture nobody sees gets no world pass at all.
            string[] expected = !shown ? [] : drawn > 0 ? ["masks", "begin", "top", "stroke", "end"] : ["masks", "begin", "top", "end"];
            Assert.Equal(expected, graphics.Calls);
            if (drawn == 0) return;
            // one red quad two pixels wide, 100 pixels along x from the window's centre; the line of no length adds none
            var ray = Assert.Single(graphics.Strokes);
            // Two triangles of three vertices make the one quad.
            Assert.Equal(6, ray.Length);
            Assert.All(ray, v => Assert.Equal(Color.Red, v.Color));
            Assert.Equal((540f, 640f), (ray.Min(v => v.Position.X), ray.Max(v => v.Position.X)));
            Assert.Equal((959f, 961f), (ray.Min(v => v.Position.Y), ray.Max(v => v.Position.Y)));
        }
        finally
        {
            AppFacts.IsDevelopmentBuild = wasDevelopment;
        }
    }
}
