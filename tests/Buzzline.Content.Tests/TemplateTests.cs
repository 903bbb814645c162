/*
 * Checks the built templates for the parts, names and starting values that the game relies on,
 * mostly by reading them straight from the shared content pack. Nothing is instantiated or stepped
 * here. The last test instead reads a stage file from text and runs it through a
 * StageTemplateBuilder with separate assets, to see how a missing picture is reported.
 */
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content.Tests;

/// <summary>The stage-object templates carry what the game asks of them.</summary>
public class TemplateTests
{
    static readonly ContentPack Content = ContentPack.Load(AppContext.BaseDirectory);
    static GameplayTemplates Templates => Content.Templates;

    [Fact]
    public void The_dog_has_its_four_animations_its_rig_and_a_body_collider_beside_one_that_does_not_sting()
    {
        var dog = Templates.Dog;
        var track = dog.wuffelAnim;
        // Setting each animation by name proves that its clip exists, since the returned entry
        // must carry the same name.
        foreach (var name in new[] { "wait", "notice", "injuring", "injured" })
            Assert.Equal(name, track.SetAnimation(0, name, loop: true).Name);
        // The search includes inactive nodes, so the rig is found even if its part of the template
        // is switched off.
        var rig = dog.Node.GetComponentInChildren<WuffelAnimation>(includeInactive: true)!;
        Assert.NotNull(rig.bodyAnimScr.Node.GetComponent<AnimStateMachine>());
        Assert.NotNull(rig.faceAnimScr.Node.GetComponent<AnimStateMachine>());
        Assert.NotSame(rig.eye1, rig.eye2);
        var colliders = dog.Node.GetComponents<Collider2D>();
        // The collider the dog refers to must sit on the dog's own node, and at least one more
        // must stand beside it.
        Assert.Contains(dog._realColldier, colliders);
        Assert.True(colliders.Count >= 2);
        Assert.Same(Templates.SmokePuff, dog._smokeParticle);
    }

    [Fact]
    public void Puffs_have_four_pictures_and_bees_a_body_that_the_hive_mask_hides_and_the_hive_knows_its_pictures()
    {
        Assert.All(Templates.SmokePuff._sprites.Take(4), Assert.NotNull);
        // The bee's body is drawn only outside the mask, which is how a bee still inside the hive
        // stays unseen; the hive's mask therefore needs a sprite of its own, checked below.
        Assert.Equal(SpriteMaskInteraction.VisibleOutsideMask, Templates.Bee._body.MaskInteraction);
        Assert.NotNull(Templates.Bee.Node.GetComponent<CircleCollider2D>());
        Assert.NotNull(Templates.Hive._mask.Sprite);
        Assert.NotNull(Templates.Hive.Node.GetComponent<SpriteView>()!.Sprite);
        Assert.Same(Templates.Hive.Node.GetComponent<SpriteView>(), Templates.Hive._body);
        Assert.Equal("Hole", Templates.Hive._hole.Node.Name);
        Assert.NotNull(Templates.Hive._hole.Sprite);
    }

    [Fact]
    public void The_drawing_line_has_both_strokes_in_its_own_space_its_colliders_and_a_body_that_waits()
    {
        var line = Templates.DrawingLine;

        // With world space off, the stroke's points are relative to the line's node, so the
        // strokes move along when the body moves.
        Assert.False(line._lineStroke.UseWorldSpace);
        Assert.False(line._redLineStroke.UseWorldSpace);
        Assert.False(line._redLineStroke.Node.ActiveSelf);
        Assert.Equal(0.2f, line._minDistanceThreshold);
        // The body starts static and its collider without a path, so the template neither falls
        // nor touches anything before a line is drawn.
        Assert.Equal(BodyType2D.Static, line.Node.GetComponent<Body2D>()!.BodyType);
        Assert.Equal(0, line._polygonCollider.PathCount);
    }


    [Fact]
    public void A_decorator_naming_no_picture_fails_with_the_file_the_field_and_the_name()
    {
        // The first decorator names a picture that exists and the second does not, so the expected
        // index is 1, counted from zero. Reading succeeds; the fault appears only in Build.
        var file = StageFileReader.Read("odd.json", """
            { "inkBudget": 5, "countdownSeconds": 5, "dogs": [ { "position": [0, 0] } ], "hives": [ { "position": [2, 2] } ],
              "decorators": [ { "picture": "Flower", "position": [1, 1] }, { "picture": "Unicorn", "position": [1, 1] } ] }
            """);

        // Assets of their own: the shared ones keep the names of missing pictures for the interface's test.
        var assets = ContentAssets.For(Path.Combine(AppContext.BaseDirectory, "."));
        var stages = new StageTemplateBuilder(assets, WaterBubbleTemplate.Build(assets));

        var error = Assert.Throws<StageFileException>(() => stages.Build(file));

        Assert.Equal("odd.json: decorators[1].picture: no picture named 'Unicorn'", error.Message);
    }
}
