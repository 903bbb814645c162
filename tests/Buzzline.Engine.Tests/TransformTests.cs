/*
 * Checks how SceneNode combines local position, rotation and scale with those of its parents, and
 * how EulerAngles converts to quaternions and back. The node tests build small hierarchies in a
 * HeadlessWorld and read world values straight after a change, without stepping a frame. Vectors
 * that went through rotation or reparenting are mostly compared by distance with AssertNear,
 * because float arithmetic leaves small errors.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void World_placement_follows_parents_and_set_position_keeps_the_parent()
    {
        using var world = new HeadlessWorld();
        var parent = new SceneNode("p") { LocalPosition = new Vector3(2, 0, 0), LocalScale = new Vector3(2, 2, 1) };
        parent.LocalEulerAngles = new Vector3(0, 0, 90);
        var child = new SceneNode("c", parent) { LocalPosition = new Vector3(1, 0, 0) };

        // Scale, then rotation, then translation: (1, 0, 0) doubles to (2, 0, 0), turns 90 degrees
        // to (0, 2, 0) and shifts by the parent's (2, 0, 0) to (2, 2, 0).
        AssertNear(new Vector3(2, 2, 0), child.Position);
        child.Position = new Vector3(0, 0, 0);
        Assert.Same(parent, child.Parent);
        AssertNear(Vector3.Zero, child.Position);
        AssertNear(new Vector3(2, 0, 0), parent.InverseTransformPoint(parent.TransformPoint(new Vector3(2, 0, 0))));
    }

    [Fact]
    public void Set_parent_keeping_world_placement()
    {
        using var world = new HeadlessWorld();
        var a = new SceneNode("a") { LocalPosition = new Vector3(5, 5, 0) };
        var b = new SceneNode("b") { LocalPosition = new Vector3(1, 1, 0) };
        // The default keeps the world placement, so the local position becomes (1, 1) − (5, 5) =
        // (−4, −4).
        b.SetParent(a);
        AssertNear(new Vector3(1, 1, 0), b.Position);
        AssertNear(new Vector3(-4, -4, 0), b.LocalPosition);
    }

    [Fact]
    public void World_values_read_once_follow_a_later_move_of_a_grandparent_and_a_new_parent()
    {
        using var world = new HeadlessWorld();
        var top = new SceneNode("top");
        var middle = new SceneNode("middle", top) { LocalPosition = new Vector3(1, 0, 0) };
        var leaf = new SceneNode("leaf", middle) { LocalPosition = new Vector3(1, 0, 0) };
        var other = new SceneNode("other") { LocalPosition = new Vector3(0, 10, 0), LocalScale = new Vector3(3, 3, 1) };
        // World values are read once before anything moves, so that a result remembered from this
        // read would show up as stale below.
        AssertNear(new Vector3(2, 0, 0), leaf.Position);
        Assert.Equal(Vector3.One, leaf.LossyScale);

        top.LocalPosition = new Vector3(0, 5, 0);
        top.LocalEulerAngles = new Vector3(0, 0, 90);
        // The leaf lies 2 along top's x axis; the 90 degree turn makes that 2 up, and top's own
        // height of 5 brings it to 7.
        AssertNear(new Vector3(0, 7, 0), leaf.Position);
        AssertNear(new Vector3(0, 0, 90), leaf.WorldEulerAngles);

        // With keepWorld false the local values stay: the leaf is still 2 along x, now tripled by
        // the new parent to 6, at its height of 10.
        middle.SetParent(other, keepWorld: false);
        AssertNear(new Vector3(6, 10, 0), leaf.Position);
        AssertNear(Vector3.Zero, leaf.WorldEulerAngles);
        Assert.Equal(new Vector3(3, 3, 1), leaf.LossyScale);
    }

    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 270f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var back = EulerAngles.FromQuaternion(EulerAngles.ToQuaternion(new Vector3(x, y, z)));
        AssertNear(new Vector3(x, y, z), back, 0.01f);
    }

    [Fact]
    public void Sibling_order_can_be_changed()
    {
        using var world = new HeadlessWorld();
        var parent = new SceneNode("p");
        var first = new SceneNode("1", parent);
        var second = new SceneNode("2", parent);
        first.SetAsLastSibling();
        Assert.Equal([second, first], parent.Children);
        Assert.Equal(1, first.SiblingIndex);
    }

    /// <summary>
    /// Passes only when the distance between the two points is strictly below the tolerance, so it
    /// bounds the error of all three axes together.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
