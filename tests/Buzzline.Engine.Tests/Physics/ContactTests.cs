/*
 * Checks which contact and trigger reports reach the components on a node, how often and with what
 * content. Small listener components count or store what they hear while bodies fall onto shelves,
 * a comb of several pieces or each other. A touch gives one begin report to either side and then
 * stay reports, one per step; a trigger gives only its begin. The tests also change nodes from
 * within a report and measure that stay reports allocate nothing.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

public class ContactTests
{
    sealed class Listener : Component
    {
        public readonly List<Contact2D> Contacts = [];
        public readonly List<Collider2D> Triggers = [];
        /// <summary>
        /// Counted and not stored, so that listening itself allocates nothing in the allocation
        /// test.
        /// </summary>
        public int Stays;
        public Contact2D LastStay;
        protected internal override void OnContactBegin(Contact2D contact) => Contacts.Add(contact);
        protected internal override void OnContactStay(Contact2D contact)
        {
            Stays++;
            LastStay = contact;
        }
        protected internal override void OnTriggerBegin(Collider2D other) => Triggers.Add(other);
    }

    [Fact]
    public void A_solid_box_switched_to_trigger_stops_blocking_and_reports_the_trigger()
    {
        using var scene = new PhysicsScene();
        BoxCollider2D shelf = scene.Ground(new Vector2(0f, 0f), new Vector2(4f, 0.5f), "shelf");
        var shelfEars = shelf.Node.AddComponent<Listener>();
        Body2D box = scene.BoxBody("box", new Vector2(0f, 1f), new Vector2(0.5f, 0.5f));
        var boxEars = box.Node.AddComponent<Listener>();
        scene.Steps(100);
        // Half the shelf and half the box, 0.25 each, put the resting box at 0.5.
        Assert.InRange(box.Node.Position.Y, 0.45f, 0.55f);
        Assert.False(box.AetherBody!.Awake); // resting: only new shapes wake it
        Assert.Single(boxEars.Contacts);
        Assert.Empty(boxEars.Triggers);

        // The box is asleep on the shelf, so the switch has to wake it as well, or it would hang
        // in the air.
        shelf.IsTrigger = true;
        scene.Steps(30);

        Assert.True(box.Node.Position.Y < 0f, "falls through the trigger");
        Assert.Equal([box.GetComponent<BoxCollider2D>()!], shelfEars.Triggers);
        Assert.Equal([shelf], boxEars.Triggers);
        // Still the one contact from the first landing: the switch must not report a second.
        Assert.Single(boxEars.Contacts);
    }

    /// <summary>
    /// This listener and the two after it override one hook each, so a report handed to the wrong
    /// component would show as a wrong count.
    /// </summary>
    sealed class BeginsOnly : Component
    {
        public int Heard;
        protected internal override void OnContactBegin(Contact2D contact) => Heard++;
    }

    sealed class StaysOnly : Component
    {
        public int Heard;
        protected internal override void OnContactStay(Contact2D contact) => Heard++;
    }

    sealed class TriggersOnly : Component
    {
        public int Heard;
        protected internal override void OnTriggerBegin(Collider2D other) => Heard++;
    }

    [Fact]
    public void Each_component_hears_the_reports_of_the_hooks_it_has()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, 0f), new Vector2(4f, 0.5f), "shelf");
        // The trigger hangs in the box's path above the shelf, so one fall gives both a trigger
        // and a contact.
        scene.Ground(new Vector2(0f, 1.5f), new Vector2(4f, 0.5f), "mist").IsTrigger = true;
        Body2D box = scene.BoxBody("box", new Vector2(0f, 3f), new Vector2(0.5f, 0.5f));
        var begins = box.Node.AddComponent<BeginsOnly>();
        var stays = box.Node.AddComponent<StaysOnly>();
        var triggers = box.Node.AddComponent<TriggersOnly>();

        scene.Steps(80);

        Assert.Equal((1, 1), (begins.Heard, triggers.Heard));
        // The fall of 2.5 takes about 36 steps, which leaves some 44 of the 80 for stays; the wide
        // range does not depend on the exact step of landing.
        Assert.InRange(stays.Heard, 10, 80);
    }

    [Fact]
    public void A_contact_names_which_of_a_node_s_two_colliders_touched_and_the_other_side()
    {
        using var scene = new PhysicsScene();
        Body2D dog = scene.Body("dog", new Vector2(0f, 0f), BodyType2D.Kinematic);
        var feet = dog.Node.AddComponent<BoxCollider2D>();
        feet.Size = new Vector2(2f, 0.5f);
        feet.Offset = new Vector2(0f, -1f);
        // The head sits on a child node without a body of its own, so it joins the dog's body, and
        // the listener on the dog's node hears its contacts.
        var head = new SceneNode("head", dog.Node) { LocalPosition = new Vector3(0f, 1f, 0f) }.AddComponent<CircleCollider2D>();
        var dogEars = dog.Node.AddComponent<Listener>();
        Body2D bee = scene.BallBody("bee", new Vector2(0f, 3f), 0.2f);
        var beeEars = bee.Node.AddComponent<Listener>();
        var beeCollider = bee.GetComponent<CircleCollider2D>()!;

        scene.Steps(40);

        Contact2D seenByDog = Assert.Single(dogEars.Contacts);
        Assert.Same(head, seenByDog.OwnCollider);
        Assert.Same(beeCollider, seenByDog.Collider);
        Assert.Same(bee, seenByDog.Body);
        Assert.Same(bee.Node, seenByDog.Node);
        Contact2D seenByBee = Assert.Single(beeEars.Contacts);
        Assert.Same(beeCollider, seenByBee.OwnCollider);
        Assert.Same(head, seenByBee.Collider);
        Assert.Same(dog, seenByBee.Body);
        // The report names the node of the body, not the child node that holds the head.
        Assert.Same(dog.Node, seenByBee.Node);
        // the first contact point lies where ball and head meet, in world coordinates: the head's top at y = 1.5
        Assert.Equal(0f, seenByBee.Point.X, 2);
        Assert.InRange(seenByBee.Point.Y, 1.45f, 1.55f);
    }

    [Fact]
    public void A_collider_made_of_many_pieces_begins_touching_once_and_a_standalone_collider_has_no_body()
    {
        using var scene = new PhysicsScene();
        PolygonCollider2D comb = Comb();
        // The plank is as wide as all three pieces together and lands on them flat, yet may hear
        // only one beginning.
        Body2D plank = scene.BoxBody("plank", new Vector2(0f, 1.5f), new Vector2(3f, 0.2f));
        var ears = plank.Node.AddComponent<Listener>();

        scene.Steps(60);

        Contact2D contact = Assert.Single(ears.Contacts);
        Assert.Same(comb, contact.Collider);
        Assert.Null(contact.Body);
        // With no body on the other side, the node is the collider's own.
        Assert.Same(comb.Node, contact.Node);
    }

    [Fact]
    public void A_report_may_switch_off_its_node_and_make_new_bodies_at_once_and_hears_no_more()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        Body2D box = scene.BoxBody("box", new Vector2(0f, 0.6f), Vector2.One);
        // The replacer must be added before the listener: reports go to the components in that
        // order, and the listener is meant to be switched off before its turn.
        var replacer = box.Node.AddComponent<Replacer>();
        var ears = box.Node.AddComponent<Listener>();

        scene.Steps(20);

        Assert.False(box.Node.ActiveSelf);
        // Switching the node off keeps the library's body but takes it out of the simulation.
        Assert.False(box.AetherBody!.Enabled);
        Assert.Empty(ears.Contacts); // the listener after the replacer on the node was already off
        Body2D puff = Assert.Single(replacer.Made);
        Assert.True(puff.Node.Position.Y < 3f, "the body made in the report falls from the next step on");
    }

    sealed class Replacer : Component
    {
        public readonly List<Body2D> Made = [];

        protected internal override void OnContactBegin(Contact2D contact)
        {
            // Both changes happen inside the report, so telling contacts has to stand nodes going
            // inactive and bodies being added halfway through.
            Node.SetActive(false);
            var made = new SceneNode("puff") { Position = new Vector3(0f, 3f, 0f) }.AddComponent<Body2D>();
            made.Node.AddComponent<CircleCollider2D>();
            Made.Add(made);
        }
    }

    [Fact]
    public void A_lasting_contact_is_told_once_a_step_after_its_beginning_until_it_ends_and_triggers_never_last()
    {
        using var scene = new PhysicsScene();
        PolygonCollider2D comb = Comb();
        var combEars = comb.Node.AddComponent<Listener>();
        Body2D plank = scene.BoxBody("plank", new Vector2(0f, 0.7f), new Vector2(3f, 0.2f));
        var plankEars = plank.Node.AddComponent<Listener>();

        while (plankEars.Contacts.Count == 0) Physics2D.Step();
        Assert.Equal(0, plankEars.Stays); // the step a contact begins in is its beginning, not its lasting

        // resting, and asleep for most of it: three pieces touch, one report a step
        for (int i = 0; i < 50; i++) Physics2D.Step();
        Assert.Equal(50, plankEars.Stays);
        Assert.Equal(50, combEars.Stays);
        Assert.Same(comb, plankEars.LastStay.Collider);
        // The plank's underside rests on the comb's top at y = 0.5.
        Assert.InRange(plankEars.LastStay.Point.Y, 0.45f, 0.55f);

        // The switch ends the contact. The plank then falls through and hears one trigger
        // beginning, while its count of stays remains at 50.
        comb.IsTrigger = true;
        for (int i = 0; i < 30; i++) Physics2D.Step();
        Assert.Equal(50, plankEars.Stays);
        Assert.Single(plankEars.Triggers);
    }

    [Fact]
    public void Telling_lasting_contacts_allocates_nothing_per_step()
    {
        using var scene = new PhysicsScene();
        scene.Ground(new Vector2(0f, -0.5f), new Vector2(20f, 1f));
        var boxes = new List<Listener>();
        // The boxes stand 1.5 apart and are 1 wide, so they touch only the ground. Even ones start
        // resting on it, odd ones fall from 1 higher.
        for (int i = 0; i < 8; i++)
            boxes.Add(scene.BoxBody("box" + i, new Vector2(i * 1.5f - 6f, 0.5f + i % 2), Vector2.One).Node.AddComponent<Listener>());
        // Lets the odd boxes land and the begin reports fill their lists before anything is
        // measured.
        scene.Steps(60);
        var staysBefore = boxes.Sum(b => b.Stays);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Physics2D.Step();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Eight boxes over 100 steps make 800 stays. This shows that reports were really told
        // during the stretch that allocated nothing.
        Assert.Equal(staysBefore + 800, boxes.Sum(b => b.Stays));
        Assert.Equal(0, allocated);
    }

    /// <summary>A standalone collider of three square pieces side by side, 3 wide and 0.5 high, from y = 0.</summary>
    static PolygonCollider2D Comb()
    {
        var comb = new SceneNode("comb").AddComponent<PolygonCollider2D>();
        // The pieces run from x = -1.5 to -0.5, to 0.5 and to 1.5, so neighbours share an edge and
        // the top is level.
        comb.PathCount = 3;
        for (int i = 0; i < 3; i++)
            comb.SetPath(i, [new(i - 1.5f, 0f), new(i - 0.5f, 0f), new(i - 0.5f, 0.5f), new(i - 1.5f, 0.5f)]);
        return comb;
    }
}
