namespace Buzzline.Engine;

/// <summary>A line or paragraph of text in the node's rectangle.</summary>
public sealed class UiText : UiGraphic
{
    public string Text { get; set; } = "";
    public UiFont? Font { get; set; }

    /// <summary>Height of a line in reference pixels; 36 unless set.</summary>
    public float FontSize { get; set; } = 36f;

    public TextAnchor Alignment { get; set; } = TextAnchor.MiddleCenter;

    /// <summary>Breaks lines at word ends to stay inside the rectangle's width; off lets lines run past it.</summary>
    public bool Wrap { get; set; } = true;

    internal override void Draw(IGraphics graphics, float alpha, float screenHeight)
    {
        var color = DrawColor(alpha);
        if (color.A <= 0f || Text.Length == 0) return;
        var quad = UiQuad.Of(Node, LocalRect, screenHeight);
        graphics.DrawUiText(Font, Text, quad, FontSize * MathF.Abs(Node.LossyScale.Y), Alignment, Wrap, color);
    }
}
