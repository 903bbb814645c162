using System.Numerics;

namespace Buzzline.Content;

/// <summary>A box of water: its centre, its size and its turn in degrees.</summary>
public sealed record StageWater(Vector2 Position, Vector2 Size, float Rotation);
