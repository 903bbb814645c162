namespace Buzzline.Engine;

/// <summary>Something drawn in a UI node's rectangle; it is also what the pointer raycast hits.</summary>
public abstract class UiGraphic : Component, IColored
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a pointer over it counts as over the interface and reaches its node's receivers.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour a selectable lays over this graphic for its state (pressed, disabled).</summary>
    [NonSerialized] internal Color Tint = Color.White;

    /// <summary>The node's rectangle in its own space; an empty one when the node has no <see cref="UiRect"/>.</summary>
    public Rect LocalRect => Node.GetComponent<UiRect>()?.Rect ?? default;

    /// <summary>Colour as drawn: own colour, state tint and the fade groups' alpha above.</summary>
    protected Color DrawColor(float alpha)
    {
        var color = Color * Tint;
        return color with { A = color.A * alpha };
    }

    internal abstract void Draw(IGraphics graphics, float alpha, float screenHeight);
}
