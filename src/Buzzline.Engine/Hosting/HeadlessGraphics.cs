namespace Buzzline.Engine;

/// <summary>Drawing with no window: every call is taken and nothing is drawn. Tests derive from it to watch calls.</summary>
public class HeadlessGraphics : IGraphics
{
    public virtual void SetMasks(IReadOnlyList<MaskShape> masks) { }

    public virtual void BeginWorld(ScreenRect viewport) { }

    public virtual void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask) { }

    public virtual void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask) { }

    public virtual void EndWorld() { }

    /// <summary>False: a headless run draws nothing. A test that watches the drawing calls says true.</summary>
    public virtual bool Draws => false;

    public virtual void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color) { }

    public virtual void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color) { }

    public virtual void DrawGuiButton(Rect rect, string label, bool held) { }
}
