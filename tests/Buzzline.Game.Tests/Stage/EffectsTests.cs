/*
 * Runs smoke puffs and water bubbles frame by frame in a StagePlay and checks their fade, reuse,
 * speed and range. Puffs come from ObjectPool or from SmokeParticless.Burst and are found again by
 * scanning the roots of the active scene, so they must stay without a parent. The water tests load
 * the Pool stage and take its WaterAnimation from the current stage controller. Each test opens
 * its StagePlay first, because the template, the scene and the manager are reached through the
 * running game.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class EffectsTests
{
    static SmokeParticless Template => GameInformation.Instance.dogTemplate._smokeParticle;
    static SmokeParticless Puff() => ObjectPool.Spawn(Template, parent: null);
    /// <summary>
    /// Lists the puffs in flight: a faded puff has an inactive node and drops out, and OfType
    /// removes the nulls that roots without the component give.
    /// </summary>
    static List<SmokeParticless> Puffs() =>
        SceneManager.ActiveScene.Roots.Where(n => n.ActiveSelf).Select(n => n.GetComponent<SmokeParticless>()).OfType<SmokeParticless>().ToList();

    [Fact]
    public void A_puff_without_lifetime_still_fades_in_19_steps_before_it_goes()
    {
        using var play = new StagePlay();
        var puff = Puff();
        puff._lifeTime = 0f;
        puff.SetData(90f, 1f);

        // The lifetime starts at zero and keeps falling during the fade, so 19 steps leave it near
        // -0.38; dividing by 0.02 and rounding takes up the float error.
        play.Game.FramesUntil(() => !puff.Node.ActiveSelf, 120);

        // Each step takes 0.02 s off the lifetime.
        Assert.Equal(19, (int)MathF.Round(-puff._lifeTime / 0.02f));
        Assert.True(puff._sp.Color.A <= 0.05f);
    }

    [Fact]
    public void A_second_burst_takes_the_faded_puffs_of_the_first_with_their_full_lifetime()
    {
        using var play = new StagePlay();
        SmokeParticless.Burst(Template, Vector3.Zero, 1f, 2f);
        var first = Puffs();
        // Kept before the fade so that the second burst can be shown to run the same routine
        // objects instead of new ones.
        var routines = first.Select(p => p.DriftRoutine).ToList();
        // The second burst may only come once each puff is inactive, as a puff still in flight is
        // not free to be used again.
        play.Game.FramesUntil(() => first.All(p => !p.Node.ActiveSelf), 600);

        SmokeParticless.Burst(Template, Vector3.One, 1f, 2f);
        Assert.Equal(routines, first.Select(p => p.DriftRoutine));

        Assert.Equal(8, first.Count);
        // Compared as sets, since the order of the scene roots may differ between the bursts.
        Assert.Equal(first.ToHashSet(), Puffs().ToHashSet());
        Assert.All(first, p =>
        {
            Assert.True(p.Node.ActiveSelf);
            // The first drift used this lifetime up, so being equal to the template's shows that
            // it was filled again.
            Assert.Equal(Template._lifeTime, p._lifeTime);
            Assert.Equal(Vector3.One, p.Node.Position);
        });
        play.Frames(2);
        Assert.All(first, p => Assert.NotEqual(Vector3.One, p.Node.Position));
    }

    /// <summary>
    /// The two sizes sit on either side of the switch: 1.99 must still give a speed from 1 to 2,
    /// while exactly 2 already gives 3 to 5.
    /// </summary>
    [Theory]
    [InlineData(1.99f, 1f, 2f)]
    [InlineData(2f, 3f, 5f)]
    public void A_puff_of_size_two_or_more_drifts_fast(float size, float lowest, float highest)
    {
        using var play = new StagePlay();
        var puff = Puff();

        puff.SetData(0f, size);

        Assert.InRange(puff._speed, lowest, highest);
        Assert.Equal(new Vector3(size), puff.Node.LocalScale);
    }

    const string Pool = """
        { "inkBudget": 20, "countdownSeconds": 10,
          "grounds": [ [[-6.4, -10.6], [6.4, -10.6], [6.4, -4], [-6.4, -4]] ],
          "normalWaters": [ { "position": [0, 2], "size": [3, 1] } ],
          "dogs": [ { "position": [0, -3.98] } ], "hives": [ { "position": [-4, 6] } ] }
        """;

    [Fact]
    public void A_water_pauses_between_its_bursts_on_one_wait_of_its_own_with_a_new_length_each_time()
    {
        using var play = new StagePlay();
        play.Custom(Pool);
        var water = play.Manager.CurrentStageController!.Node.GetComponentInChildren<WaterAnimation>()!;
        // The routine is stepped by hand without running frames, so 80 steps cost no waiting time.
        var spawn = water.ISpawnBubble();
        var pauses = new List<(object Wait, float Seconds)>();

        for (var step = 0; step < 80; step++)
        {
            spawn.MoveNext();
            // The length is copied at once because the same wait object comes back with another
            // length later; the wait from Yielders.Get(0.1f) is not a pause between bursts and is
            // left out.
            if (spawn.Current is WaitSeconds wait && wait != Yielders.Get(0.1f)) pauses.Add((wait, wait.Seconds));
        }

        Assert.True(pauses.Count > 5);
        Assert.Single(pauses.Select(p => p.Wait).Distinct());
        Assert.All(pauses, p => Assert.InRange(p.Seconds, 0.5f, 1.65f));
        Assert.True(pauses.Select(p => p.Seconds).Distinct().Count() > 1);
    }

    [Fact]
    public void A_water_one_unit_high_lets_its_bubbles_rise_half_a_unit_from_its_bottom()
    {
        using var play = new StagePlay();
        play.Custom(Pool);
        play.Frames(1);

        var water = play.Manager.CurrentStageController!.Node.GetComponentInChildren<WaterAnimation>()!;

        Assert.Equal((-1.5f, 1.5f), (water._xMin, water._xMax));
        // The water is 1 high and centred on y = 2, so its bottom is at 1.5 and the bubbles rise
        // to 2.
        Assert.Equal(1.5f, water._yMin, 4);
        Assert.Equal(water._yMin + 0.5f, water._yMax, 4);
    }

    [Fact]
    public void A_water_makes_its_bubbles_at_its_start_lists_each_once_rises_them_again_and_again_and_takes_them_along()
    {
        using var play = new StagePlay();
        play.Custom(Pool);
        var water = play.Manager.CurrentStageController!.Node.GetComponentInChildren<WaterAnimation>()!;
        var listed = water.waterBubbles.ToList();
        var tweens = listed.ToDictionary(b => b, b => b.riseTween);
        Assert.Equal(WaterAnimation.MostRising, listed.Count);
        Assert.All(listed, b => Assert.False(b.Node.ActiveSelf));

        var rises = listed.ToDictionary(b => b, _ => 0);
        for (var frame = 0; frame < 20 * 60; frame++)
        {
            // Remembers who was active before the frame, so a rise counts once, at the change from
            // inactive to active, and not on each frame it lasts.
            var rising = listed.Where(b => b.Node.ActiveSelf).ToHashSet();
            play.Frames(1);
            foreach (var bubble in listed.Where(b => b.Node.ActiveSelf && !rising.Contains(b))) rises[bubble]++;
        }
        Assert.Equal(listed, water.waterBubbles); // twenty seconds of bursts made no new bubble, and the list kept its size
        Assert.Contains(rises.Values, count => count > 1);
        Assert.All(listed, b => Assert.Same(tweens[b], b.riseTween)); // each rises on the tween made with it
        // Bubbles that never rose are left out, since no rise has placed them between the two
        // heights.
        Assert.All(listed.Where(b => rises[b] > 0), b => Assert.InRange(b.Node.Position.Y, water._yMin - 1e-3f, water._yMax + 1e-3f));

        water.Node.SetActive(false);
        play.Frames(1);

        Assert.Empty(water.waterBubbles);
        Assert.All(listed, b => Assert.True(b.IsDestroyed));
        Assert.DoesNotContain(play.Game.LogLines(LogLevel.Error), line => line.Contains("Exception"));
    }
}
