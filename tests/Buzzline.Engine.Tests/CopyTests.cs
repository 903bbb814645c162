/*
 * Tests what EngineObject.Instantiate copies, shares, redirects or leaves out. Small component
 * types carry one field for each kind of reference, and a template built from them is compared
 * with its copy. The tests also pin down when OnCreate runs and which space a placement is kept
 * in. Each test needs a live HeadlessWorld around it.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class CopyTests
{
    /// <summary>
    /// Holds a plain value and a list, so a test can see that the copy reaches below the record
    /// itself.
    /// </summary>
    [Serializable]
    public sealed class SpawnRecord
    {
        public Vector2 Position;
        public List<int> Counts = [];
    }

    sealed class Wing : Component;

    /// <summary>
    /// Each field stands for one case: nodes and components inside the template, an asset, a node
    /// outside it, plain data, a list of references, a delegate and a field marked as not
    /// serialized.
    /// </summary>
    sealed class Bee : Component
    {
        public SceneNode? Body;
        public Wing? LeftWing;
        public Sprite? Picture;
        public SceneNode? Hive;
        public SpawnRecord Record = new();
        public List<Wing> Wings = [];
        public Action? OnSting;
        [NonSerialized] public int Stings;
        public int CreatedCount;
        /// <summary>
        /// Counting the runs shows a creation that is missing, repeated, or run on the template.
        /// </summary>
        protected internal override void OnCreate() => CreatedCount++;
    }

    [Fact]
    public void Copy_redirects_internal_references_and_shares_assets()
    {
        using var world = new HeadlessWorld();
        // The hive stands outside the template and is also the copy's parent, so references to it
        // must stay as they are.
        var hive = new SceneNode("hive");
        var sprite = new Sprite("bee", 50, 50);
        var template = Template.Create("bee");
        var body = new SceneNode("body", template);
        var wing = new SceneNode("wing", body).AddComponent<Wing>();
        var bee = template.AddComponent<Bee>();
        bee.Body = body;
        bee.LeftWing = wing;
        bee.Picture = sprite;
        bee.Hive = hive;
        bee.Record.Position = new Vector2(1, 2);
        bee.Record.Counts.Add(5);
        bee.Wings.Add(wing);
        bee.OnSting = () => { };
        bee.Stings = 3;

        // Instantiating a component copies its whole node tree and returns the matching component
        // of the copy.
        var copy = EngineObject.Instantiate(bee, hive);

        Assert.NotSame(bee, copy);
        Assert.Same(copy.Node.Find("body"), copy.Body);
        // The wing must be the one below the copy's own body; the template's wing here would tie
        // the two trees together.
        Assert.Same(copy.Node.Find("body/wing")!.GetComponent<Wing>(), copy.LeftWing);
        // The field and the list named the same wing in the template, so they must name the same
        // one in the copy, though the list is a new object.
        Assert.Same(copy.LeftWing, copy.Wings[0]);
        Assert.NotSame(bee.Wings, copy.Wings);
        Assert.Same(sprite, copy.Picture);
        Assert.Same(hive, copy.Hive);
        Assert.NotSame(bee.Record, copy.Record);
        Assert.Equal(new Vector2(1, 2), copy.Record.Position);
        Assert.NotSame(bee.Record.Counts, copy.Record.Counts);
        Assert.Equal([5], copy.Record.Counts);
        // The delegate and the field marked NonSerialized are not carried over; they keep the
        // defaults of a new Bee.
        Assert.Null(copy.OnSting);
        Assert.Equal(0, copy.Stings);
        Assert.Same(hive, copy.Node.Parent);
        Assert.False(copy.Node.IsTemplate);
        // The count is copied as 0 and raised once by the copy's own OnCreate, while the template
        // stays at 0 because it is never created in the world.
        Assert.Equal(1, copy.CreatedCount);
        Assert.Equal(0, bee.CreatedCount);
    }

    [Fact]
    public void Inactive_template_copy_runs_creation_when_first_activated()
    {
        using var world = new HeadlessWorld();
        var template = Template.Create("off");
        // The copy inherits the inactive flag, which holds back OnCreate until the first
        // activation.
        template.SetActive(false);
        template.AddComponent<Bee>();

        var copy = EngineObject.Instantiate(template.GetComponent<Bee>()!);
        Assert.False(copy.Node.ActiveSelf);
        Assert.Equal(0, copy.CreatedCount);
        copy.Node.SetActive(true);
        Assert.Equal(1, copy.CreatedCount);
    }

    [Fact]
    public void Copy_keeps_local_placement_under_its_new_parent()
    {
        using var world = new HeadlessWorld();
        var parent = new SceneNode("parent") { LocalPosition = new Vector3(10, 0, 0) };
        var template = Template.Create("t");
        template.LocalPosition = new Vector3(1, 2, 0);
        template.LocalEulerAngles = new Vector3(0, 0, 90);

        var copy = EngineObject.Instantiate(template, parent);

        Assert.Equal(new Vector3(1, 2, 0), copy.LocalPosition);
        // The local place is kept and the world place follows from the parent: 10 + 1 = 11 on x.
        // Keeping the world place instead would give 1.
        Assert.Equal(new Vector3(11, 2, 0), copy.Position);
        Assert.Equal(90f, copy.LocalEulerAngles.Z, 3);
    }
}
