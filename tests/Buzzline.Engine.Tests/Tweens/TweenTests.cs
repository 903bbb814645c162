/*
 * Checks the tweens that nodes and UI rectangles start: values, moves, scales, turns, punches,
 * delayed calls and sequences. A test creates tweens, steps the world a counted number of frames
 * and compares the state reached. Sixty steps make one second of unscaled time, so frame counts
 * follow directly from durations: 0.3 seconds is 18 frames. Beyond timing, the tests pin down
 * killing, reuse of finished or idle tweens, and what happens when a callback throws.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no test sees another's world, and
    /// Dispose closes it afterwards.
    /// </summary>
    readonly HeadlessWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void An_endless_back_and_forth_loop_goes_up_and_down_for_ever()
    {
        var node = new SceneNode("Hint");
        var value = -1f;
        var completed = false;
        // One round lasts 2 seconds and −1 means no last round, so each 60-frame step below covers
        // half a round.
        node.TweenValue(0f, 1f, 2f, v => value = v).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completed = true);

        float[] expected = [0.5f, 1f, 0.5f, 0f, 0.5f, 1f];
        foreach (var at in expected)
        {
            _world.Step(60);
            Assert.Equal(at, value, 3);
        }
        // A further 100 seconds is 50 more rounds, and none of them may count as the end.
        _world.Step(60 * 100);
        Assert.False(completed);
    }

    [Fact]
    public void A_tween_that_names_no_curve_eases_out_fast_at_first_and_settling_at_its_end()
    {
        var node = new SceneNode("Dog");
        node.TweenMoveX(4f, 1f);
        float[] expected = [1.75f, 3f, 3.75f, 4f]; // 4 × (1 − (1 − t)²) at each quarter second
        foreach (var at in expected)
        {
            // Fifteen frames are a quarter of the one-second move.
            _world.Step(15);
            Assert.Equal(at, node.Position.X, 3);
        }
    }

    [Fact]
    public void A_move_starts_the_frame_after_it_is_made_and_ends_on_its_target_after_overshooting()
    {
        var panel = new SceneNode("Panel") { Position = new Vector3(540, -960, 0) };
        var completions = 0;
        var highest = float.MinValue;
        panel.TweenMove(new Vector3(540, 960, 0), 0.3f).SetEase(Ease.OutBack).OnComplete(() => completions++);

        // 0.3 seconds is 18 frames, so after 17 the move must still be running and the next step
        // has to complete it.
        for (var frame = 0; frame < 17; frame++)
        {
            _world.Step();
            highest = MathF.Max(highest, panel.Position.Y);
        }
        Assert.Equal(0, completions);
        _world.Step();
        Assert.Equal(1, completions);
        Assert.Equal(960f, panel.Position.Y, 3);
        // At half time, frame 9, the curve gives about 1.0877, which puts Y near −960 + 1920 ×
        // 1.0877 = 1128, well past 960.
        Assert.True(highest > 960f, "ease-out-back overshoots its target");
    }

    [Fact]
    public void Killing_a_nodes_tweens_or_destroying_it_skips_their_completions()
    {
        var killed = new SceneNode("Killed");
        var destroyed = new SceneNode("Destroyed");
        var other = new SceneNode("Other");
        var calls = new List<string>();
        var move = killed.TweenMoveX(5f, 0.5f).SetEase(Ease.Linear).OnComplete(() => calls.Add("move"));
        killed.DelayedCall(0.2f, () => calls.Add("delay"));
        destroyed.TweenScale(Vector3.Zero, 0.5f).OnComplete(() => calls.Add("scale"));
        other.DelayedCall(0.5f, () => calls.Add("other"));
        // Five frames are about 0.083 seconds, so all four tweens are still under way when two of
        // the nodes are stopped.
        _world.Step(5);

        killed.KillTweens();
        EngineObject.Destroy(destroyed);
        _world.Step(60);

        // The other node shows that 60 frames were long enough: its 0.5 second call fired, while
        // the three that were cut off stayed silent.
        Assert.Equal(["other"], calls);
        Assert.False(move.IsActive);
        var stoppedAt = killed.Position.X;
        // Killing leaves the node where it was, at about 5 × 0.083 / 0.5 = 0.83; a finished move
        // would have left it at 5.
        Assert.InRange(stoppedAt, 0.1f, 1f);
    }

    [Fact]
    public void A_delayed_call_fires_when_its_seconds_of_game_time_have_passed()
    {
        var node = new SceneNode("Player");
        var scaled = 0;
        var unscaled = 0;
        node.DelayedCall(1f, () => scaled++);
        node.DelayedCall(1f, () => unscaled++).SetIgnoreTimeScale();
        // At half speed one second of game time takes 120 frames, while the call that ignores the
        // time scale still needs 60.
        Time.TimeScale = 0.5f;

        _world.Step(59);
        Assert.Equal((0, 0), (scaled, unscaled));
        _world.Step();
        Assert.Equal((0, 1), (scaled, unscaled));
        _world.Step(59);
        Assert.Equal(0, scaled);
        _world.Step();
        Assert.Equal(1, scaled);
        // Another 120 frames make sure that neither call repeats.
        _world.Step(120);
        Assert.Equal((1, 1), (scaled, unscaled));
    }

    [Fact]
    public void A_sequence_plays_a_jump_then_a_move_that_starts_where_the_jump_landed()
    {
        var canvas = new SceneNode("Canvas");
        canvas.AddComponent<UiCanvas>();
        var icon = new SceneNode("Icon", canvas).AddComponent<UiRect>();
        icon.AnchoredPosition = new Vector2(0, 0);
        var arrived = 0;
        // Both tweens are created now, with the icon at its origin, but the move must take its
        // start only when its turn comes, after the jump has landed.
        var sequence = icon.Node.TweenSequence()
            .Append(icon.TweenJumpAnchored(new Vector2(200, 0), 100f, 1, 0.5f).SetEase(Ease.Linear))
            .Append(icon.Node.TweenMove(new Vector3(100, 100, 0), 0.5f).SetEase(Ease.Linear).OnComplete(() => arrived++));

        _world.Step(15);
        // Half of the 30-frame jump: halfway along the 200 in x and at the top of the 100 high
        // arc.
        Assert.Equal(100f, icon.AnchoredPosition.X, 1);
        Assert.Equal(100f, icon.AnchoredPosition.Y, 1);
        _world.Step(15);
        Assert.Equal(200f, icon.AnchoredPosition.X, 2);
        Assert.Equal(0f, icon.AnchoredPosition.Y, 2);
        Assert.Equal(0, arrived);
        _world.Step(15);
        // The canvas centre is (540, 960), so the landing point is (740, 960) in world terms.
        // Halfway from there to 100 is x = 420; a start taken at creation would give 320.
        var halfway = (new Vector3(740, 960, 0) + new Vector3(100, 100, 0)) / 2;
        Assert.Equal(halfway.X, icon.Node.Position.X, 1);
        _world.Step(15);
        Assert.Equal(new Vector3(100, 100, 0), icon.Node.Position);
        Assert.Equal(1, arrived);
        Assert.True(sequence.IsCompleted);
    }

    [Fact]
    public void Tweens_and_delayed_calls_made_ahead_do_nothing_until_their_first_use_takes_them_up_without_allocating()
    {
        const int Count = 200;
        var node = new SceneNode("Bubble");
        var values = new float[Count];
        // The delegates are made ahead of the measured loop, because creating them there would
        // allocate and spoil the byte count.
        var writes = Enumerable.Range(0, Count).Select(i => (Action<float>)(v => values[i] = v)).ToArray();
        var calls = 0;
        Action call = () => calls++;
        var tweens = Enumerable.Range(0, Count).Select(_ => node.IdleValueTween()).ToArray();
        var delayed = Enumerable.Range(0, Count).Select(_ => node.IdleDelayedCall()).ToArray();
        _world.Step(10);
        Assert.All(tweens, t => Assert.False(t.IsActive || t.IsCompleted));
        Assert.Equal(0, calls);

        var taken = new Tween[2 * Count];
        node.TweenValue(0f, 1f, 0.1f, writes[0], tweens[0]); // the code's own first run
        node.DelayedCall(0.1f, call, delayed[0]);
        // Ten frames outlast the 0.1 seconds, so the first tween and the first call have finished
        // and the loop below can take them up a second time.
        _world.Step(10);

        // The counter covers this thread only, and stepping the world stays outside the measured
        // stretch.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < Count; i++)
        {
            taken[i] = node.TweenValue(0f, 1f, 0.1f, writes[i], tweens[i]);
            taken[Count + i] = node.DelayedCall(0.1f, call, delayed[i]);
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        _world.Step(10);

        Assert.Equal(0, bytes);
        Assert.Equal([.. tweens, .. delayed], taken);
        Assert.All(values, v => Assert.Equal(1f, v));
        // The extra one is the warm-up call, since the first delayed call is used twice.
        Assert.Equal(Count + 1, calls);
    }

    [Fact]
    public void A_finished_value_tween_handed_back_plays_again_as_a_new_one_once_it_has_left_the_running_list()
    {
        var node = new SceneNode("Bubble");
        var completions = 0;
        ValueTween<float>? fromCompletion = null;
        // Assigned before its completion can run; the lambda needs the variable to exist so that
        // it can hand the tween back to the node.
        ValueTween<float> first = null!;
        first = node.TweenValue(0f, 1f, 0.5f, _ => { }).SetEase(Ease.Linear).SetLoops(2).OnComplete(() =>
        {
            completions++;
            fromCompletion = node.TweenValue(0f, 1f, 0.5f, _ => { }, first);
        });
        // The tween is still running, so handing it back yields a new one instead of disturbing
        // it.
        Assert.NotSame(first, node.TweenValue(0f, 1f, 0.5f, _ => { }, first));
        _world.Step(70);
        Assert.True(first.IsCompleted);
        // Inside its own completion the tween has not yet left the running list, so it is not
        // taken up there either.
        Assert.NotSame(first, fromCompletion);
        // A finished tween is not passed on to a different node.
        Assert.NotSame(first, new SceneNode("Other").TweenValue(0f, 1f, 0.5f, _ => { }, first));

        var values = new List<float>();
        var again = node.TweenValue(2f, 4f, 1f, values.Add, first);
        Assert.Same(first, again);
        Assert.False(again.IsCompleted);
        _world.Step(30);
        // At half time the default ease gives 0.75, hence 2 + 2 × 0.75 = 3.5; the linear ease of
        // the first use would give 3.
        Assert.Equal(3.5f, values[^1], 2); // the default ease again, from the new start to the new end
        _world.Step(40);
        // 70 frames cover a single one-second round but not two, so a loop count left over from
        // the first use would keep it running.
        Assert.True(again.IsCompleted); // one round again, and the old completion is gone
        Assert.Equal(4f, values[^1]);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void An_integer_tween_counts_up_in_whole_steps_to_its_end()
    {
        var node = new SceneNode("Coins");
        var seen = new List<int>();
        node.TweenValue(7, 27, 2f, seen.Add);
        _world.Step(130);

        Assert.Equal(7, seen[0]);
        Assert.Equal(27, seen[^1]);
        Assert.Equal(seen.OrderBy(v => v), seen);
        // 7 to 27 inclusive is 21 values. Even at its fastest, at the start, the default ease
        // moves 2 × 20 / 120 = 0.33 a frame, so no whole number is jumped over.
        Assert.Equal(Enumerable.Range(7, 21), seen.Distinct());
    }

    [Fact]
    public void Ten_back_and_forth_rounds_of_a_local_x_scale_end_where_they_began()
    {
        var dog = new SceneNode("Dog");
        var done = false;
        // An even number of back and forth rounds ends at the start value. Ten rounds of 30 frames
        // make 300, and the steps below add up to 299 before the last one.
        dog.TweenScaleX(1.1f, 0.5f).SetLoops(10, LoopType.Yoyo).OnComplete(() => done = true);

        _world.Step(30);
        Assert.Equal(1.1f, dog.LocalScale.X, 4);
        _world.Step(30);
        Assert.Equal(1f, dog.LocalScale.X, 4);
        _world.Step(239);
        Assert.False(done);
        _world.Step();
        Assert.True(done);
        Assert.Equal(new Vector3(1, 1, 1), dog.LocalScale);
    }

    [Fact]
    public void A_full_turn_added_in_world_axes_spins_through_half_way_and_comes_back()
    {
        var parent = new SceneNode("Parent") { LocalEulerAngles = new Vector3(0, 0, 30) };
        var dog = new SceneNode("Dog", parent);
        dog.TweenRotateBy(new Vector3(0, 0, -360), 1.5f).SetEase(Ease.Linear);

        _world.Step(45);
        // Start and end of a full turn are the same orientation, so only the middle shows that it
        // spins: 30 − 180 = −150, which reads as 210.
        Assert.Equal(210f, dog.WorldEulerAngles.Z, 2);
        _world.Step(45);
        Assert.Equal(30f, dog.WorldEulerAngles.Z, 2);
    }

    [Fact]
    public void A_scale_punch_shakes_around_the_start_and_returns_to_it()
    {
        var icon = new SceneNode("Icon");
        var sizes = new List<float>();
        icon.TweenPunchScale(new Vector3(0.2f), 0.5f, vibrato: 10, elasticity: 1f).SetEase(Ease.InOutElastic);
        for (var i = 0; i < 30; i++)
        {
            _world.Step();
            sizes.Add(icon.LocalScale.X);
        }

        Assert.Contains(sizes, s => s > 1.01f);
        Assert.Contains(sizes, s => s < 0.99f);
        // The end must equal the start exactly, with no tolerance, so that repeated punches cannot
        // let the size drift.
        Assert.Equal(Vector3.One, icon.LocalScale);
    }

    [Fact]
    public void A_fault_in_an_update_is_logged_and_ends_only_that_tween()
    {
        var node = new SceneNode("Node");
        var errors = new List<string>();
        FaultWatch.Expect<InvalidOperationException>("boom");
        DebugLog.Logged += Collect;
        try
        {
            var broken = node.TweenValue(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
            var ticks = 0;
            node.TweenValue(0f, 1f, 1f, _ => ticks++);
            _world.Step(3);

            // Three frames passed but only one error was logged, so the tween ended at its first
            // throw.
            Assert.Single(errors);
            Assert.False(broken.IsActive);
            // This tween was made after the broken one and still gets its update in all three
            // frames, the faulty one included.
            Assert.Equal(3, ticks);
        }
        finally
        {
            // The event is static and would otherwise hold on to this test's list.
            DebugLog.Logged -= Collect;
        }

        void Collect(LogLevel level, string text)
        {
            if (level == LogLevel.Error) errors.Add(text);
        }
    }
}
