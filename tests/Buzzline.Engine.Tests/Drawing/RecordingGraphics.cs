/*
 * Stands in for real graphics and keeps the order of calls in one list and their arguments in
 * others, so tests can check both. Each sprite is logged under its own name, and each batch of
 * triangles as "stroke".
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Drawing;

/// <summary>Writes down the world pass's calls.</summary>
public sealed class RecordingGraphics : HeadlessGraphics
{
    public readonly List<string> Calls = [];
    public readonly List<(Sprite Sprite, SpriteQuad Quad, Color Tint, SpriteMaskInteraction Mask)> Sprites = [];
    public readonly List<MaskShape> Masks = [];
    public readonly List<ColoredVertex[]> Strokes = [];
    public ScreenRect Viewport;

    public override bool Draws => true;

    public override void SetMasks(IReadOnlyList<MaskShape> masks)
    {
        Calls.Add("masks");
        // Only the latest mask list is kept, copied so that later changes to the caller's list do
        // not reach it.
        Masks.Clear();
        Masks.AddRange(masks);
    }

    public override void BeginWorld(ScreenRect viewport)
    {
        Calls.Add("begin");
        Viewport = viewport;
    }

    public override void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask)
    {
        Calls.Add(sprite.Name);
        Sprites.Add((sprite, quad, tint, mask));
    }

    public override void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask)
    {
        Calls.Add("stroke");
        // Copied, because a caller may refill the same list for its next stroke.
        Strokes.Add([.. triangles]);
    }

    public override void EndWorld() => Calls.Add("end");

    /// <summary>
    /// Masks and Viewport stay; the next SetMasks and BeginWorld replace them.
    /// </summary>
    public void Clear()
    {
        Calls.Clear();
        Sprites.Clear();
        Strokes.Clear();
    }
}
