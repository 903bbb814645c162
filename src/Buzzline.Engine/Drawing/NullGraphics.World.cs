/*
 * Empty bodies take the world half of the drawing calls, so a world pass sent here runs through
 * without effect.
 */
namespace Buzzline.Engine;

public sealed partial class NullGraphics
{
    public void SetMasks(IReadOnlyList<MaskShape> masks) { }
    public void BeginWorld(ScreenRect viewport) { }
    public void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask) { }
    public void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask) { }
    public void EndWorld() { }
}
