using System.Numerics;

namespace Buzzline.Content;

/// <summary>An object that holds still while the line is drawn and falls once it is finished.</summary>
public sealed record StageLooseObject(LooseObjectShape Shape, Vector2 Position, Vector2 Size, float Rotation, float Mass);
