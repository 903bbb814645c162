/*
 * Checks the tween routines that move colours, vectors and numbers to a target and report each
 * step to a callback, and the setters that such callbacks use on nodes and bodies. Forms lists one
 * entry per variant, and a single theory runs them through the same checks. Separate tests cover
 * physics steps, stopped time, integers, overshoot and misuse. A frame is stepped before each
 * timed tween, because its first report already counts a frame's time.
 */
using System.Collections;
using System.Numerics;
using Buzzline.Engine;
using TweeningExtension;

namespace Buzzline.Game.Tests.Extensions;

public class TweenRoutineTests
{
    /// <summary>Four frames of <see cref="HeadlessFrames.FrameSeconds"/>.</summary>
    private const float Duration = 0.25f;

    private static readonly Interpolation Linear = Interpolation.linear;

    /// <summary>
    /// Make receives the sink for reports and returns the routine to run. First and Last are the
    /// expected first and final reports, flattened to floats. Four reports are the norm because
    /// 0.25 s holds four frames of 1/16 s; a duration of zero or less gives a single report of the
    /// target.
    /// </summary>
    private sealed record Form(Func<Action<float[]>, IEnumerator> Make, float[] First, float[] Last, int Reports = 4);

    // Each form runs a quarter of the way per frame, so its first report is a quarter from the start.
    private static readonly Dictionary<string, Form> Forms = new()
    {
        ["Color.TweenTo"] = new(r => new Color(0, 0, 0, 0).TweenTo(new(1, 2, 3, 4), Duration, C(r), Linear),
            [0.25f, 0.5f, 0.75f, 1], [1, 2, 3, 4]),
        ["Color.TweenColorTo"] = new(r => new Color(0, 0, 0, 0.5f).TweenColorTo(new(1, 2, 3, 4), Duration, C(r), Linear),
            [0.25f, 0.5f, 0.75f, 0.5f], [1, 2, 3, 0.5f]),
        ["Color.TweenAlphaTo"] = new(r => new Color(1, 2, 3, 0).TweenAlphaTo(4, Duration, C(r), Linear),
            [1, 2, 3, 1], [1, 2, 3, 4]),
        ["Color.TweenAlpha"] = new(r => new Color(1, 2, 3, 9).TweenAlpha(0, 4, Duration, C(r), Linear),
            [1, 2, 3, 1], [1, 2, 3, 4]),
        ["Vector3.TweenXTo"] = new(r => new Vector3(0, 2, 3).TweenXTo(4, Duration, V3(r), Linear), [1, 2, 3], [4, 2, 3]),
        ["Vector3.TweenX"] = new(r => new Vector3(9, 2, 3).TweenX(0, 4, Duration, V3(r), Linear), [1, 2, 3], [4, 2, 3]),
        ["Vector3.TweenYTo"] = new(r => new Vector3(1, 0, 3).TweenYTo(4, Duration, V3(r), Linear), [1, 1, 3], [1, 4, 3]),
        ["Vector3.TweenY"] = new(r => new Vector3(1, 9, 3).TweenY(0, 4, Duration, V3(r), Linear), [1, 1, 3], [1, 4, 3]),
        ["Vector3.TweenZTo"] = new(r => new Vector3(1, 2, 0).TweenZTo(4, Duration, V3(r), Linear), [1, 2, 1], [1, 2, 4]),
        ["Vector3.TweenZ"] = new(r => new Vector3(1, 2, 9).TweenZ(0, 4, Duration, V3(r), Linear), [1, 2, 1], [1, 2, 4]),
        ["Vector3.TweenXYTo"] = new(r => new Vector3(0, 0, 3).TweenXYTo(new(4, 8), Duration, V3(r), Linear),
            [1, 2, 3], [4, 8, 3]),
        ["Vector3.TweenXY"] = new(r => new Vector3(9, 9, 3).TweenXY(Vector2.Zero, new(4, 8), Duration, V3(r), Linear),
            [1, 2, 3], [4, 8, 3]),
        ["Vector3.TweenTo"] = new(r => Vector3.Zero.TweenTo(new(4, 8, 12), Duration, V3(r), Linear),
            [1, 2, 3], [4, 8, 12]),
        ["Vector3.Tween"] = new(r => new Vector3(9).Tween(Vector3.Zero, new(4, 8, 12), Duration, V3(r), Linear),
            [1, 2, 3], [4, 8, 12]),
        ["Vector3.TweenFrom"] = new(r => new Vector3(4, 8, 12).TweenFrom(Vector3.Zero, Duration, V3(r), Linear),
            [1, 2, 3], [4, 8, 12]),
        ["Vector2.TweenXTo"] = new(r => new Vector2(0, 2).TweenXTo(4, Duration, V2(r), Linear), [1, 2], [4, 2]),
        ["Vector2.TweenX"] = new(r => new Vector2(9, 2).TweenX(0, 4, Duration, V2(r), Linear), [1, 2], [4, 2]),
        ["Vector2.TweenYTo"] = new(r => new Vector2(1, 0).TweenYTo(4, Duration, V2(r), Linear), [1, 1], [1, 4]),
        ["Vector2.TweenY"] = new(r => new Vector2(1, 9).TweenY(0, 4, Duration, V2(r), Linear), [1, 1], [1, 4]),
        ["Vector2.TweenYUnscaleTimeTo"] = new(r => new Vector2(1, 0).TweenYUnscaleTimeTo(4, Duration, V2(r), Linear),
            [1, 1], [1, 4]),
        ["Vector2.TweenTo"] = new(r => Vector2.Zero.TweenTo(new(4, 8), Duration, V2(r), Linear), [1, 2], [4, 8]),
        ["Vector2.Tween"] = new(r => new Vector2(9).Tween(Vector2.Zero, new(4, 8), Duration, V2(r), Linear),
            [1, 2], [4, 8]),
        ["Float.TweenTo"] = new(r => 0f.TweenTo(4f, Duration, v => r([v]), Linear), [1], [4]),
        ["Float.Tween"] = new(r => 9f.Tween(0f, 4f, Duration, v => r([v]), Linear), [1], [4]),
        ["Int.TweenTo"] = new(r => 0.TweenTo(8, Duration, v => r([v]), Linear), [2], [8]),
        ["Int.Tween"] = new(r => 9.Tween(0, 8, Duration, v => r([v]), Linear), [2], [8]),
        ["Int.TweenTo truncates toward zero"] = new(r => 0.TweenTo(-6, Duration, v => r([v]), Linear), [-1], [-6]),
        ["default curve is smooth"] = new(r => 0f.TweenTo(32f, Duration, v => r([v])), [5], [32]),
        ["duration 0"] = new(r => 0f.TweenTo(4f, 0f, v => r([v]), Linear), [4], [4], 1),
        ["negative duration"] = new(r => 0f.TweenTo(4f, -1f, v => r([v]), Linear), [4], [4], 1),
    };

    public static TheoryData<string> FormNames => new(Forms.Keys);

    /// <summary>
    /// With a linear curve the first report is a quarter of the way, so 0 to 4 gives 1. The smooth
    /// default gives 32 * 0.15625 = 5, and the integer form cuts -1.5 to -1. Forms that take an
    /// explicit start are called on a 9, which must not show up in the reports.
    /// </summary>
    [Theory]
    [MemberData(nameof(FormNames))]
    public void Form_moves_its_components_from_the_start_to_the_target(string name)
    {
        Form form = Forms[name];
        using var frames = new HeadlessFrames();
        // Gives the clock a frame length; without it the first report would not be a quarter of
        // the way.
        frames.Step();
        var heard = new List<float[]>();

        Routine routine = frames.Runner.StartRoutine(form.Make(heard.Add));
        // StartRoutine runs the tween up to its first yield, so one report is in before any frame
        // is stepped.
        Assert.Single(heard);
        int framesTaken = frames.StepUntilDone(routine);

        Assert.Equal(form.Reports, heard.Count);
        // The first report needs no frame, the other three take one each, and a fourth frame lets
        // the routine find that it is over.
        Assert.Equal(form.Reports, framesTaken);
        Assert.Equal(form.First, heard[0]);
        Assert.Equal(form.Last, heard[^1]);
    }

    [Fact]
    public void Physics_step_form_steps_once_per_physics_step_by_its_time_and_keeps_z()
    {
        using var frames = new HeadlessFrames();
        frames.Step();
        var steps = new List<long>();
        var heard = new List<Vector3>();
        // Lasting four physics steps, the tween moves by (1, 2) in each one, while z stays at 7.
        IEnumerator tween = new Vector3(0, 0, 7).TweenFixedXYTo(new(4, 8), 4 * Time.FixedDeltaTime, v =>
        {
            steps.Add(Time.PhysicsStepCount);
            heard.Add(v);
        }, Linear);

        frames.StepUntilDone(frames.Runner.StartRoutine(tween));

        Assert.Equal([new(1, 2, 7), new(2, 4, 7), new(3, 6, 7), new(4, 8, 7)], heard);
        // Counted from the first step heard, as the absolute number depends on how many physics
        // steps ran before. Consecutive numbers show that no step was skipped or used twice.
        Assert.Equal([steps[0], steps[0] + 1, steps[0] + 2, steps[0] + 3], steps);
    }

    [Fact]
    public void With_time_stopped_scaled_tweens_repeat_their_value_while_the_unscaled_form_goes_on()
    {
        using var frames = new HeadlessFrames();
        frames.Step();
        // Set before the routines start, since they report at once and that report should already
        // see the stopped clock.
        Time.TimeScale = 0f;
        var scaled = new List<float>();
        var unscaled = new List<float>();
        frames.Runner.StartRoutine(0f.TweenTo(4f, Duration, scaled.Add, Linear));
        frames.Runner.StartRoutine(Vector2.Zero.TweenYUnscaleTimeTo(4f, Duration, v => unscaled.Add(v.Y), Linear));

        frames.Step(5);

        // One report at the start and one in each of five frames make six. The scaled tween makes
        // no progress and does not end, while the unscaled one finishes after four.
        Assert.Equal([0f, 0f, 0f, 0f, 0f, 0f], scaled);
        Assert.Equal([1f, 2f, 3f, 4f], unscaled);
    }

    [Fact]
    public void Int_tween_to_its_own_value_never_reports()
    {
        using var frames = new HeadlessFrames();
        frames.Step();
        var heard = new List<int>();

        // The integer form reports only a value that differs from the last one, counting from the
        // start value, so here even the final report is left out. The routine still runs to its
        // end.
        frames.StepUntilDone(frames.Runner.StartRoutine(3.TweenTo(3, Duration, heard.Add)));

        Assert.Empty(heard);
    }

    [Fact]
    public void Int_tween_reports_each_new_value_once_and_the_target_last()
    {
        using var frames = new HeadlessFrames();
        frames.Step();
        var heard = new List<int>();

        // Half a second is eight frames. Ten times the smooth curve gives 0.43, 1.56, 3.16, 5,
        // 6.84, 8.44, 9.57 and 10, cut to 0, 1, 3, 5, 6, 8, 9 and 10. The first 0 equals the start
        // and is not reported, so the check puts it in front.
        frames.StepUntilDone(frames.Runner.StartRoutine(0.TweenTo(10, 0.5f, heard.Add)));

        // Smooth easing over eight frames moves fastest in the middle, jumping over some values.
        Assert.Equal([0, 1, 3, 5, 6, 8, 9, 10], heard.Prepend(0).Distinct());
        // Equal to its own distinct values, so no number was reported twice.
        Assert.Equal(heard.Distinct(), heard);
        Assert.Equal(10, heard[^1]);
    }

    [Fact]
    public void Overshooting_curves_leave_the_range_before_settling_on_the_target()
    {
        using var frames = new HeadlessFrames();
        frames.Step();
        var heard = new List<float>();

        // One second is sixteen frames, so the samples include progress 0.25 and 0.75, where swing
        // gives -0.125 and 1.125.
        frames.StepUntilDone(frames.Runner.StartRoutine(0f.TweenTo(1f, 1f, heard.Add, Interpolation.swing)));

        Assert.True(heard.Min() < 0f);
        Assert.True(heard.Max() > 1f);
        Assert.Equal(1f, heard[^1]);
    }

    [Fact]
    public void A_routine_without_a_curve_fails_at_its_first_step()
    {
        // Creating the tween does not fail, because the routine's body only runs at the first
        // MoveNext. Passing null is not the same as leaving the curve out, which selects smooth.
        IEnumerator tween = 0f.TweenTo(1f, Duration, _ => { }, null!);

        Assert.Throws<NullReferenceException>(() => tween.MoveNext());
    }

    [Fact]
    public void A_routine_cannot_be_rewound()
    {
        // C# iterators do not support Reset, so repeating a tween means calling the method again.
        Assert.Throws<NotSupportedException>(() => 0f.TweenTo(1f, Duration, _ => { }).Reset());
    }

    [Fact]
    public void Node_setters_write_only_their_components_of_the_world_position()
    {
        using var frames = new HeadlessFrames();
        // The offset parent makes world and local positions differ, so a setter that wrote the
        // local one would be caught.
        var parent = new SceneNode("Parent") { LocalPosition = new(10, 10, 10) };
        var node = new SceneNode("Node", parent);
        var cases = new (Action<Vector3> Set, Vector3 Expected)[]
        {
            (node.ChangePosition, new(7, 8, 9)),
            (node.ChangePositionXY, new(7, 8, 3)),
            (node.ChangePositionX, new(7, 2, 3)),
            (node.ChangePositionY, new(1, 8, 3)),
            (node.ChangePositionZ, new(1, 2, 9)),
        };
        foreach ((Action<Vector3> set, Vector3 expected) in cases)
        {
            // Put back before each case, so that components left alone must read 1, 2 or 3.
            node.Position = new(1, 2, 3);
            set(new(7, 8, 9));
            Assert.Equal(expected, node.Position);
        }
    }

    [Fact]
    public void Body_setter_moves_the_body_in_the_next_physics_step_and_ignores_z()
    {
        using var frames = new HeadlessFrames();
        Body2D body = new SceneNode("Body") { Position = new(0, 0, 2) }.AddComponent<Body2D>();
        body.BodyType = BodyType2D.Kinematic;

        body.ChangePosition(new(1, 0.5f, 9));
        // The body's setter only requests the move; the node keeps its old position until physics
        // runs in the next frame.
        Assert.Equal(new(0, 0, 2), body.Node.Position);
        frames.Step();

        Assert.Equal(1f, body.Node.Position.X, 4);
        Assert.Equal(0.5f, body.Node.Position.Y, 4);
        // The z of 9 passed in is dropped and the node's own 2 remains, which can be compared
        // exactly because the 2D step does not touch it.
        Assert.Equal(2f, body.Node.Position.Z);
    }

    /// <summary>
    /// This and the two helpers below flatten a value into a float array, so that forms of
    /// different types share one sink and one comparison.
    /// </summary>
    private static Action<Color> C(Action<float[]> report) => c => report([c.R, c.G, c.B, c.A]);

    private static Action<Vector3> V3(Action<float[]> report) => v => report([v.X, v.Y, v.Z]);

    private static Action<Vector2> V2(Action<float[]> report) => v => report([v.X, v.Y]);
}
