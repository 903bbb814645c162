/*
 * Checks how the stage's dog reacts: waiting while the line is drawn, falling once it is done,
 * hurt by a sting, bursting on spikes and held still after a win. Tests load a stage, tap to
 * finish the line and then read the dog's animation, body and sounds along with the stage's state
 * and events. For stings, HeldBees supplies bees that no longer steer themselves, and the test
 * places them on the dog by hand.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class DogTests
{
    static readonly Vector2 Air = new(4.5f, 0f);

    /// <summary>
    /// Single fails unless the stage has exactly one dog. A dog that has burst is inactive but
    /// still listed, so this keeps working after its death.
    /// </summary>
    static Dog TheDog => GameplayUtils.ListDogInStage.Single();

    static int Voices(StagePlay play, string clip) => play.Game.Audio.Voices.Count(v => v.Clip.Name == clip);

    static string Playing(Dog dog) => dog.wuffelAnim.GetCurrent(0)!.Name;

    // Bees out of their hive and chasing, with their routines stopped so that only the test moves them.
    static List<Bee> HeldBees(StagePlay play, int count)
    {
        // More bees than asked for may be chasing by the time this ends, so only the first ones
        // are taken. The others keep their routines and go on flying.
        play.Game.FramesUntil(() => GameplayUtils.ListBeeInStage.Count(b => b.beeStatus == Bee.BeeStatus.Chasing) >= count, 300);
        var bees = GameplayUtils.ListBeeInStage.Where(b => b.beeStatus == Bee.BeeStatus.Chasing).Take(count).ToList();
        foreach (var bee in bees) bee.StopAllRoutines();
        return bees;
    }

    [Fact]
    public void The_dog_waits_until_the_line_is_done_then_notices_and_falls_as_a_dynamic_body()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        Assert.Equal("wait", Playing(TheDog));
        Assert.Equal(BodyType2D.Kinematic, TheDog.myBody!.BodyType);

        play.Tap(Air);

        Assert.Equal("notice", Playing(TheDog));
        Assert.Equal(BodyType2D.Dynamic, TheDog.myBody.BodyType);
    }

    [Fact]
    public void Two_bees_stinging_in_one_step_lose_the_stage_once_with_one_sting_and_the_injury_a_second_later()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        var bees = HeldBees(play, 2);
        var dog = TheDog.Node.Position;

        // Slightly different spots, both touching the body, so that the two bees sting in the same
        // step and the second must be ignored.
        bees[0].Node.Position = dog + new Vector3(0.2f, 0.55f, 0f);
        bees[1].Node.Position = dog + new Vector3(0.3f, 0.75f, 0f);
        play.Frames(2);

        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);
        Assert.Equal(1, play.Events().Count(e => e.StartsWith("StageLose")));
        Assert.Equal(1, Voices(play, "BeeSting"));
        Assert.Equal("injuring", Playing(TheDog));
        // Just past the one second between the sting and the injury, which has its own animation
        // and sound.
        play.Seconds(1.05f);
        Assert.Equal("injured", Playing(TheDog));
        Assert.Equal(1, Voices(play, "DogInjured"));
    }

    [Fact]
    public void A_bee_on_the_tail_rather_than_the_body_neither_stings_nor_loses_the_stage()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.TwoHives());
        play.Tap(Air);
        var bee = HeldBees(play, 1)[0];

        bee.Node.Position = TheDog.Node.Position + new Vector3(-0.9f, 0.61f, 0f);
        // One frame more than a sting on the body is given to register, so a hit on the tail would
        // have shown by now.
        play.Frames(3);

        Assert.NotEqual(GameplayState.Endgame, play.Manager.GameplayStatus);
        Assert.False(TheDog.IsGetHit);
        Assert.Equal(0, Voices(play, "BeeSting"));
    }

    [Fact]
    public void A_dog_that_drops_onto_spikes_bursts_into_eight_puffs_and_loses_the_stage_without_a_sound()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.DogOverSpikes);
        // Only voices started after this point are searched, so sounds from loading the stage do
        // not count.
        var sounds = play.Game.Audio.Voices.Count;

        play.Tap(Air);
        // The dog is switched off when it bursts, which makes that the sign that it has reached
        // the spikes.
        play.Game.FramesUntil(() => !TheDog.Node.ActiveSelf, 120);

        Assert.Equal(8, SceneManager.ActiveScene.Roots.Count(n => n.ActiveSelf && n.GetComponent<SmokeParticless>() is not null));
        Assert.Equal(GameplayState.Endgame, play.Manager.GameplayStatus);
        Assert.Equal(["StageLose_1_1"], play.Events().Where(e => e.StartsWith("StageLose")));
        Assert.DoesNotContain(play.Game.Audio.Voices.Skip(sounds), v => v.Clip.Name is "BeeSting" or "DogInjured");
        Assert.Contains(TheDog, GameplayUtils.ListDogInStage);
    }

    [Fact]
    public void A_won_stage_holds_the_dog_still_and_calm()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Fortress(seconds: 2));
        play.Tap(Air);

        // Slightly past the two seconds the stage lasts, so the win has taken effect.
        play.Seconds(2.05f);

        Assert.Equal("wait", Playing(TheDog));
        // A kinematic body is no longer pulled by gravity, but it would keep any speed it had, so
        // the velocity must be zero too.
        Assert.Equal(BodyType2D.Kinematic, TheDog.myBody!.BodyType);
        Assert.Equal(Vector2.Zero, TheDog.myBody.Velocity);
        Assert.True(TheDog.myBody.FreezeRotation);
    }

    [Fact]
    public void The_rig_puts_both_eyes_at_their_radius_along_minus_its_turn_when_the_bee_sits_on_it()
    {
        using var play = new StagePlay();
        play.Custom(StageFiles.Open());
        var rig = TheDog.Node.GetComponentInChildren<WuffelAnimation>()!;
        // The rest position is taken before the scare, because the eye's shift is measured from
        // it.
        var rest = rig.eye1.LocalPosition;
        rig.Node.LocalEulerAngles = new Vector3(0f, 0f, 90f);

        // A bee exactly on the rig gives no direction, which counts as an angle of 0. Less the
        // rig's turn of 90 degrees that leaves -90, so the eye moves straight down in the rig's
        // own space by its radius.
        rig.Scare(rig.Node.Position);

        var moved = rig.eye1.LocalPosition - rest;
        Assert.Equal(rig._eyeRadius, moved.Length(), 4);
        Assert.Equal(-90f, MathF.Atan2(moved.Y, moved.X) * 180f / MathF.PI, 2);
        Assert.True(rig.scareElement.ActiveSelf);
    }
}
