namespace Buzzline.Engine;

/// <summary>The part of a mask sprite that counts as inside: where its alpha is above the cutoff.</summary>
public readonly record struct MaskShape(Sprite Sprite, SpriteQuad Quad, float AlphaCutoff);
