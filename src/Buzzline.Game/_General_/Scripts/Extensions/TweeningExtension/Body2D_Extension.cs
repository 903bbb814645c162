using System.Numerics;
using Buzzline.Engine;

namespace TweeningExtension;

/// <summary>Position setter of a 2D body, shaped as a callback of the 3-component tweens.</summary>
public static class Body2D_Extension
{
    /// <summary>Asks the body to move to x and y in the next physics step, so it pushes what is in the way; z is ignored.</summary>
    public static void ChangePosition(this Body2D body, Vector3 position) => body.MovePosition(new Vector2(position.X, position.Y));
}
