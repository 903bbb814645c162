using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A filled polygon of one colour, in its node's own coordinates; it may be concave but must not cross itself.</summary>
public sealed class PolygonView : WorldDrawable
{
    Vector2[] _points = [];
    Color _color = Color.White;
    [NonSerialized] int[]? _triangles;
    [NonSerialized] readonly List<ColoredVertex> _vertices = [];
    // The vertices are placed again only when the outline, the colour, the node or the view changed.
    [NonSerialized] (int[]? Triangles, Color Color, long WorldStamp, ScreenProjection View) _placedFor;

    /// <summary>The outline, in order round the shape.</summary>
    public Vector2[] Points
    {
        get => [.. _points];
        set
        {
            _points = [.. value];
            _triangles = null;
        }
    }

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    internal override void Draw(IGraphics graphics, in ScreenProjection view)
    {
        if (_points.Length < 3 || _color.A <= 0f) return;
        _triangles ??= PolygonTriangles.Of(_points);
        var placedFor = (_triangles, _color, Node.WorldStamp, view);
        if (placedFor != _placedFor)
        {
            _vertices.Clear();
            foreach (int index in _triangles)
            {
                Vector2 local = _points[index];
                _vertices.Add(new ColoredVertex(view.ToScreen(Node.TransformPoint(new Vector3(local, 0f))), _color));
            }
            _placedFor = placedFor;
        }
        graphics.DrawTriangles(_vertices, MaskInteraction);
    }
}
