/*
 * Checks the copying of a tree of sprite nodes into UI images, and the comparer that puts siblings
 * in drawing order. The constructor builds a dog whose parts differ in sorting order, flip, pivot
 * and colour; the tests copy it, or one part of it, onto the empty target node and inspect the
 * result. Nodes without a sprite in their subtree are dropped, and the target itself is destroyed
 * if nothing is left to show.
 */
using System.Numerics;
using Buzzline.Engine;
using SceneNodeExtension;

namespace Buzzline.Game.Tests.Extensions;

public sealed class SceneNodeExtensionTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    /// <summary>
    /// Must stay above target: initializers run in textual order, and the target node is created in
    /// the scene that this host loads.
    /// </summary>
    private readonly HeadlessFrames frames = new();
    private readonly SceneNode dog;
    private readonly SceneNode target = new("Target");

    /// <summary>
    /// Dog (no sprite) holds Body (order 5, flipped across x, with an Eye), Tail (order 1, flipped across y),
    /// Ear (order 1), an Empty node and a Group whose only child is empty.
    /// </summary>
    public SceneNodeExtensionTests()
    {
        dog = new SceneNode("Dog") { LocalPosition = new(1, 2, 0), LocalScale = new(2, 2, 1) };
        SpriteView body = View("Body", dog, new Sprite("body", 200, 100) { Pivot = new(0.25f, 0.75f) }, Red, 5);
        body.FlipX = true;
        body.Node.LocalPosition = new(0.5f, -0.25f, 0);
        View("Eye", body.Node, new Sprite("eye", 20, 20), Green, 0);
        View("Tail", dog, new Sprite("tail", 50, 50), Blue, 1).FlipY = true;
        View("Ear", dog, new Sprite("ear", 30, 30), Blue, 1);
        new SceneNode("Empty", dog);
        new SceneNode("Hollow", new SceneNode("Group", dog));
    }

    public void Dispose() => frames.Dispose();

    [Fact]
    public void Copies_the_sprite_nodes_as_images_in_drawing_order_at_100_pixels_a_unit()
    {
        target.CopyAsImage(dog);

        Assert.NotNull(target.GetComponent<UiRect>());
        // Dog has no sprite of its own, so the target gets a rectangle to hold the parts but no
        // image.
        Assert.Null(target.GetComponent<UiImage>());
        // One unit becomes 100 pixels, so (1, 2) turns into (100, 200); the scale is carried over
        // unchanged.
        Assert.Equal(new(100, 200, 0), target.LocalPosition);
        Assert.Equal(new(2, 2, 1), target.LocalScale);
        // Tail and Ear share order 1 and keep their sibling order. Body, with order 5, moves from
        // first to last so that it is drawn on top. Empty and Group are left out.
        Assert.Equal(["Tail", "Ear", "Body"], target.Children.Select(c => c.Name));

        SceneNode body = target.Find("Body")!;
        UiImage image = body.GetComponent<UiImage>()!;
        UiRect rect = body.GetComponent<UiRect>()!;
        Assert.Equal(("body", Red), (image.Sprite!.Name, image.Color));
        Assert.Equal((new Vector2(200, 100), new Vector2(0.25f, 0.75f)), (rect.SizeDelta, rect.Pivot));
        Assert.Equal(new(50, -25, 0), body.LocalPosition);
        // An image shows the flip through a negative scale on the flipped axis.
        Assert.Equal(new(-1, 1, 1), body.LocalScale);
        Assert.Equal(Green, body.Find("Eye")!.GetComponent<UiImage>()!.Color);
        Assert.Equal(new(1, -1, 1), target.Find("Tail")!.LocalScale);
    }

    [Theory]
    [InlineData(1, 1, 1, 1, false)]
    [InlineData(1, 1, 1, 0.5f, true)]
    [InlineData(0.2f, 0.4f, 0.6f, 1, true)]
    public void A_colour_other_than_white_replaces_only_the_top_sprites_colour(float r, float g, float b, float a,
        bool replaces)
    {
        var color = new Color(r, g, b, a);

        // Body has a sprite, so the target becomes its image and Eye a child. Opaque white means
        // keep the sprite's colour, which is why the first row expects Red; white at half alpha
        // already counts as a replacement.
        target.CopyAsImage(dog.Find("Body"), color);

        Assert.Equal(replaces ? color : Red, target.GetComponent<UiImage>()!.Color);
        Assert.Equal(Green, target.Find("Eye")!.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void A_source_without_any_sprite_leaves_nothing_behind()
    {
        target.CopyAsImage(dog.Find("Group"));

        // No frame is stepped first, so the target has to be destroyed at once.
        Assert.True(target.IsDestroyed);
    }

    [Fact]
    public void A_missing_source_changes_nothing()
    {
        // A null source returns before the target gets its rectangle, unlike a source without
        // sprites, which costs the target its life.
        target.CopyAsImage(null);

        Assert.Null(target.GetComponent<UiRect>());
        Assert.False(target.IsDestroyed);
    }

    [Fact]
    public void Comparer_orders_sprites_by_sorting_order_then_sibling_index_and_others_as_equal()
    {
        var order = new SceneNode_Extension.NodeOrderComparer();
        SceneNode body = dog.Find("Body")!, tail = dog.Find("Tail")!, ear = dog.Find("Ear")!, empty = dog.Find("Empty")!;

        // Order 1 comes before 5; Tail and Ear tie on order, so their sibling index decides.
        Assert.True(order.Compare(tail, body) < 0);
        Assert.True(order.Compare(tail, ear) < 0);
        Assert.True(order.Compare(ear, tail) > 0);
        // Without a sprite on both sides there is no order to compare, so the result is 0, for
        // null as well.
        Assert.Equal(0, order.Compare(empty, body));
        Assert.Equal(0, order.Compare(null, body));
    }

    private static SpriteView View(string name, SceneNode parent, Sprite sprite, Color color, int order)
    {
        SpriteView view = new SceneNode(name, parent).AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.Color = color;
        view.SortingOrder = order;
        return view;
    }
}
