using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine;

/// <summary>Conversions at the edge between the engine's vectors and Aether's own Vector2.</summary>
internal static class AetherVectors
{
    public static AetherVector2 ToAether(this System.Numerics.Vector2 v) => new(v.X, v.Y);

    public static System.Numerics.Vector2 ToNumerics(this AetherVector2 v) => new(v.X, v.Y);
}
