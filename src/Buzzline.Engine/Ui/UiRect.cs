using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// A layout rectangle on a UI node: anchors in the parent's rectangle (fractions, from the bottom left), a pivot
/// (fraction of its own size), an anchored position of the pivot from the anchors, and a size delta added to the
/// anchored part of the parent. The node's local position follows; moving the node moves the anchored position too.
/// </summary>
public sealed class UiRect : Component
{
    static readonly Vector2 Half = new(0.5f, 0.5f);

    Vector2 _anchorMin = Half;
    Vector2 _anchorMax = Half;
    Vector2 _pivot = Half;
    Vector2 _sizeDelta = new(100f, 100f);
    Vector2 _anchoredPosition;
    Vector2 _placedAt = new(float.NaN, float.NaN);

    // Anchors and pivot change where the rectangle sits, never its anchored position or size delta.
    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            var anchored = AnchoredPosition;
            _anchorMin = value;
            AnchoredPosition = anchored;
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            var anchored = AnchoredPosition;
            _anchorMax = value;
            AnchoredPosition = anchored;
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            var anchored = AnchoredPosition;
            _pivot = value;
            AnchoredPosition = anchored;
        }
    }

    /// <summary>Size beyond the anchored part of the parent: the whole size when both anchors are equal.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The pivot's offset from its anchor point, in the parent's units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Follow();
            return _anchoredPosition;
        }
        set
        {
            _anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The bottom-left corner's offset from the minimum anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var change = value - OffsetMin;
            _sizeDelta -= change;
            AnchoredPosition += change * (Vector2.One - _pivot);
        }
    }

    /// <summary>The top-right corner's offset from the maximum anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var change = value - OffsetMax;
            _sizeDelta += change;
            AnchoredPosition += change * _pivot;
        }
    }

    public Vector2 Size => Resolve().Size;

    /// <summary>The rectangle in the node's own space (origin at the pivot).</summary>
    public Rect Rect => RectLayout.Local(Size, _pivot);

    /// <summary>The rectangle's four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = Node.TransformPoint(new Vector3(rect.X, rect.Y, 0f));
        corners[1] = Node.TransformPoint(new Vector3(rect.X, rect.Max.Y, 0f));
        corners[2] = Node.TransformPoint(new Vector3(rect.Max.X, rect.Max.Y, 0f));
        corners[3] = Node.TransformPoint(new Vector3(rect.Max.X, rect.Y, 0f));
    }

    /// <summary>Puts the node where the anchors say in the parent's rectangle, after a change of it; gives its own rectangle.</summary>
    internal Rect Refresh(Rect parent)
    {
        var (anchorPoint, size) = RectLayout.Resolve(parent, _anchorMin, _anchorMax, _pivot, _sizeDelta);
        Follow(anchorPoint);
        Place(anchorPoint);
        return RectLayout.Local(size, _pivot);
    }

    (Vector2 AnchorPoint, Vector2 Size) Resolve() =>
        RectLayout.Resolve(ParentRect(), _anchorMin, _anchorMax, _pivot, _sizeDelta);

    Rect ParentRect() => Node.Parent?.GetComponent<UiRect>()?.Rect ?? default;

    // Someone moved the node itself (a tween, a world position): that move becomes the anchored position.
    void Follow() => Follow(null);

    void Follow(Vector2? anchorPoint)
    {
        var local = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        if (float.IsNaN(_placedAt.X) || local == _placedAt) return;
        _anchoredPosition = local - (anchorPoint ?? Resolve().AnchorPoint);
        _placedAt = local;
    }

    void Place() => Place(Resolve().AnchorPoint);

    void Place(Vector2 anchorPoint)
    {
        var local = anchorPoint + _anchoredPosition;
        _placedAt = local;
        var placed = new Vector3(local, Node.LocalPosition.Z);
        if (placed != Node.LocalPosition) Node.LocalPosition = placed; // a move that is none would stale every cached world transform below
    }
}
