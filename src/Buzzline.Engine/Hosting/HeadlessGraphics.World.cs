namespace Buzzline.Engine;

public partial class HeadlessGraphics
{
    public virtual void SetMasks(IReadOnlyList<MaskShape> masks) { }

    public virtual void BeginWorld(ScreenRect viewport) { }

    public virtual void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask) { }

    public virtual void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask) { }

    public virtual void EndWorld() { }

    /// <summary>False: a headless run draws nothing. A test that watches the drawing calls says true.</summary>
    public virtual bool Draws => false;
}
