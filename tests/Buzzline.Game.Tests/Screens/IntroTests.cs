/*
 * Plays the menu's intro on simulated time and checks what it leaves in the scene. The cycle test
 * samples the running animation against the Cycle table over two rounds, and the spin test looks
 * at the dog's sway and its turn at three moments. The two eye tests switch the animation off,
 * place a target node by hand and read where the eyes are after the next frames. Each test boots
 * its own game on its own data folder, and the spans given to Seconds add up from there.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class IntroTests
{
    /// <summary>
    /// Looked up afresh at each use, so it needs a booted game whose current scene holds the intro.
    /// </summary>
    static IntroManager Intro => SceneManager.FindObjectOfType<IntroManager>()!;

    // Seconds into a cycle; then the dog's animation, whether it looks at the bee, whether the bee flies, which way
    // the figure's scale faces (+1 for 0.4, -1 for -0.4) and, where a move has ended or is under way, the dog's x: the
    // strolls ease out (a third of the way back from -4 is more than half the distance), the last run keeps its pace.
    public static readonly (float At, string Anim, bool Notice, bool Bee, int Facing, float? X)[] Cycle =
    [
        (2f, "wait", false, true, 1, null),
        (4.5f, "wait", false, true, 1, 0f),
        (5.5f, "notice", true, true, 1, 0f),
        (8.95f, "notice", true, true, 1, -4f),
        (10f, "notice", true, true, -1, -1.8f),
        (11.95f, "notice", true, true, -1, 0f),
        (12.5f, "injuring", false, true, -1, 0f),
        (14.2f, "injured", false, true, -1, 0.5f),
        (15.8f, "injured", false, true, -1, 4f),
        (17.5f, "injured", false, false, -1, 4f),
    ];

    [Fact]
    public void The_intro_plays_its_steps_in_a_cycle_of_nineteen_seconds()
    {
        // Disposal runs in reverse order of declaration, so the game ends before its data folder
        // goes.
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var bee = Intro.beeAnim.Node;
        var elapsed = 0f;
        var beeAt = new List<Vector3>();

        // The second round reads the same rows 19 s later, so a loop that drifts fails: the row at
        // 4.5 s is read at 4.5 s and again at 23.5 s.
        foreach (var cycle in new[] { 0f, 19f })
            foreach (var (at, anim, notice, beeOn, facing, x) in Cycle)
            {
                // Seconds takes a span, not a moment, so the time already played is taken off:
                // from 4.5 to 5.5 it plays 1 s, and from the last row at 17.5 to the next round's
                // first at 21 it plays 3.5 s.
                game.Seconds(cycle + at - elapsed);
                elapsed = cycle + at;
                var what = $"at {elapsed} s";
                Assert.True(anim == Intro.anim.GetCurrent(0)!.Name, $"{what}: {Intro.anim.GetCurrent(0)!.Name}");
                Assert.True((notice, beeOn) == (Intro.isNotice, Intro.beeAnim.Enabled), what);
                Assert.Equal(new Vector3(facing * 0.4f, 0.4f, 0.4f), Intro.anim.Node.LocalScale);
                if (x is { } expected) Assert.True(MathF.Abs(Intro.dogNode.Position.X - expected) < 0.1f, $"{what}: x {Intro.dogNode.Position.X}");
                // The first round only records the bee, one position per row; the second finds its
                // row by the time, so no two rows of Cycle may share one.
                if (cycle == 0f) beeAt.Add(bee.Position);
                else Assert.True(Vector3.Distance(beeAt[Array.FindIndex(Cycle, c => c.At == at)], bee.Position) < 0.05f, $"{what}: the bee flies another way");
            }
    }

    [Fact]
    public void The_final_spin_is_one_whole_turn_and_the_stroll_sways_the_dog()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();

        game.Seconds(0.25f);
        Assert.InRange(Intro.dogNode.LocalScale.X, 1.02f, 1.08f);
        // Brings the clock to 14.75 s, counted from the start and not from the sway check; a
        // second later the turn must be over and the scale back at 1.
        game.Seconds(14.75f - 0.25f);
        Assert.True(Intro.dogNode.Up.Y < -0.9f, "half way the dog is upside down");
        game.Seconds(1f);
        Assert.True(Intro.dogNode.Up.Y > 0.999f, "the turn is whole");
        Assert.Equal(1f, Intro.dogNode.LocalScale.X, 3);
    }

    /// <summary>
    /// The expected direction is the offset's x and y divided by its full length, z included. For
    /// (0, 3, 4) the length is 5, so y is 3 / 5 = 0.6 and the 0.8 on z is dropped. A zero offset
    /// must give no movement.
    /// </summary>
    public static TheoryData<string, Vector3, Vector2> Targets => new()
    {
        { "target on the eyes' centre", Vector3.Zero, Vector2.Zero },
        { "target straight behind on z only", new Vector3(0f, 0f, 5f), Vector2.Zero },
        { "target up and to the right", new Vector3(3f, 4f, 0f), new Vector2(0.6f, 0.8f) },
        { "target partly behind: z lengthens the way but is not applied", new Vector3(0f, 3f, 4f), new Vector2(0f, 0.6f) },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void While_noticing_the_eyes_move_toward_the_target_by_the_radius_and_stay_flat(string what, Vector3 offset, Vector2 direction)
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var intro = Intro;
        // The notice flag changes as the animation plays, as Cycle shows, so the animation is
        // stopped before the flag is set by hand.
        intro.anim.Enabled = false;
        intro.target = new SceneNode("Target") { Position = intro.beginPos.Position + offset };
        intro.isNotice = true;

        game.Frames();

        var eye = intro.eyeConstraint.Position;
        var centre = intro.beginPos.Position;
        Assert.True(Vector2.Distance(new Vector2(eye.X - centre.X, eye.Y - centre.Y), direction * intro.radius) < 1e-4f, what);
        Assert.Equal(0f, eye.Z);
    }

    [Fact]
    public void Without_noticing_the_eyes_stay_where_they_were_last_put()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder).Boot();
        game.Frames();
        var intro = Intro;
        intro.anim.Enabled = false;
        var rest = intro.eyeConstraint.LocalPosition;
        // One unit to the right would pull the eyes over if the intro were noticing, so an
        // unchanged position shows that the flag decides.
        intro.target = new SceneNode("Target") { Position = intro.beginPos.Position + Vector3.UnitX };

        game.Frames(3);

        Assert.Equal(rest, intro.eyeConstraint.LocalPosition);
    }
}
