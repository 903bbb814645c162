using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A corner of an untextured triangle: position and colour.</summary>
public readonly record struct ColoredVertex(Vector2 Position, Color Color);
