using System.Numerics;

namespace Buzzline.Content;

/// <summary>A hive: its centre, its scale (a negative x sends the bees out to the left) and its turn in degrees.</summary>
public sealed record StageHive(Vector2 Position, Vector2 Scale, float Rotation);
