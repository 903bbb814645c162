/*
 * Overrides the drawing calls of the headless graphics so that each one is appended to a list a
 * test can read; entries pile up over frames until Clear empties both lists.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Ui;

/// <summary>Keeps the interface drawing calls of the last frame.</summary>
public sealed class RecordingGraphics : HeadlessGraphics
{
    public override bool Draws => true;

    public List<(Sprite? Sprite, Rect Uv, UiQuad Quad, Color Color)> Sprites { get; } = [];
    public List<(string Text, UiQuad Quad, float FontPixels, Color Color)> Texts { get; } = [];

    public override void DrawUiSprite(Sprite? sprite, Rect uv, UiQuad quad, Color color) => Sprites.Add((sprite, uv, quad, color));

    /// <summary>
    /// Font, alignment and wrap are not kept, so a test cannot check them here.
    /// </summary>
    public override void DrawUiText(UiFont? font, string text, UiQuad quad, float fontPixels, TextAnchor alignment, bool wrap, Color color) =>
        Texts.Add((text, quad, fontPixels, color));

    public void Clear()
    {
        Sprites.Clear();
        Texts.Clear();
    }
}
