/*
 * Checks the vector helpers, which return a changed vector and leave the one they are called on as
 * it was.
 */
using System.Numerics;
using Buzzline.Engine;
using VectorExtension;

namespace Buzzline.Game.Tests;

public class VectorExtensionTests
{
    [Fact]
    public void Jitter_draws_x_then_y_from_the_shared_generator_and_keeps_z()
    {
        // The expected offsets are drawn first, x before y, and the generator is then seeded again
        // so that RandomValue sees the same sequence. Swapping the two draws would change both
        // numbers.
        SharedRandom.InitState(7);
        var dx = SharedRandom.Range(-2f, 2f);
        var dy = SharedRandom.Range(-0.5f, 0.5f);
        SharedRandom.InitState(7);

        var jittered = new Vector3(1, 2, 3).RandomValue(2f, 0.5f);

        Assert.Equal(new Vector3(1 + dx, 2 + dy, 3), jittered);
    }

    [Fact]
    public void Jitter_without_offsets_keeps_the_vector()
    {
        var vector = new Vector3(-4, 5.5f, 9);
        Assert.Equal(vector, vector.RandomValue(0, 0));
    }

    [Fact]
    public void The_other_operations_move_scale_and_set_components()
    {
        var v = new Vector3(1, 2, 3);
        // The same v serves all the lines below, so an operation that altered it would break the
        // later results.
        Assert.Equal(new Vector3(2, 4, 6), v.MoveBy(v));
        Assert.Equal(new Vector3(2, 2, 2), v.MoveBy(1, 0, -1));
        Assert.Equal(new Vector3(2, 6, 12), v.ScaleBy(2, 3, 4));
        Assert.Equal(new Vector3(1, 4, 9), v.ScaleBy(v));
        Assert.Equal(new Vector3(2, 3, 4), v.MoveX(1).MoveY(1).MoveZ(1));
        // The two-argument form sets x and y and keeps z at 3.
        Assert.Equal(new Vector3(7, 8, 3), v.Set(7, 8));
        Assert.Equal(new Vector3(0, 0, 0), v.SetX(0).SetY(0).SetZ(0));
        Assert.Equal(new Vector2(5, 6), new Vector2(1, 2).SetX(5).SetY(6));
    }
}
