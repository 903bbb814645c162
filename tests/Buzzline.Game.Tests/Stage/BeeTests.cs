/*
 * Follows bees through a stage: hidden in their hive, released after the line is lifted, flying
 * out, chasing, frozen by a push, dead on a hazard or stopped by a win. Tests load a stage with
 * StagePlay.Custom, tap or draw to finish the line, which sets the hives off, and then advance
 * frames or seconds until the state they need. Bees are reached through the static list in
 * GameplayUtils, which belongs to the stage just loaded. Several tests also guard against
 * allocations and copies, since routines, waits, puffs and sound players are meant to be reused.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class BeeTests
{
    /// <summary>
    /// Tapping here finishes a line at once, without drawing one that could get in the bees' way.
    /// </summary>
    static readonly Vector2 Air = new(4.5f, 0f);

    /// <summary>
    /// Bees come hive by hive, five to each, so with two hives the first five belong to one and the
    /// rest to the other. Dead bees stay listed.
    /// </summary>
    static List<Bee> Bees => GameplayUtils.ListBeeInStage;

    /// <summary>
    /// Stopped voices are counted too, so this number tells how often the buzz was started, not how
    /// many are heard now.
    /// </summary>
    static int FlySounds(StagePlay play) => play.Game.Audio.Voices.Count(v => v.Clip.Name == "BeeFly");

    /// <summary>
    /// The first bee is out within about 0.63 s and flies for 0.7 s, some 80 frames, so the limit
    /// of 200 leaves ample room.
    /// </summary>
    static Bee ChasingBee(StagePlay play)
    {
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        var bee = Bees[0];
        play.Game.FramesUntil(() => bee.beeStatus == Bee.BeeStatus.Chasing, 200);
        return bee;
    }

    static void PushFromBelow(StagePlay play, Bee bee)
    {
        bee.Node.Position = new Vector3(-4.5f, -1f, 0f); // away from the other bees' paths
        play.Frames(1);
        // The position is read again after the frame, so the push comes from exactly 0.3 below
        // wherever the bee is by then, and sends it upwards.
        bee.AddForceToMe(bee.Node.Position - new Vector3(0f, 0.3f, 0f));
    }

    [Fact]
    public void A_hive_holds_five_hidden_bees_chasing_a_dog_the_first_point_the_last_point_a_dog_and_the_first_point()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());

        // 0 stands for a dog, 1 for the line's first point and 2 for its last, repeating through
        // the five bees.
        Assert.Equal([0, 1, 2, 0, 1], Bees.Select(b => b.chaseWhat));
        Assert.All(Bees, b => Assert.False(b.Node.ActiveSelf));
        Assert.All(Bees, b => Assert.Equal(Bee.BeeStatus.OnHold, b.beeStatus));
        var hive = Bees[0].Node.Parent!.GetComponent<Beehive>()!;
        // The hive is solid until the line is lifted, and then becomes a trigger that bees can
        // pass through.
        Assert.False(hive.Collider!.IsTrigger);
    }

    [Fact]
    public void After_the_lift_each_hive_buzzes_once_and_lets_its_bees_out_in_order_within_their_times()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        Assert.All(Bees.Select(b => b.Node.Parent!.GetComponent<Beehive>()!), hive => Assert.True(hive.Collider!.IsTrigger));

        // Null means not seen active yet, so only the first active frame of a bee is recorded.
        var released = new float?[Bees.Count];
        var flyAt = new List<float>();
        for (var frame = 1; frame <= 60 * 3; frame++)
        {
            var sounds = FlySounds(play);
            play.Frames(1);
            // One entry per new sound, so two hives that buzz in the same frame still give two
            // times.
            for (var s = sounds; s < FlySounds(play); s++) flyAt.Add(frame / 60f);
            for (var i = 0; i < Bees.Count; i++)
                if (released[i] is null && Bees[i].Node.ActiveSelf) released[i] = frame / 60f;
        }

        Assert.Equal(2, flyAt.Count);
        Assert.All(flyAt, t => Assert.InRange(t, 0.09f, 0.13f));
        // The bounds fit a delay of 0.1 s followed by five waits of up to 0.5 s, one before each
        // bee: at most 0.6 s for the first and 0.1 + 5 * 0.5 = 2.6 s for the last, plus a frame or
        // two of slack. The three seconds of the loop cover that.
        foreach (var hive in new[] { released[..5], released[5..] })
        {
            Assert.InRange(hive[0]!.Value, 0.1f, 0.63f);
            for (var i = 1; i < 5; i++) Assert.InRange(hive[i]!.Value - hive[i - 1]!.Value, 0f, 0.52f);
            Assert.InRange(hive[4]!.Value, 0.1f, 2.63f);
        }
    }

    [Fact]
    public void A_released_bee_flies_out_for_0_7_s_as_a_weightless_half_unit_of_mass_and_then_chases()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        var bee = Bees[0];
        play.Game.FramesUntil(() => bee.Node.ActiveSelf);

        Assert.Equal(Bee.BeeStatus.OnHold, bee.beeStatus);
        Assert.Equal((BodyType2D.Dynamic, 0.5f, 0f), (bee.myBody!.BodyType, bee.myBody.Mass, bee.myBody.GravityScale));
        Assert.Equal(5, bee._body.SortingOrder);
        // The two waits end 0.68 s and 0.73 s after the release, on either side of the 0.7 s
        // flight.
        play.Seconds(0.68f);
        Assert.Equal(Bee.BeeStatus.OnHold, bee.beeStatus);
        play.Seconds(0.05f);
        Assert.Equal(Bee.BeeStatus.Chasing, bee.beeStatus);
    }

    [Fact]
    public void A_pushed_bee_drifts_for_one_freeze_hovers_still_for_another_and_then_chases_again()
    {
        using var play = new StagePlay();
        var bee = ChasingBee(play);
        PushFromBelow(play, bee);
        // The force only shows in the velocity once physics has stepped.
        play.Frames(2);
        Assert.Equal(Bee.BeeStatus.Freezing, bee.beeStatus);
        Assert.True(bee.myBody!.Velocity.Y > 0.5f, $"pushed away from below at {bee.myBody.Velocity}");

        // The first pick already marks it chasing, but the routine it started waits out a second freeze first.
        play.Seconds(bee._freezeTime + 0.03f);
        Assert.Equal(Bee.BeeStatus.Chasing, bee.beeStatus);
        Assert.Equal(Vector2.Zero, bee.myBody.Velocity);
        var hovering = bee.Node.Position;
        // Stops just short of the end of the second freeze. The 0.12 s further down then carries
        // the bee past it, so the pair brackets the moment it moves off.
        play.Seconds(bee._freezeTime - 0.1f);
        Assert.Equal(hovering, bee.Node.Position);

        play.Seconds(0.12f);
        Assert.NotEqual(hovering, bee.Node.Position);
    }

    /// <summary>
    /// Seven samples are taken: one before the release and two for each of three pushes. They may
    /// hold only two different routines, and the two picks of one push must use different ones, so
    /// the bee switches between a fixed pair instead of making new routines.
    /// </summary>
    [Fact]
    public void A_bee_pushed_again_and_again_chases_on_the_two_routines_it_was_made_with()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        var bee = Bees[0];
        var routines = new List<Routine> { bee.ChaseRoutine };
        play.Tap(Air);
        play.Game.FramesUntil(() => bee.beeStatus == Bee.BeeStatus.Chasing, 200);
        for (var push = 0; push < 3; push++)
        {
            PushFromBelow(play, bee);
            play.Seconds(bee._freezeTime + 0.03f); // the first re-pick
            routines.Add(bee.ChaseRoutine);
            play.Seconds(bee._freezeTime + 0.03f); // the second, which chases
            routines.Add(bee.ChaseRoutine);
            // The routine in use must still be running, or reuse would have left the bee with a
            // finished one.
            Assert.False(bee.ChaseRoutine.IsDone);
        }
        Assert.Equal(2, routines.Distinct().Count());
        Assert.NotSame(routines[1], routines[2]);
    }

    [Fact]
    public void A_bee_re_picks_without_allocating_from_its_first_re_pick_on()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        // Two chasing bees are needed: one to warm the code up, and another whose own first
        // re-pick is then measured.
        play.Game.FramesUntil(() => Bees.Count(b => b.beeStatus == Bee.BeeStatus.Chasing) >= 2, 300);
        var chasing = Bees.Where(b => b.beeStatus == Bee.BeeStatus.Chasing).ToList();
        chasing[1].RandomChase(); // the same code once, so that the first run's own costs are out of the way
        play.Frames(1);

        var bytes = new List<long>();
        for (var pick = 0; pick < 3; pick++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            chasing[0].RandomChase();
            // The difference is worked out before Add runs, so growth of the list is not counted.
            bytes.Add(GC.GetAllocatedBytesForCurrentThread() - before);
            play.Frames(1);
        }

        Assert.Equal([0, 0, 0], bytes);
    }

    [Fact]
    public void A_freeze_and_a_drift_wait_on_waits_of_their_own_so_that_no_length_waited_for_the_first_time_allocates()
    {
        using var play = new StagePlay();
        var bee = ChasingBee(play);
        // Begun by hand and not started on the bee, so it only advances when this test calls
        // MoveNext.
        var chase = new BeeChase(bee).Begin(line: bee.chaseWhat != 0);
        bee.beeStatus = Bee.BeeStatus.Freezing;
        // A cache of waits keyed by length would have no entry for these values and would have to
        // allocate, which is what the test would catch.
        bee._freezeTime = 0.8125f; // lengths no other routine waits
        var drift = ObjectPool.Spawn(bee._smokeParticle, parent: null).MoveRoutine(0.0375f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Both routines take their first step inside the measured span, each running up to its
        // first wait. The assertions come afterwards so that their own allocations stay out of it.
        var waiting = chase.MoveNext() && drift.MoveNext();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(waiting);
        Assert.Equal(0.8125f, Assert.IsType<WaitSeconds>(chase.Current).Seconds);
        Assert.Equal(0.0375f, Assert.IsType<WaitSeconds>(drift.Current).Seconds);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// The rows put the bee at different sides and distances. The first is about 5.4 units away and
    /// the third about 0.7, yet the same strength is expected, so only direction matters.
    /// </summary>
    [Theory]
    [InlineData(-5f, -2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, -0.5f)]
    [InlineData(0f, 0f)]
    public void A_bee_that_touches_the_line_pushes_it_at_the_contact_away_from_itself_by_its_line_force_times_its_mass(float dx, float dy)
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        play.Draw([new(1f, 5f), new(4f, 5f)]);
        var line = play.Manager.CurrentLineController!;
        line.myBody!.GravityScale = 0f; // resting in the air, so that only the push moves it
        // The push scales with the bee's mass, so the test waits until it is released and has its
        // 0.5.
        var bee = Bees[0];
        play.Game.FramesUntil(() => bee.Node.ActiveSelf);
        Assert.Equal(Vector2.Zero, line.myBody.Velocity);
        var contact = new Vector2(4f, 5f);
        bee.Node.Position = new Vector3(contact.X + dx, contact.Y + dy, 0f);

        // The contact is reported directly, so no real collision adds a push of its own.
        bee.OnCollisionInteractedObject(line, contact);
        var step = Time.PhysicsStepCount;
        // Runs until the next physics step is done, because the expected velocity is the force
        // over the line's mass for one fixed time step.
        play.Game.FramesUntil(() => Time.PhysicsStepCount > step);

        // A bee exactly at the contact point has no direction to push in, and pushes not at all.
        var away = dx == 0f && dy == 0f ? Vector2.Zero : Vector2.Normalize(-new Vector2(dx, dy));
        var expected = away * (bee._forceLineScale * 0.5f) / line.myBody.Mass * Time.FixedDeltaTime;
        Assert.True(Vector2.Distance(expected, line.myBody.Velocity) < 1e-4f, $"velocity {line.myBody.Velocity}, expected {expected}");
        var centre = new Vector2(2.5f, 5f);
        // The cross product of the arm from the line's centre to the contact and the push gives
        // the turning direction. The arm is (1.5, 0), so a bee above, at (0, 2), pushes along (0,
        // -1) and gives -1.5, a clockwise turn. With no push it is 0, and the line must not turn
        // at all.
        var turn = (contact.X - centre.X) * away.Y - (contact.Y - centre.Y) * away.X;
        Assert.Equal(MathF.Sign(turn), MathF.Sign(line.myBody.AngularVelocity));
    }

    [Theory]
    [InlineData("spikes", -3f, -3.8f)]
    [InlineData("dangerous water", 3f, -2f)]
    public void A_bee_that_touches_a_deadly_kind_bursts_into_eight_puffs_and_hands_the_buzz_to_the_next_bee(string what, float x, float y)
    {
        static List<SceneNode> Puffs() => [.. SceneManager.ActiveScene.Roots.Where(n => n.GetComponent<SmokeParticless>() is not null)];
        static List<SceneNode> Players() => [.. AudioManager.Instance.Node.Children.Where(n => n.GetComponent<AudioPlayer>() is not null)];
        using var play = new StagePlay();
        play.Custom(StageFiles.EveryKind);
        // Made with the stage for every bee: eight puffs and a sound player each, waiting in the pool.
        Assert.True(ObjectPool.Waiting(Bees[0]._smokeParticle) >= 8 * Bees.Count);
        Assert.True(ObjectPool.Waiting(AudioManager.Instance._audioPlayerTemplate) >= Bees.Count);
        // Puffs, waiting ones included, are noted before and after the death. Equal sets prove
        // that the burst took its eight from the pool.
        var puffs = Puffs();
        play.Tap(Air);
        play.Game.FramesUntil(() => Bees.Count(b => b.beeStatus == Bee.BeeStatus.Chasing) >= 2, 300);
        var buzzing = Bees[0];
        // Single also checks that only one bee is buzzing before the death.
        var firstBuzz = play.Game.Audio.Voices.Single(v => v.Clip.Name == "BeeFly");
        var players = Players();

        // Without its routines the bee stays where it is put instead of flying off the hazard.
        buzzing.StopAllRoutines();
        buzzing.Node.Position = new Vector3(x, y, 0f);
        play.Frames(2);

        Assert.False(buzzing.Node.ActiveSelf, what);
        Assert.Contains(buzzing, Bees);
        Assert.True(firstBuzz.Stopped);
        // The stopped first buzz and the new one of the bee that took over.
        Assert.Equal(2, FlySounds(play));
        Assert.NotNull(Bees.First(b => b != buzzing && b.Node.ActiveInHierarchy).AudioPlayerHandle);
        Assert.Equal(8, Puffs().Count(n => n.ActiveSelf));
        Assert.Equal(puffs.ToHashSet(), Puffs().ToHashSet()); // the death copied no puff
        Assert.Equal(players.ToHashSet(), Players().ToHashSet()); // nor a sound player
        // Losing a bee must not end the stage.
        Assert.NotEqual(GameplayState.Endgame, play.Manager.GameplayStatus);
    }

    [Fact]
    public void A_won_stage_freezes_the_chasing_bees_where_they_are()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 4));
        play.Tap(Air);
        play.Seconds(4.05f);
        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);
        // Only bees past their hold are checked, since a win does not stop the ones still to come
        // out. After 4 s there should be some: the slowest is chasing at about 2.6 + 0.7 = 3.3 s.
        var frozen = Bees.Where(b => b.beeStatus != Bee.BeeStatus.OnHold).ToList();
        var places = frozen.Select(b => b.Node.Position).ToList();

        play.Seconds(0.5f);

        // Guards the checks below, which would pass on an empty list.
        Assert.NotEmpty(frozen);
        Assert.All(frozen, b => Assert.Equal(BodyType2D.Kinematic, b.myBody!.BodyType));
        Assert.Equal(places, frozen.Select(b => b.Node.Position));
    }

    [Fact]
    public void Bees_released_after_a_win_still_fly_out_and_chase()
    {
        using var play = new StagePlay();
        // A duration of zero wins the stage at the lift, before the earliest release at 0.1 s. The
        // 3.5 s below outlast the slowest bee's release and flight.
        play.Custom(StageFiles.Fortress(), duration: 0f);
        play.Tap(Air);
        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);

        play.Seconds(3.5f);

        Assert.All(Bees, b => Assert.True(b.Node.ActiveSelf));
        Assert.All(Bees, b => Assert.Equal(BodyType2D.Dynamic, b.myBody!.BodyType));
        Assert.All(Bees, b => Assert.NotEqual(Bee.BeeStatus.OnHold, b.beeStatus));
    }

    [Fact]
    public void Line_chasing_bees_fly_to_the_origin_when_the_line_has_no_point()
    {
        using var play = new StagePlay();
        // Ten seconds keep the stage from being won, and the bees from freezing, during the six
        // seconds of flight.
        play.Custom(StageFiles.Fortress(seconds: 10));
        play.Tap(new Vector2(-5f, -9f)); // in the ground: no point is recorded

        play.Seconds(6f);

        var lineChaser = Bees.First(b => b.chaseWhat != 0 && b.beeStatus == Bee.BeeStatus.Chasing);
        Assert.Equal(0, play.Manager.CurrentLineController!._lineStroke.PointCount);
        Assert.InRange(Vector3.Distance(lineChaser.Node.Position, Vector3.Zero), 0f, 1.2f);
    }
}
