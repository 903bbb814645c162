using System.Numerics;

namespace Buzzline.Content;

/// <summary>A picture without physics: its art name, centre, scale and turn in degrees.</summary>
public sealed record StageDecorator(string Picture, Vector2 Position, Vector2 Scale, float Rotation);
