using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// The root of a screen-space interface: its world units are screen pixels from the bottom left, and its rectangle is
/// the screen in reference pixels, scaled so that the reference layout fits the window. A canvas is a root node or
/// sits under nodes that are not moved, turned or scaled.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080f, 1920f);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void OnEnable()
    {
        UiSystem.Canvases.Add(this);
        Fit(new Vector2(Screen.Width, Screen.Height));
    }

    protected internal override void OnDisable() => UiSystem.Canvases.Remove(this);

    /// <summary>Scales the reference layout to the screen; the rectangle grows along the side with room to spare.</summary>
    internal void Fit(Vector2 screen)
    {
        var scale = MathF.Min(screen.X / ReferenceSize.X, screen.Y / ReferenceSize.Y);
        ScaleFactor = scale > 0f && float.IsFinite(scale) ? scale : 1f;
        var rect = Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = screen / ScaleFactor;
        rect.AnchoredPosition = Vector2.Zero;
        Node.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
    }
}
