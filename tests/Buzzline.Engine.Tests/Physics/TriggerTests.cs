/*
 * Checks when OnTriggerBegin and OnContactBegin are called as bodies enter, leave, rest in or are
 * switched off inside triggers. Two listener components record the calls: Ears keeps the
 * colliders, Diary the names from both hooks in one list so that their order can be compared. The
 * tests place shapes through PhysicsScene, step it a set number of times and read those lists. The
 * last one also measures that stepping allocates nothing.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

public class TriggerTests
{
    sealed class Ears : Component
    {
        public readonly List<Collider2D> Heard = [];
        protected internal override void OnTriggerBegin(Collider2D other) => Heard.Add(other);
    }

    sealed class Diary : Component
    {
        public readonly List<string> Entries = [];
        protected internal override void OnTriggerBegin(Collider2D other) => Entries.Add(other.Node.Name);
        protected internal override void OnContactBegin(Contact2D contact) => Entries.Add(contact.Collider.Node.Name);
    }

    static Ears Trigger(PhysicsScene scene, Vector2 centre, Vector2 size)
    {
        BoxCollider2D box = scene.Ground(centre, size, "trigger");
        box.IsTrigger = true;
        return box.Node.AddComponent<Ears>();
    }

    [Fact]
    public void What_leaves_a_trigger_and_comes_back_begins_again_and_what_stays_begins_once()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        // A thin strip in mid-air, which the faller crosses on its way to the ground, whereas the
        // sitter starts inside the pool and stays there.
        Ears strip = Trigger(scene, new Vector2(-3f, 2f), new Vector2(2f, 0.2f));
        Ears pool = Trigger(scene, new Vector2(3f, 0.5f), new Vector2(2f, 1f));
        Body2D faller = scene.BallBody("faller", new Vector2(-3f, 3f), 0.2f);
        Body2D sitter = scene.BallBody("sitter", new Vector2(3f, 0.3f), 0.2f);

        scene.Steps(120);
        Assert.Equal([faller.GetComponent<Collider2D>()!], strip.Heard);
        Assert.Equal([sitter.GetComponent<Collider2D>()!], pool.Heard); // asleep in it by now, still one beginning

        // Put back above the strip, the faller crosses it a second time and must be heard again;
        // the sitter's count must stay at one.
        faller.Node.Position = new Vector3(-3f, 3f, 0f);
        scene.Steps(120);
        Assert.Equal(2, strip.Heard.Count);
        Assert.Single(pool.Heard);
    }

    [Fact]
    public void A_collider_or_body_taken_out_inside_a_trigger_begins_again_when_it_comes_back_and_two_triggers_hear_each_other()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Ears pool = Trigger(scene, new Vector2(0f, 0.5f), new Vector2(4f, 1f));
        Body2D ball = scene.BallBody("ball", new Vector2(-1f, 0.3f), 0.2f);
        Body2D drop = scene.BallBody("drop", new Vector2(1f, 3f), 0.2f);
        var dropCollider = drop.GetComponent<CircleCollider2D>()!;
        // As a trigger the drop is not held up by the ground, so it passes the pool first and then
        // the ground, and its own Ears hear both in that order.
        dropCollider.IsTrigger = true;
        var dropEars = drop.Node.AddComponent<Ears>();

        scene.Steps(60);
        var ballCollider = ball.GetComponent<Collider2D>()!;
        Assert.Equal([ballCollider, dropCollider], pool.Heard.OrderBy(c => c.Node.Name));
        Assert.Equal(["trigger", "ground"], dropEars.Heard.Select(c => c.Node.Name)); // and falls through the ground

        // A step runs while the collider is off, so the pair is gone before it returns; the return
        // then counts as the ball's second beginning.
        ballCollider.Enabled = false;
        scene.Steps(1);
        ballCollider.Enabled = true;
        scene.Steps(2);
        Assert.Equal(2, pool.Heard.Count(c => c == ballCollider));

        // Here no step sees the body switched off, yet the pair must still begin anew, making
        // three.
        ball.Enabled = false; // the body alone, back before the next step
        ball.Enabled = true;
        scene.Steps(3);
        Assert.Equal(3, pool.Heard.Count(c => c == ballCollider));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Triggers_and_contacts_begun_in_one_step_are_told_the_newest_pair_first(bool triggerMadeFirst)
    {
        using var scene = new PhysicsScene();
        // Made before or after the ground according to the flag, since the order in which shapes
        // are made is what decides the order of the calls.
        void Trigger() => scene.Ground(new Vector2(0f, 1f), new Vector2(2f, 2f), "trigger").IsTrigger = true;
        void Ground() => scene.Ground(new Vector2(0f, -0.5f), new Vector2(4f, 1f));
        if (triggerMadeFirst) Trigger();
        Ground();
        if (!triggerMadeFirst) Trigger();
        scene.Steps(1);

        // a box appearing across both: its pair with the later shape is made last
        var diary = scene.BoxBody("box", new Vector2(0f, 0.1f), Vector2.One).Node.AddComponent<Diary>();
        // A single step begins both pairs. With the trigger made first, the box's pair with the
        // ground is the newer one, so "ground" is told first.
        scene.Steps(1);

        Assert.Equal(triggerMadeFirst ? ["ground", "trigger"] : ["trigger", "ground"], diary.Entries);
    }

    [Fact]
    public void What_moves_inside_or_into_a_trigger_allocates_nothing_per_step()
    {
        using var scene = new PhysicsScene();
        Ears pool = Trigger(scene, Vector2.Zero, new Vector2(40f, 40f));
        for (int i = 0; i < 8; i++)
        {
            Body2D ball = scene.BallBody("ball" + i, new Vector2(i - 4f, 0f), 0.3f);
            ball.GravityScale = 0f;
            // The balls share one sideways speed and start 1 apart with a radius of 0.3, so they
            // never touch each other.
            ball.Velocity = new Vector2(0.5f, 0.25f * (i % 3));
        }
        Body2D box = scene.BoxBody("box", new Vector2(0f, 4f), Vector2.One);
        box.GravityScale = 0f;
        box.Velocity = new Vector2(-0.5f, 0f);
        // Starts with its edge 0.7 outside the pool's left side and moves at 2 per second, so it
        // enters after about 0.35 s, within the measured steps.
        Body2D comer = scene.BallBody("comer", new Vector2(-21f, 0f), 0.3f);
        comer.GravityScale = 0f;
        comer.Velocity = new Vector2(2f, 0f);
        scene.Steps(10);
        // Eight balls and the box. The ninth entry has already grown the list to a capacity of 16,
        // so hearing the comer later adds no allocation of its own.
        Assert.Equal(9, pool.Heard.Count);

        long before = GC.GetAllocatedBytesForCurrentThread();
        scene.Steps(100);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(10, pool.Heard.Count); // the comer, met for the first time
        Assert.Equal(0, allocated);
    }
}
