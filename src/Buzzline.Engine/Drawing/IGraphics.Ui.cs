namespace Buzzline.Engine;

/// <summary>Drawing of the interface: canvases after the world, then the immediate-mode buttons.</summary>
public partial interface IGraphics
{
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
