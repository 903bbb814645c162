/*
 * Checks the helpers that act on a whole node tree: setting the layer, moving sprites to a sorting
 * layer, and clearing children. Each test builds a small tree inside a headless host, calls the
 * helper on the top node and inspects the nodes below it. Clearing also needs a stepped frame,
 * because deferred destruction takes effect at the frame's end.
 */
using Buzzline.Engine;
using NodeTreeExtension;

namespace Buzzline.Game.Tests.Extensions;

public class NodeTreeExtensionTests
{
    [Fact]
    public void SetLayer_reaches_every_node_of_the_subtree()
    {
        using var frames = new HeadlessFrames();
        var root = new SceneNode("Root");
        var child = new SceneNode("Child", root);
        var grandchild = new SceneNode("Grandchild", child);
        var sibling = new SceneNode("Sibling", root);

        root.SetLayer(5);

        Assert.All(new[] { root, child, grandchild, sibling }, node => Assert.Equal(5, node.Layer));
    }

    [Fact]
    public void SetSortingLayer_moves_every_sprite_and_offsets_each_own_order()
    {
        using var frames = new HeadlessFrames();
        SpriteView parent = new SceneNode("Parent").AddComponent<SpriteView>();
        parent.SortingOrder = 1;
        SpriteView child = new SceneNode("Child", parent.Node).AddComponent<SpriteView>();
        child.SortingOrder = 5;
        var bare = new SceneNode("Bare", parent.Node);
        SpriteView deep = new SceneNode("Deep", bare).AddComponent<SpriteView>();

        // The layer is replaced but the offset is added to each sprite's own order: 1 + 2 = 3, 5 +
        // 2 = 7 and 0 + 2 = 2. Bare has no sprite, yet the walk must pass through it to reach
        // Deep.
        parent.Node.SetSortingLayer(3, 2);

        Assert.Equal([(3, 3), (3, 7), (3, 2)], new[] { parent, child, deep }.Select(s => (s.SortingLayer, s.SortingOrder)));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void ClearChildren_destroys_every_child_at_once_or_at_the_end_of_the_frame(bool isDestroyImmediate,
        int childrenLeftInTheFrame)
    {
        using var frames = new HeadlessFrames();
        var parent = new SceneNode("Parent");
        // Several children are needed to show that none is skipped when immediate destruction
        // shrinks the list during the clearing.
        SceneNode[] children = [new("A", parent), new("B", parent), new("C", parent)];
        var grandchild = new SceneNode("Grandchild", children[0]);

        parent.ClearChildren(isDestroyImmediate);
        Assert.Equal(childrenLeftInTheFrame, parent.ChildCount);
        // In the deferred case the children are still attached and not yet marked destroyed, so
        // code later in the same frame still meets them.
        Assert.All(children, child => Assert.Equal(isDestroyImmediate, child.IsDestroyed));

        frames.Step();
        Assert.Equal(0, parent.ChildCount);
        // The grandchild goes with its parent, while the cleared node itself survives.
        Assert.All(children.Append(grandchild), node => Assert.True(node.IsDestroyed));
        Assert.False(parent.IsDestroyed);
    }
}
