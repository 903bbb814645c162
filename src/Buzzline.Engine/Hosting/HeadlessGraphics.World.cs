namespace Buzzline.Engine;

public partial class HeadlessGraphics
{
    public virtual void SetMasks(IReadOnlyList<MaskShape> masks) { }

    public virtual void BeginWorld(ScreenRect viewport) { }

    public virtual void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask) { }

    public virtual void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask) { }

    public virtual void EndWorld() { }

    public virtual bool Draws => false;
}
