namespace Buzzline.Engine;

/// <summary>
/// What the engine draws with: the world first, in window pixels from the bottom left with y up, then the interface
/// (canvases, then the immediate-mode buttons).
/// </summary>
public interface IGraphics
{
    /// <summary>The sprite masks of this frame, before <see cref="BeginWorld"/>; an empty list means none.</summary>
    void SetMasks(IReadOnlyList<MaskShape> masks);

    /// <summary>Starts the world pass; everything drawn until <see cref="EndWorld"/> is clipped to the camera's viewport.</summary>
    void BeginWorld(ScreenRect viewport);

    /// <summary>The whole picture of a sprite, stretched over the quad and multiplied by the tint.</summary>
    void DrawSprite(Sprite sprite, in SpriteQuad quad, Color tint, SpriteMaskInteraction mask);

    /// <summary>Untextured triangles, three vertices each, coloured per vertex.</summary>
    void DrawTriangles(IReadOnlyList<ColoredVertex> triangles, SpriteMaskInteraction mask);

    void EndWorld();

    /// <summary>False where nothing is shown, as on the headless host: the world pass is then skipped whole (no sorting,
    /// no meshes) and the interface is laid out but not drawn.</summary>
    bool Draws => true;

    /// <summary>
    /// Draws the part <paramref name="uv"/> of a sprite (fractions of it from its bottom left) into a screen quad,
    /// tinted; with no sprite the quad is filled with the colour.
    /// </summary>
    void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color);

    /// <summary>Draws text inside a screen quad, placed by the alignment, wrapped at word ends when asked.</summary>
    void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color);

    /// <summary>An immediate-mode button: a rectangle in screen pixels from the top left with its label centred.</summary>
    void DrawGuiButton(Rect rect, string label, bool held);
}
