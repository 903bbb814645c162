using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>Keeps a bee's look the right way up: a bee turned to fly left is mirrored, not upside down.</summary>
public sealed class BeeUpright : Component
{
    protected override void OnLateUpdate()
    {
        var degrees = Node.WorldEulerAngles.Z; // in [0, 360)
        var side = degrees is > 90f and < 270f ? -1f : 1f;
        if (Node.LocalScale.Y != side) Node.LocalScale = new Vector3(1f, side, 1f);
    }
}
