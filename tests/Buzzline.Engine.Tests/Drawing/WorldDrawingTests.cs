/*
 * Builds small scenes, steps a headless world and checks what the recording graphics was given:
 * the drawing order, the letterboxed viewport, the corners of sprites and masks, and the triangles
 * of strokes. Several tests change a scene between frames, to show that anything kept from an
 * earlier frame gives way to the new state. Expected positions are window pixels with y growing
 * upward: 100 to a world unit in a 1080 by 1920 window, 50 in one of half that size.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Drawing;

public class WorldDrawingTests
{
    /// <summary>
    /// The camera sits at z = -10 over the origin, so world (0, 0) lands in the middle of the
    /// window. The caller owns the returned world and must dispose of it.
    /// </summary>
    static (HeadlessWorld World, RecordingGraphics Graphics, Camera2D Camera) Setup(Vector2 screen)
    {
        var world = new HeadlessWorld();
        var graphics = new RecordingGraphics();
        world.Backend.Graphics = graphics;
        world.Backend.ScreenSize = screen;
        var camera = new SceneNode("camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera2D>();
        return (world, graphics, camera);
    }

    /// <summary>
    /// The name goes to both node and picture, and the picture's name is what the recorder logs. At
    /// unit scale the 100 by 100 picture covers one world unit each way.
    /// </summary>
    static SpriteView Sprite(string name, Vector3 position, int order = 0, int layer = 0)
    {
        var view = new SceneNode(name) { Position = position }.AddComponent<SpriteView>();
        view.Sprite = new Sprite(name, 100, 100);
        view.SortingOrder = order;
        view.SortingLayer = layer;
        return view;
    }

    /// <summary>
    /// The nodes are made out of drawing order, so order of arrival alone cannot give the expected
    /// list.
    /// </summary>
    [Fact]
    public void The_world_draws_by_layer_then_order_then_depth_then_arrival_and_skips_what_is_off()
    {
        var (world, graphics, _) = Setup(new Vector2(1080f, 1920f));
        using (world)
        {
            Sprite("spike", Vector3.Zero, order: 15);
            Sprite("hidden bee", Vector3.Zero, order: -5);
            // Layer 1 puts this last although its order is the lowest of all.
            Sprite("foreground", Vector3.Zero, order: -100, layer: 1);
            // Same order as "near" but a greater z, so it lies further from the camera and is
            // drawn first.
            Sprite("far", new Vector3(0f, 0f, 5f), order: 5);
            Sprite("near", new Vector3(0f, 0f, -1f), order: 5);
            // This and the next tie on layer, order and depth, which leaves only arrival to
            // decide.
            Sprite("first at 6", Vector3.Zero, order: 6);
            Sprite("second at 6", Vector3.Zero, order: 6);
            var line = new SceneNode("line").AddComponent<LineStroke>();
            line.SetPoints([Vector3.Zero, Vector3.One]);
            // Order 10 falls between the sprites at 6 and 15, so strokes and sprites must be
            // sorted together and not in separate passes.
            line.SortingOrder = 10;
            // An inactive node here and zero alpha on the next line are two different reasons to
            // be skipped; neither name may appear in the calls.
            Sprite("switched off", Vector3.Zero).Node.SetActive(false);
            Sprite("faded", Vector3.Zero).Color = Color.White.WithAlpha(0f);

            world.Step();

            Assert.Equal(["masks", "begin", "hidden bee", "far", "near", "first at 6", "second at 6", "stroke", "spike", "foreground", "end"],
                graphics.Calls);
        }
    }

    /// <summary>
    /// One world is stepped through all the changes, so each expected order starts from the one the
    /// frame before left behind.
    /// </summary>
    [Fact]
    public void The_order_kept_from_the_last_frame_gives_way_to_new_orders_depths_arrivals_and_departures()
    {
        var (world, graphics, _) = Setup(new Vector2(1080f, 1920f));
        using (world)
        {
            SpriteView a = Sprite("a", Vector3.Zero, order: 1), b = Sprite("b", Vector3.Zero, order: 2), c = Sprite("c", Vector3.Zero, order: 3);
            string[] Drawn()
            {
                // Without clearing, the sprites of earlier frames would be counted again.
                graphics.Clear();
                world.Step();
                return [.. graphics.Sprites.Select(s => s.Sprite.Name)];
            }

            Assert.Equal(["a", "b", "c"], Drawn());
            (a.SortingOrder, c.SortingOrder) = (3, 1);
            // Swapping the orders of a and c reverses the whole list, with b still at 2 in the
            // middle.
            Assert.Equal(["c", "b", "a"], Drawn());
            SpriteView d = Sprite("d", Vector3.Zero, order: 2);
            // d ties with b at order 2 and arrived later, so it goes straight after b.
            Assert.Equal(["c", "b", "d", "a"], Drawn());
            // With b off, d moves to order 1 and ties with c. Its depth of 5 then puts it before
            // c, though it arrived later.
            b.Enabled = false;
            d.SortingOrder = 1;
            d.Node.Position = new Vector3(0f, 0f, 5f);
            Assert.Equal(["d", "c", "a"], Drawn());
            b.Enabled = true;
            // A layer below the default takes b to the front whatever its order of 2.
            b.SortingLayer = -1;
            Assert.Equal(["b", "d", "c", "a"], Drawn());
        }
    }

    /// <summary>
    /// The objects a change may touch, handed over together so that all changes share one
    /// signature.
    /// </summary>
    sealed record Kept(SceneNode Parent, SpriteView Bee, PolygonView Ground, LineStroke Line, Camera2D Camera, HeadlessBackend Backend);

    /// <summary>
    /// Each entry alters something a drawn position, shape or colour depends on: a parent, the node
    /// itself, the camera, the window or the view's own data. A new input to drawing needs an entry
    /// here to be covered.
    /// </summary>
    static readonly Dictionary<string, Action<Kept>> Changes = new()
    {
        ["the parent moves"] = k => k.Parent.Position += new Vector3(0.5f, -0.25f, 0f),
        ["the parent turns"] = k => k.Parent.LocalEulerAngles = new Vector3(0f, 0f, 30f),
        ["each child scales"] = k =>
        {
            // Scales the children directly and leaves the parent alone, so a check of the parent's
            // placement alone would miss it.
            foreach (var node in new[] { k.Bee.Node, k.Ground.Node, k.Line.Node }) node.LocalScale = new Vector3(1.5f, 0.5f, 1f);
        },
        ["the camera moves"] = k => k.Camera.Node.Position += new Vector3(1f, 2f, 0f),
        ["the window changes size"] = k => k.Backend.ScreenSize = new Vector2(1000f, 1000f),
        ["the sprite flips"] = k => k.Bee.FlipY = true,
        ["the sprite takes another picture"] = k => k.Bee.Sprite = new Sprite("wide bee", 200, 80) { Pivot = new Vector2(0f, 0f) },
        ["the polygon takes another outline and colour"] = k =>
        {
            k.Ground.Points = [new(0f, 0f), new(3f, 0f), new(3f, 1f), new(0f, 2f)];
            k.Ground.Color = new Color(0.2f, 0.6f, 0.2f, 1f);
        },
    };

    /// <summary>
    /// Only the names travel as test data; the test looks up the action by its name.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    /// <summary>
    /// Draws the same scene three times: before the change, after it with whatever was kept, and
    /// from a new copy of the tree that has no earlier frame. The last two must agree exactly, so
    /// no pixel numbers are needed here.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void Placements_kept_from_the_last_frame_are_redrawn_as_a_fresh_copy_draws_them_after_a_change(string change)
    {
        var (world, graphics, camera) = Setup(new Vector2(540f, 960f));
        using (world)
        {
            var parent = new SceneNode("parent") { Position = new Vector3(1f, 0f, 0f) };
            SpriteView bee = Sprite("bee", new Vector3(0.5f, 1f, 0f));
            // Keeping the world position gives the bee a local position of (-0.5, 1) under the
            // parent at (1, 0). The polygon and the line below keep their local zero instead and
            // so start at the parent.
            bee.Node.SetParent(parent, keepWorld: true);
            var ground = new SceneNode("ground").AddComponent<PolygonView>();
            ground.Node.SetParent(parent, keepWorld: false);
            ground.Points = [new(0f, 0f), new(2f, 0f), new(1f, 1f)];
            var line = new SceneNode("line").AddComponent<LineStroke>();
            line.Node.SetParent(parent, keepWorld: false);
            line.UseWorldSpace = false;
            line.SetPoints([Vector3.Zero, new Vector3(2f, 1f, 0f), new Vector3(3f, -1f, 0f)]);
            // Draws the line after the polygon, which lets Drawn tell the two apart by index: 0 is
            // the ground, 1 the line.
            line.SortingOrder = 1;
            (SpriteQuad Bee, ColoredVertex[] Ground, ColoredVertex[] Line) Drawn()
            {
                graphics.Clear();
                world.Step();
                return (Assert.Single(graphics.Sprites).Quad, graphics.Strokes[0], graphics.Strokes[1]);
            }

            // This frame must come before the change, or there would be nothing kept to go stale.
            var before = Drawn();
            Changes[change](new Kept(parent, bee, ground, line, camera, world.Backend));
            var kept = Drawn();
            // The old tree is hidden so that only the copy is drawn and the single-sprite check
            // still holds. The copy is made from an inactive node, so it is switched on
            // explicitly.
            parent.SetActive(false);
            EngineObject.Instantiate(parent).SetActive(true);
            var fresh = Drawn();

            // Guards the test itself: a change with no visible effect would let the comparisons
            // below pass without proving anything.
            Assert.False(before.Bee == kept.Bee && before.Ground.SequenceEqual(kept.Ground) && before.Line.SequenceEqual(kept.Line),
                "the change moves nothing drawn");
            Assert.Equal(fresh.Bee, kept.Bee);
            Assert.Equal(fresh.Ground, kept.Ground);
            Assert.Equal(fresh.Line, kept.Line);
        }
    }

    /// <summary>
    /// The view keeps the shape 9 to 16. In the square window a height of 1000 allows a width of
    /// 562.5, leaving (1000 - 562.5) / 2 = 218.75 on each side. At 900 by 2000 the width sets a
    /// height of 1600, leaving 200 above and below.
    /// </summary>
    public static TheoryData<string, Vector2, ScreenRect> Windows => new()
    {
        { "reference", new(1080f, 1920f), new(0f, 0f, 1080f, 1920f) },
        { "half size", new(540f, 960f), new(0f, 0f, 540f, 960f) },
        { "square: bars left and right", new(1000f, 1000f), new(218.75f, 0f, 562.5f, 1000f) },
        { "tall: bars above and below", new(900f, 2000f), new(0f, 200f, 900f, 1600f) },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void The_camera_letterboxes_the_portrait_world_and_converts_both_ways(string name, Vector2 screen, ScreenRect viewport)
    {
        var (world, graphics, camera) = Setup(screen);
        using (world)
        {
            camera.Node.Position = new Vector3(1f, 2f, -10f);
            world.Step();

            Assert.Equal(viewport, graphics.Viewport);
            // The view reaches 5.4 units sideways and 9.6 upward from the camera at (1, 2), so
            // this point must land on the viewport's top right corner.
            Vector2 topRight = camera.WorldToScreen(new Vector3(1f + 5.4f, 2f + 9.6f, 0f));
            Assert.True(Vector2.Distance(topRight, viewport.Min + viewport.Size) < 0.01f, $"{name}: {topRight}");
            // A point straight ahead of the camera lands in the centre whatever its z, here 7.
            Assert.Equal(new Vector2(viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f), camera.WorldToScreen(new Vector3(1f, 2f, 7f)));
            // Ten units ahead of a camera at z = -10 is the plane z = 0. In the square window x =
            // 100 lies in the left bar, so the conversion must also hold outside the viewport.
            Vector3 back = camera.ScreenToWorld(new Vector2(100f, 300f), distance: 10f);
            Assert.True(Vector2.Distance(camera.WorldToScreen(back), new Vector2(100f, 300f)) < 0.01f, name);
            Assert.Equal(0f, back.Z);
        }
    }

    [Fact]
    public void A_sprite_lands_round_its_pivot_turned_scaled_and_flipped_with_its_node()
    {
        var (world, graphics, _) = Setup(new Vector2(1080f, 1920f));
        using (world)
        {
            var view = new SceneNode("dog") { Position = new Vector3(1f, -2f, 0f), LocalScale = new Vector3(2f, 1f, 1f) }.AddComponent<SpriteView>();
            view.Sprite = new Sprite("dog", 100, 50) { Pivot = new Vector2(0.5f, 0f) };
            view.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            view.Color = new Color(1f, 0.5f, 0.5f, 0.8f);
            world.Step();

            // 2 × 1 world units after scale, standing on its pivot, turned a quarter to the left
            var (_, quad, tint, _) = Assert.Single(graphics.Sprites);
            // The pivot lands at (640, 760). After the quarter turn the 200 pixel width runs
            // upward from 660 to 860, and the 50 pixel height runs left from 640 to 590.
            AssertNear(new Vector2(640f, 660f), quad.BottomLeft);
            AssertNear(new Vector2(640f, 860f), quad.BottomRight);
            AssertNear(new Vector2(590f, 860f), quad.TopRight);
            AssertNear(new Vector2(590f, 660f), quad.TopLeft);
            Assert.Equal(view.Color, tint);

            // The pivot is halfway along the width, so flipping covers the same area and only
            // swaps the left and right corners.
            view.FlipX = true;
            graphics.Clear();
            world.Step();
            var (_, flipped, _, _) = Assert.Single(graphics.Sprites);
            AssertNear(quad.BottomRight, flipped.BottomLeft);
            AssertNear(quad.TopLeft, flipped.TopRight);
        }
    }

    [Fact]
    public void Enabled_masks_reach_the_graphics_before_the_world_and_sprites_carry_their_interaction()
    {
        var (world, graphics, _) = Setup(new Vector2(1080f, 1920f));
        using (world)
        {
            var hole = new SceneNode("hive").AddComponent<SpriteMask>();
            hole.Sprite = new Sprite("hole", 100, 100);
            var off = new SceneNode("other hive").AddComponent<SpriteMask>();
            off.Sprite = new Sprite("other hole", 100, 100);
            // If disabled masks were passed on, the single-mask check below would fail.
            off.Enabled = false;
            SpriteView bee = Sprite("bee", Vector3.Zero);
            bee.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;

            world.Step();

            MaskShape mask = Assert.Single(graphics.Masks);
            Assert.Same(hole.Sprite, mask.Sprite);
            // The 100 pixel picture is centred on (540, 960), so its corner is 50 less on each
            // axis.
            AssertNear(new Vector2(490f, 910f), mask.Quad.BottomLeft);
            Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, Assert.Single(graphics.Sprites).Mask);
        }
    }

    [Fact]
    public void A_local_space_stroke_follows_its_node_into_the_window()
    {
        var (world, graphics, _) = Setup(new Vector2(540f, 960f));
        using (world)
        {
            var line = new SceneNode("line") { Position = new Vector3(1f, 0f, 0f) }.AddComponent<LineStroke>();
            line.UseWorldSpace = false;
            // Point 0 is never set and stays at the local origin, so the stroke starts at the node
            // itself, x = 1 in the world.
            line.PointCount = 2;
            line.SetPoint(1, new Vector3(2f, 0f, 0f));
            line.StartWidth = line.EndWidth = 0.2f;

            world.Step();

            ColoredVertex[] triangles = Assert.Single(graphics.Strokes);
            Assert.Equal(6, triangles.Length);
            // from x = 1 to 3 in the world: half-size window, 50 pixels per unit, centred at (270, 480)
            Assert.Equal(320f, triangles.Min(v => v.Position.X), 3);
            Assert.Equal(420f, triangles.Max(v => v.Position.X), 3);
            Assert.Equal(475f, triangles.Min(v => v.Position.Y), 3);
            Assert.Equal(485f, triangles.Max(v => v.Position.Y), 3);

            // A mesh kept from the last frame must still see a move of the node, a new point and a new width.
            var parent = new SceneNode("parent");
            // The parent is still at the origin, so this step moves nothing; only the parent's own
            // move below does. Two units up is 100 pixels, taking the top edge from 485 to 585.
            line.Node.SetParent(parent, keepWorld: true);
            parent.Position = new Vector3(0f, 2f, 0f);
            world.Step();
            Assert.Equal(585f, graphics.Strokes[^1].Max(v => v.Position.Y), 3);

            // Local x = 4 is world x = 5, and 270 + 5 × 50 = 520. The recorder is not cleared
            // between frames, so the last stroke is the one to read.
            line.SetPoint(1, new Vector3(4f, 0f, 0f));
            world.Step();
            Assert.Equal(520f, graphics.Strokes[^1].Max(v => v.Position.X), 3);

            // Half of 0.4 is 10 pixels, added to the centre line now at y = 580.
            line.StartWidth = line.EndWidth = 0.4f;
            world.Step();
            Assert.Equal(590f, graphics.Strokes[^1].Max(v => v.Position.Y), 3);
        }
    }

    [Fact]
    public void An_outline_lies_beneath_the_stroke_wider_on_each_side_and_fades_with_it()
    {
        var (world, graphics, _) = Setup(new Vector2(540f, 960f));
        using (world)
        {
            var line = new SceneNode("line").AddComponent<LineStroke>();
            line.SetPoints([Vector3.Zero, new Vector3(2f, 0f, 0f)]);
            line.StartWidth = line.EndWidth = 0.2f;
            line.StartColor = Color.White.WithAlpha(0.5f);
            line.EndColor = Color.White.WithAlpha(0.5f);
            line.OutlineWidth = 0.1f;
            line.OutlineColor = new Color(0.2f, 0.1f, 0f, 0.8f);

            world.Step();

            ColoredVertex[] triangles = Assert.Single(graphics.Strokes);
            // Border and core arrive in one batch of two quads. The border's six vertices come
            // first, which is what puts it beneath the core.
            Assert.Equal(12, triangles.Length);
            ColoredVertex[] border = triangles[..6], core = triangles[6..];
            // The outline's alpha is multiplied by the stroke's: 0.8 × 0.5 = 0.4. Its red, green
            // and blue stay as set.
            Assert.All(border, v => Assert.Equal(new Color(0.2f, 0.1f, 0f, 0.4f), v.Color));
            Assert.All(core, v => Assert.Equal(Color.White.WithAlpha(0.5f), v.Color));
            // 50 pixels per unit around y = 480: the core is 10 pixels wide, its border 5 more on each side
            Assert.Equal(470f, border.Min(v => v.Position.Y), 3);
            Assert.Equal(490f, border.Max(v => v.Position.Y), 3);
            Assert.Equal(475f, core.Min(v => v.Position.Y), 3);
        }
    }

    static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}
