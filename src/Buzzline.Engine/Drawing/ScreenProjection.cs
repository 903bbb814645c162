using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A camera's world-to-window mapping as it stands: taken once for a whole world pass.</summary>
internal readonly record struct ScreenProjection(float OriginX, float OriginY, Vector2 Centre, float Scale)
{
    public Vector2 ToScreen(Vector3 world) =>
        new(OriginX + (world.X - Centre.X) * Scale, OriginY + (world.Y - Centre.Y) * Scale);
}
