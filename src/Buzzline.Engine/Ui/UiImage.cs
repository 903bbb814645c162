/*
 * Draws a node's rectangle as one quad or as up to nine. The UI drawing pass calls Draw with the
 * fade alpha gathered on the way down, and Draw multiplies it into the colour before choosing a
 * branch by Type. Each branch pairs a piece of the local rectangle with a piece of the sprite in 0
 * to 1 coordinates, and UiQuad places that piece on the screen.
 */
using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A sprite in the node's rectangle: stretched, nine-sliced or partly filled; a plain colour without sprite.</summary>
public sealed class UiImage : UiGraphic
{
    static readonly Rect Whole = new(0f, 0f, 1f, 1f);

    float _fillAmount = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; }
    public FillMethod FillMethod { get; set; }

    /// <summary>Share of a filled image that shows, from 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    internal override void Draw(IGraphics graphics, float alpha, float screenHeight)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f) return;
        var rect = LocalRect;
        switch (Type)
        {
            // A sliced image with no sprite or an all-zero border fails this guard and is
            // stretched whole by the default branch.
            case ImageType.Sliced when Sprite is { Border: var border } && border != Vector4.Zero:
                DrawSliced(graphics, Sprite, rect, color, screenHeight);
                break;
            case ImageType.Filled:
                // Rectangle and sprite are cut by the same share, so the picture is cropped, not
                // squeezed: at 0.25, a horizontal fill 200 wide shows 50 units with the sprite's
                // left quarter.
                var (part, uv) = FilledPart(rect);
                if (part.Width > 0f && part.Height > 0f) graphics.DrawUiSprite(Sprite, uv, UiQuad.Of(Node, part, screenHeight), color);
                break;
            default:
                graphics.DrawUiSprite(Sprite, Whole, UiQuad.Of(Node, rect, screenHeight), color);
                break;
        }
    }

    /// <summary>The shown part of a filled image and the matching part of the sprite.</summary>
    internal (Rect Part, Rect Uv) FilledPart(Rect rect) => FillMethod == FillMethod.Horizontal
        ? (rect with { Width = rect.Width * _fillAmount }, Whole with { Width = _fillAmount })
        : (rect with { Height = rect.Height * _fillAmount }, Whole with { Height = _fillAmount });

    // Sprite pixels are reference pixels; borders wider than the rectangle shrink to fit.
    void DrawSliced(IGraphics graphics, Sprite sprite, Rect rect, Color color, float screenHeight)
    {
        var border = sprite.Border;
        // Borders of 30 and 30 in a width of 40 give 40 / 60, so each shrinks to 20 and the middle
        // column gets no width. The tiny minimum avoids dividing by zero when both borders are 0.
        var fitX = Math.Min(1f, rect.Width / Math.Max(border.X + border.Z, 1e-6f));
        var fitY = Math.Min(1f, rect.Height / Math.Max(border.Y + border.W, 1e-6f));
        Span<float> xs = [rect.X, rect.X + border.X * fitX, rect.Max.X - border.Z * fitX, rect.Max.X];
        Span<float> ys = [rect.Y, rect.Y + border.Y * fitY, rect.Max.Y - border.W * fitY, rect.Max.Y];
        // Sprite cuts use the unshrunk borders, so a shrunken corner still shows its whole
        // artwork.
        Span<float> us = [0f, border.X / sprite.Width, 1f - border.Z / sprite.Width, 1f];
        Span<float> vs = [0f, border.Y / sprite.Height, 1f - border.W / sprite.Height, 1f];
        for (var row = 0; row < 3; row++)
        for (var column = 0; column < 3; column++)
        {
            var cell = new Rect(xs[column], ys[row], xs[column + 1] - xs[column], ys[row + 1] - ys[row]);
            if (cell.Width <= 0f || cell.Height <= 0f) continue;
            var uv = new Rect(us[column], vs[row], us[column + 1] - us[column], vs[row + 1] - vs[row]);
            graphics.DrawUiSprite(sprite, uv, UiQuad.Of(Node, cell, screenHeight), color);
        }
    }
}
