/*
 * Checks how a line is started, extended, charged for ink and turned into a physics body. Some
 * tests call SetStartPoint and SetPoint on the line controller with an ink value of their own;
 * others draw through the finger, where the manager's CurrentLenght is the ink. Points must be
 * recorded before BeginPhysicRoutine, which builds the colliders from the stroke. Pushes and end
 * positions are checked on a line that was drawn that way. The helpers at the end work out the
 * expected corners and distances independently of the controller.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class LineDrawingTests
{
    static Vector3 At(float x, float y) => new(x, y, 0f);

    /// <summary>
    /// Each point is probed in the EveryKind stage; both kinds of water count as free, and the name
    /// only serves as the message when a case fails.
    /// </summary>
    public static TheoryData<string, float, float, bool> Probes => new()
    {
        // what lies there, where, and whether a line may start there
        { "ground", 3f, -5f, false },
        { "obstacle", 0f, 1.25f, false },
        { "loose crate", 3f, 1f, false },
        { "hive", -3f, 3f, false },
        { "dog", 0f, -3.4f, false },
        { "spikes", -3f, -3.8f, false },
        { "dangerous water", 3f, -2f, true },
        { "normal water", -3f, -1.5f, true },
        { "open air", 0f, 5f, true },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void A_line_starts_nowhere_on_a_blocking_kind_and_anywhere_else(string what, float x, float y, bool allowed)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.EveryKind);
        var line = play.Manager.CurrentLineController!;

        Assert.True(allowed == line.SetStartPoint(At(x, y)), what);
        // A refused start must leave the stroke empty, so that a later start is still the first
        // point.
        Assert.Equal(allowed ? 1 : 0, line._lineStroke.PointCount);
    }

    [Fact]
    public void Colliders_without_a_body_or_without_a_stage_object_on_their_body_never_block()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        // Two ways for a collider to lack a kind: this one has no body at all, the next has a body
        // but no stage object on it.
        new SceneNode("bare collider") { Position = At(4f, 5f) }.AddComponent<BoxCollider2D>();
        var plain = new SceneNode("body without a kind") { Position = At(4f, 6.5f) };
        plain.AddComponent<Body2D>().BodyType = BodyType2D.Static;
        plain.AddComponent<BoxCollider2D>();

        Assert.True(line.SetStartPoint(At(4f, 5f)));
        // Comes between the two starts so that the second is not made on a line that already holds
        // a point.
        line.InitData();
        Assert.True(line.SetStartPoint(At(4f, 6.5f)));
    }

    /// <summary>
    /// The cases named "just short" end beside the object, not in it, and are still refused because
    /// the check looks a little further along the step.
    /// </summary>
    [Theory]
    [InlineData("into the ground", 3f, -3.6f, 3f, -4.3f, false)]
    [InlineData("into the dog", -1.2f, -3.4f, -0.4f, -3.4f, false)]
    [InlineData("just short of the ground: the look-ahead reaches it", 3f, -3.4f, 3f, -3.95f, false)]
    [InlineData("just short of the obstacle from the left: the look-ahead reaches it", -2.5f, 1.25f, -1.05f, 1.25f, false)]
    [InlineData("just short of the obstacle from the right", 2.4f, 1.25f, 1.05f, 1.25f, false)]
    [InlineData("over dangerous water", 2f, -2f, 3f, -2f, true)]
    public void A_step_into_a_blocking_object_shows_the_red_preview_and_records_nothing(string what, float x0, float y0, float x1, float y1, bool allowed)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.EveryKind);
        var line = play.Manager.CurrentLineController!;
        var ink = 5f;
        Assert.True(line.SetStartPoint(At(x0, y0)));

        var recorded = line.SetPoint(At(x1, y1), ref ink);

        Assert.True(allowed == recorded, what);
        Assert.Equal(allowed ? 2 : 1, line._lineStroke.PointCount);
        // The preview and the record exclude each other: a step either becomes a point or shows in
        // red.
        Assert.Equal(!allowed, line._redLineStroke.Node.ActiveSelf);
        if (!allowed)
        {
            // Compared exactly, because a refused step must not take even a fraction of the ink.
            Assert.Equal(5f, ink);
            // The preview runs from the last recorded point to the refused finger position.
            Assert.Equal([At(x0, y0), At(x1, y1)], [line._redLineStroke.GetPoint(0), line._redLineStroke.GetPoint(1)]);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_red_preview_stays_through_a_short_move_and_hides_on_the_next_recorded_step_or_at_the_physics_start(bool lift)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.EveryKind);
        var line = play.Manager.CurrentLineController!;
        var ink = 5f;
        line.SetStartPoint(At(3f, -3.6f));

        Assert.False(line.SetPoint(At(3f, -4.3f), ref ink));
        // Only 0.1 from the last recorded point, so it is too short to be recorded, and it must
        // not clear the preview either.
        Assert.False(line.SetPoint(At(3.1f, -3.6f), ref ink));
        Assert.True(line._redLineStroke.Node.ActiveSelf);
        // With lift the physics start hides the preview; otherwise a free step of about 0.78 from
        // the start point does.
        if (lift) line.BeginPhysicRoutine();
        else Assert.True(line.SetPoint(At(3.5f, -3f), ref ink));
        Assert.False(line._redLineStroke.Node.ActiveSelf);
    }

    /// <summary>
    /// The line starts at (0, 2) with 0.5 ink. For a finger at (3, 6) the step is (3, 4) with
    /// length 5, so a tenth of it is drawn and the line ends at (0.3, 2.4).
    /// </summary>
    [Theory]
    [InlineData(3f, 2f, 0.5f, 2f)]
    [InlineData(0f, -1f, 0f, 1.5f)]
    [InlineData(3f, 6f, 0.3f, 2.4f)]
    [InlineData(-1.5f, 0f, -0.3f, 1.6f)]
    public void Where_the_ink_runs_out_the_point_lies_toward_the_finger_at_the_ink_left(float x, float y, float endX, float endY)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        var ink = 0.5f;
        line.SetStartPoint(At(0f, 2f));

        Assert.True(line.SetPoint(At(x, y), ref ink));

        var end = line._lineStroke.GetPoint(1);
        Assert.True(Vector3.Distance(At(endX, endY), end) < 1e-5f, $"ends at {end}");
        // The cut step must leave exactly zero, not a small rest that would allow another point.
        Assert.Equal(0f, ink);
        Assert.Equal(0.5f, line._lenght, 5);
    }

    [Fact]
    public void The_line_starts_where_the_finger_went_down_even_with_no_ink_to_extend_it()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var manager = play.Manager;
        // Emptied before the finger goes down, so the start point is the only one that can be
        // recorded.
        manager.CurrentLenght = 0f;

        play.Draw([new(-2f, 2f), new(1f, 2f)]);

        var line = manager.CurrentLineController!;
        // The game runs on after the finger lifts, even though the line is a single point.
        Assert.Equal(GameplayState.Running, manager.GameplayStatus);
        Assert.Equal(1, line._lineStroke.PointCount);
        Assert.True(Vector3.Distance(At(-2f, 2f), line._lineStroke.GetPoint(0)) < 1e-4f);
    }

    [Fact]
    public void The_budget_and_the_drawn_length_always_make_the_whole_and_the_last_point_ends_where_the_ink_runs_out()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open(budget: 3));
        var manager = play.Manager;
        var line = manager.CurrentLineController!;

        play.Finger.PressAt(At(-4f, 0f));
        play.Frames(1);
        for (var i = 1; i <= 60; i++)
        {
            // A frame moves the finger by at most about 0.175, under the 0.2 threshold, so a point
            // needs several frames; the whole wave is longer than the budget of 3, so the ink runs
            // out on the way.
            play.Finger.PressAt(At(-4f + 0.09f * i, 0.5f * MathF.Sin(i * 0.3f)));
            play.Frames(1);
            // The rule holds on each frame, also on those that record nothing: what leaves the
            // budget is added to the length.
            Assert.Equal(3f, manager.CurrentLenght + line._lenght, 3);
        }

        Assert.Equal(0f, manager.CurrentLenght, 4);
        var count = line._lineStroke.PointCount;
        // The last step was cut to the ink left, so it alone may be shorter than the threshold.
        var lastStep = Vector3.Distance(line._lineStroke.GetPoint(count - 2), line._lineStroke.GetPoint(count - 1));
        Assert.True(lastStep < line._minDistanceThreshold, $"the last step is {lastStep}, a whole step would be at least 0.2");
        // With the ink gone even a far point is refused, and the stroke stays as it was.
        Assert.False(line.SetPoint(At(5f, 5f), ref manager.CurrentLenght));
        Assert.Equal(count, line._lineStroke.PointCount);
    }

    [Fact]
    public void A_move_shorter_than_the_threshold_records_nothing_and_the_first_point_costs_no_ink()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        var ink = 4f;

        // On an empty line SetPoint records the start itself and takes nothing for it.
        Assert.True(line.SetPoint(At(0f, 2f), ref ink));
        Assert.False(line.SetPoint(At(0.19f, 2f), ref ink));
        // Distance is measured from the last recorded point, so the refused 0.19 does not add up;
        // a step of exactly 0.2 is enough and takes the ink from 4 to 3.8.
        Assert.True(line.SetPoint(At(0.2f, 2f), ref ink));

        Assert.Equal(2, line._lineStroke.PointCount);
        Assert.Equal(3.8f, ink, 4);
    }

    [Fact]
    public void Without_ink_nothing_is_recorded_but_a_start_at_finger_down_still_is()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open(budget: 0.001f));
        var line = play.Manager.CurrentLineController!;
        var none = 0f;

        // SetPoint asks for ink even for the first point, which would be free, while SetStartPoint
        // does not look at the ink.
        Assert.False(line.SetPoint(At(0f, 2f), ref none));
        Assert.Equal(0, line._lineStroke.PointCount);
        Assert.True(line.SetStartPoint(At(0f, 2f)));
        Assert.False(line.SetPoint(At(1f, 2f), ref none));
        Assert.Equal(1, line._lineStroke.PointCount);
    }

    [Fact]
    public void The_body_weighs_its_drawn_length_with_a_quad_of_the_stroke_width_per_segment_and_an_outline_round_it()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;

        play.Draw([new(-4f, 2f), new(-2f, 2.5f), new(-1f, 4f)]);

        var points = Enumerable.Range(0, line._lineStroke.PointCount).Select(line._lineStroke.GetPoint).ToList();
        // Pairs each point with the next one and sums the distances, giving a length to hold
        // against the controller's own count.
        var length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        Assert.Equal(length, line._lenght, 4);
        Assert.Equal(line._lenght, line.myBody!.Mass, 4);
        Assert.Equal(BodyType2D.Dynamic, line.myBody.BodyType);
        // Three points, for example, give two quads and six outline points, one on either side of
        // each drawn point.
        Assert.Equal(points.Count - 1, line._polygonCollider.PathCount);
        Assert.Equal(2 * points.Count, line._edgeCollider.Points.Length);
        var w = line._lineStroke.StartWidth / 2f;
        var quad = line._polygonCollider.GetPath(0);
        // Corners 0 and 2 lie on opposite sides of the segment, so together they show the full
        // stroke width.
        Assert.Equal(w, DistanceToLine(quad[0], points[0], points[1]), 4);
        Assert.Equal(w, DistanceToLine(quad[2], points[0], points[1]), 4);
    }

    [Fact]
    public void A_vertical_segment_gets_jittered_corners_and_any_other_the_full_width()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        var ink = 10f;
        line.SetStartPoint(At(-4f, 0f));
        // A vertical segment has no finite slope to work out a sideways offset from, so its
        // corners are scattered around its ends instead.
        line.SetPoint(At(-4f, 1f), ref ink);    // vertical
        // The slope is about 100 here: steep but finite, so the usual offset still applies.
        line.SetPoint(At(-3.99f, 2f), ref ink); // nearly vertical

        line.BeginPhysicRoutine();

        var jittered = line._polygonCollider.GetPath(0);
        // The ends in corner order: start, end, end, start. A shift of up to 0.1 on each axis puts
        // a corner at most 0.1·√2 away.
        Vector2[] ends = [new(-4f, 0f), new(-4f, 1f), new(-4f, 1f), new(-4f, 0f)];
        for (var k = 0; k < 4; k++)
            Assert.InRange(Vector2.Distance(jittered[k], ends[k]), 0f, 0.1f * MathF.Sqrt(2f) + 1e-5f);
        // Both corners belong to the upper end; if they fell together, the quad would lose a side.
        Assert.NotEqual(jittered[1], jittered[2]);
        var full = line._polygonCollider.GetPath(1);
        var w = line._lineStroke.StartWidth / 2f;
        Assert.Equal(w, DistanceToLine(full[0], At(-4f, 1f), At(-3.99f, 2f)), 3);
        var outline = line._edgeCollider.Points;
        Assert.InRange(Vector2.Distance(outline[0], new Vector2(-4f, 0f)), 0f, 0.15f);
    }

    [Fact]
    public void A_two_point_line_gets_its_quad_with_every_corner_beside_its_ends_and_an_outline_round_it()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        var ink = 10f;
        line.SetStartPoint(At(-3f, 0f));
        line.SetPoint(At(-1f, 1f), ref ink);

        line.BeginPhysicRoutine();

        var a = new Vector2(-3f, 0f);
        var b = new Vector2(-1f, 1f);
        // The slope is 0.5, so the offset at half width w is about (-0.447w, 0.894w).
        var side = Side(a, b, line._lineStroke.StartWidth / 2f);
        Assert.Equal(1, line._polygonCollider.PathCount);
        AssertNear([a + side, b + side, b - side, a - side], line._polygonCollider.GetPath(0));
        var outline = line._edgeCollider.Points;
        Assert.Equal(4, outline.Length);
        // The outline goes out along one side and back along the other, so its first and last
        // points are the two corners at the start.
        AssertNear([a + side, a - side], [outline[0], outline[3]]);
        // The two middle points belong to the end of the line and are scattered around it, so only
        // their distance can be checked.
        Assert.All(outline[1..3], p => Assert.InRange(Vector2.Distance(p, b), 0f, 0.1f * MathF.Sqrt(2f) + 1e-5f));
    }

    [Fact]
    public void The_line_ends_are_the_drawn_ends_and_follow_the_body_as_it_moves_and_turns()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;

        play.Draw([new(-2f, 1f), new(2f, 1f)]);
        Assert.True(Vector3.Distance(At(-2f, 1f), line.GetLineFirstPos()) < 1e-4f);
        Assert.True(Vector3.Distance(At(2f, 1f), line.GetLineLastPos()) < 1e-4f);

        // A quarter turn takes (x, y) to (-y, x): the start (-2, 1) becomes (-1, -2), and the
        // shift by (1, -1) puts it at (0, -3). The end (2, 1) arrives at (0, 1) the same way.
        line.Node.Position = At(1f, -1f);
        line.Node.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f);

        Assert.True(Vector3.Distance(At(0f, -3f), line.GetLineFirstPos()) < 1e-4f, $"first at {line.GetLineFirstPos()}");
        Assert.True(Vector3.Distance(At(0f, 1f), line.GetLineLastPos()) < 1e-4f, $"last at {line.GetLineLastPos()}");
    }

    [Fact]
    public void An_empty_line_has_both_ends_at_the_origin()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;

        // With no points there is nothing to index, so both ends must give zero and not throw.
        Assert.Equal(Vector3.Zero, line.GetLineFirstPos());
        Assert.Equal(Vector3.Zero, line.GetLineLastPos());
    }

    /// <summary>
    /// The first two numbers place the bee relative to the contact. The force is the unit vector
    /// from bee to contact times the scale: (0, 1) with scale 2 gives (0, -2). A bee on the contact
    /// has no direction, and the result must be zero, not NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 2f, 0f, -2f)]   // a bee above the contact pushes the line down
    [InlineData(-3f, 0f, 1f, 1f, 0f)]   // from the left, to the right; the distance does not count
    [InlineData(0f, 0f, 2f, 0f, 0f)]    // a bee on the contact point pushes with no force
    public void A_push_is_kept_as_its_point_and_force_and_acts_away_from_the_bee(float beeX, float beeY, float scale, float dirX, float dirY)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        play.Draw([new(-4f, 2f), new(-1f, 2f)]);
        var contact = At(-2f, 2f);

        line.SelfAddForce(scale, contact, contact + At(beeX, beeY));

        Assert.Equal(new Vector2(-2f, 2f), line.pos);
        Assert.Equal(new Vector2(dirX, dirY), line.dir);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_last_push_shows_as_a_red_ray_over_the_world_in_a_development_build_only(bool development)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var line = play.Manager.CurrentLineController!;
        play.Draw([new(-4f, 2f), new(-1f, 2f)]);
        var seen = new SeenWorld();
        // Put in only after the line is drawn, so the frame with the push is the one looked at.
        play.Game.Backend.Graphics = seen;
        AppFacts.IsDevelopmentBuild = development;

        line.SelfAddForce(2f, At(-2f, 2f), At(-2f, 3f));
        play.Frames(1);

        var last = seen.LastInWorld!;
        // Six corners are the two triangles of one thin quad; being last in the world pass puts
        // the ray over the rest.
        Assert.Equal(development, last.Length == 6 && last.All(v => v.Color == Color.Red));
        if (!development) return;
        var camera = Camera2D.Main!;
        var from = camera.WorldToScreen(At(-2f, 2f));
        var to = camera.WorldToScreen(At(-2f, 0f));
        // Screen y grows with world y here, so the contact at y = 2 is the top of the ray and the
        // tip, a force of 2 further down, is the bottom.
        Assert.Equal(from.Y, last.Max(v => v.Position.Y), 2);
        Assert.Equal(to.Y, last.Min(v => v.Position.Y), 2);
        Assert.InRange(last.Max(v => v.Position.X) - last.Min(v => v.Position.X), 1.9f, 2.1f);
    }

    /// <summary>A picture someone sees, keeping the last triangles the world pass drew.</summary>
    sealed class SeenWorld : HeadlessGraphics
    {
        ColoredVertex[]? _latest;

        public ColoredVertex[]? LastInWorld { get; private set; }

        public override bool Draws => true;

        /// <summary>
        /// Each batch replaces the one before; the list is copied so that later changes by the
        /// caller do not reach it.
        /// </summary>
        public override void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask) => _latest = [.. triangles];

        /// <summary>
        /// Taken over at the end of the world pass, so batches drawn after it do not count.
        /// </summary>
        public override void EndWorld() => LastInWorld = _latest;
    }

    /// <summary>The offset at half width w to the first side of the segment from a to b: (-w·m, w) / √(m² + 1).</summary>
    static Vector2 Side(Vector2 a, Vector2 b, float w)
    {
        // The points must differ in x, as a vertical segment would divide by zero here.
        var m = (b.Y - a.Y) / (b.X - a.X);
        var s = MathF.Sqrt(m * m + 1f);
        return new Vector2(-w * m / s, w / s);
    }

    /// <summary>
    /// Compares corner by corner, so the order counts too; lengths come first to keep the index
    /// within both arrays.
    /// </summary>
    static void AssertNear(Vector2[] expected, Vector2[] actual)
    {
        Assert.Equal(expected.Length, actual.Length);
        for (var k = 0; k < expected.Length; k++)
            Assert.True(Vector2.Distance(expected[k], actual[k]) < 1e-4f, $"corner {k}: {actual[k]}, expected {expected[k]}");
    }

    static float DistanceToLine(Vector2 point, Vector3 a, Vector3 b)
    {
        // The cross product of the unit direction and the offset is the distance to the endless
        // line through a and b, and the absolute value drops the side. The two points must differ,
        // or normalizing gives NaN.
        var direction = Vector2.Normalize(new Vector2(b.X - a.X, b.Y - a.Y));
        var offset = point - new Vector2(a.X, a.Y);
        return MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
    }
}
