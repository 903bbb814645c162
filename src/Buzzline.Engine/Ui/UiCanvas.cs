using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// The root of a screen-space interface: its world units are screen pixels from the bottom left, and its rectangle is
/// the letterboxed area the world is shown in, in reference pixels, scaled so that the reference layout fits it; so
/// the interface keeps the game's shape beside the world at any window size. A canvas is a root node or sits under
/// nodes that are not moved, turned or scaled.
/// </summary>
public sealed class UiCanvas : Component
{
    public static readonly Vector2 DefaultReferenceSize = new(1080f, 1920f);

    public Vector2 ReferenceSize { get; set; } = DefaultReferenceSize;

    /// <summary>False (the usual): the letterboxed area. True: the whole window, bars included, for a veil that takes every pointer.</summary>
    public bool FillsWindow { get; set; }

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    protected internal override void OnEnable()
    {
        UiSystem.Canvases.Add(this);
        Fit(new Vector2(Screen.Width, Screen.Height));
    }

    protected internal override void OnDisable() => UiSystem.Canvases.Remove(this);

    /// <summary>Scales the reference layout to the area; the rectangle grows along the side with room to spare.</summary>
    internal void Fit(Vector2 screen)
    {
        var area = FillsWindow ? new ScreenRect(0f, 0f, screen.X, screen.Y) : Camera2D.ViewportIn(screen);
        var scale = MathF.Min(area.Width / ReferenceSize.X, area.Height / ReferenceSize.Y);
        ScaleFactor = scale > 0f && float.IsFinite(scale) ? scale : 1f;
        var rect = Node.GetComponent<UiRect>() ?? Node.AddComponent<UiRect>();
        // The anchored position set last places the node whatever the anchors were, so anchors it already has are left.
        if (rect.AnchorMin != Vector2.Zero) rect.AnchorMin = Vector2.Zero;
        if (rect.AnchorMax != Vector2.Zero) rect.AnchorMax = Vector2.Zero;
        if (rect.Pivot != Vector2.Zero) rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(area.Width, area.Height) / ScaleFactor;
        rect.AnchoredPosition = area.Min;
        var scaled = new Vector3(ScaleFactor, ScaleFactor, 1f);
        if (Node.LocalScale != scaled) Node.LocalScale = scaled;
    }
}
