using System.Numerics;

namespace Buzzline.Content;

/// <summary>A row of spikes: the centre of its base, its width and its turn in degrees (0 points up).</summary>
public sealed record StageSpike(Vector2 Position, float Width, float Rotation);
