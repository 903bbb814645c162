/*
 * Takes the interface's drawing calls in empty virtual bodies, so a null sprite or font passes and
 * overrides need no base call.
 */
namespace Buzzline.Engine;

public partial class HeadlessGraphics
{
    public virtual void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color) { }

    public virtual void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color) { }

    public virtual void DrawGuiButton(Rect rect, string label, bool held) { }
}
