using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A polyline drawn with round joins; width and colour go from their start values to their end values along its length.</summary>
public sealed class LineStroke : WorldDrawable
{
    List<Vector3> _points = [];

    [NonSerialized] readonly List<Vector2> _worldPoints = [];
    [NonSerialized] readonly List<ColoredVertex> _triangles = [];
    [NonSerialized] readonly StrokeMesh _mesh = new();

    /// <summary>True: points are world positions. False: points are in the node's own coordinates and follow the node.</summary>
    public bool UseWorldSpace { get; set; } = true;

    /// <summary>World units.</summary>
    public float StartWidth { get; set; } = 0.1f;

    /// <summary>World units.</summary>
    public float EndWidth { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>World units of a border around the stroke, drawn beneath it on every side; 0 draws none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>The border's colour; its alpha is multiplied by the stroke's own along its length, so a stroke that fades takes its border along.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Setting it keeps the first points and adds points at the origin or drops the rest.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
        }
    }

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point) => _points[index] = point;

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
    }

    internal override void Draw(IGraphics graphics, Camera2D camera)
    {
        if (_points.Count < 2) return;
        _worldPoints.Clear();
        foreach (Vector3 point in _points)
        {
            Vector3 world = UseWorldSpace ? point : Node.TransformPoint(point);
            _worldPoints.Add(new Vector2(world.X, world.Y));
        }
        _triangles.Clear();
        if (OutlineWidth > 0f)
        {
            _mesh.Build(_worldPoints, StartWidth + 2f * OutlineWidth, EndWidth + 2f * OutlineWidth,
                OutlineColor.WithAlpha(OutlineColor.A * StartColor.A), OutlineColor.WithAlpha(OutlineColor.A * EndColor.A), _triangles);
        }
        _mesh.Build(_worldPoints, StartWidth, EndWidth, StartColor, EndColor, _triangles);
        for (int i = 0; i < _triangles.Count; i++)
        {
            ColoredVertex vertex = _triangles[i];
            _triangles[i] = vertex with { Position = camera.WorldToScreen(new Vector3(vertex.Position, 0f)) };
        }
        graphics.DrawTriangles(_triangles, MaskInteraction);
    }
}
