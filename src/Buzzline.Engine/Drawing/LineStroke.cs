using System.Numerics;

namespace Buzzline.Engine;

/// <summary>A polyline drawn with round joins; width and colour go from their start values to their end values along its length.</summary>
public sealed class LineStroke : WorldDrawable
{
    List<Vector3> _points = [];
    Color _endColor = Color.White;
    Color _startColor = Color.White;
    float _endWidth = 0.1f;
    float _startWidth = 0.1f;
    float _outlineWidth;
    Color _outlineColor = Color.Black;
    bool _useWorldSpace = true;

    [NonSerialized] readonly List<Vector2> _worldPoints = [];
    [NonSerialized] readonly List<ColoredVertex> _worldTriangles = [];
    [NonSerialized] readonly List<ColoredVertex> _triangles = [];
    [NonSerialized] readonly StrokeMesh _mesh = new();
    // The mesh is rebuilt only when a point, the style or (for local points) the node's world placement changed.
    [NonSerialized] int _changes;
    [NonSerialized] (int Changes, long WorldStamp) _builtFor = (-1, 0);
    [NonSerialized] ((int Changes, long WorldStamp) Mesh, ScreenProjection View) _projectedFor = ((-1, 0), default);

    /// <summary>True: points are world positions. False: points are in the node's own coordinates and follow the node.</summary>
    public bool UseWorldSpace
    {
        get => _useWorldSpace;
        set => Change(ref _useWorldSpace, value);
    }

    /// <summary>World units.</summary>
    public float StartWidth
    {
        get => _startWidth;
        set => Change(ref _startWidth, value);
    }

    /// <summary>World units.</summary>
    public float EndWidth
    {
        get => _endWidth;
        set => Change(ref _endWidth, value);
    }

    public Color StartColor
    {
        get => _startColor;
        set => Change(ref _startColor, value);
    }

    public Color EndColor
    {
        get => _endColor;
        set => Change(ref _endColor, value);
    }

    /// <summary>World units of a border around the stroke, drawn beneath it on every side; 0 draws none.</summary>
    public float OutlineWidth
    {
        get => _outlineWidth;
        set => Change(ref _outlineWidth, value);
    }

    /// <summary>The border's colour; its alpha is multiplied by the stroke's own along its length, so a stroke that fades takes its border along.</summary>
    public Color OutlineColor
    {
        get => _outlineColor;
        set => Change(ref _outlineColor, value);
    }

    /// <summary>Setting it keeps the first points and adds points at the origin or drops the rest.</summary>
    public int PointCount
    {
        get => _points.Count;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            if (value < _points.Count) _points.RemoveRange(value, _points.Count - value);
            while (_points.Count < value) _points.Add(Vector3.Zero);
            _changes++;
        }
    }

    void Change<T>(ref T field, T value)
    {
        field = value;
        _changes++;
    }

    public Vector3 GetPoint(int index) => _points[index];

    public void SetPoint(int index, Vector3 point)
    {
        _points[index] = point;
        _changes++;
    }

    public void SetPoints(IReadOnlyList<Vector3> points)
    {
        _points.Clear();
        _points.AddRange(points);
        _changes++;
    }

    internal override void Draw(IGraphics graphics, in ScreenProjection view)
    {
        if (_points.Count < 2) return;
        var builtFor = (_changes, _useWorldSpace ? 0 : Node.WorldStamp);
        if (builtFor != _builtFor) Build(builtFor);
        if ((builtFor, view) != _projectedFor)
        {
            _triangles.Clear();
            foreach (ColoredVertex vertex in _worldTriangles)
                _triangles.Add(vertex with { Position = view.ToScreen(new Vector3(vertex.Position, 0f)) });
            _projectedFor = (builtFor, view);
        }
        graphics.DrawTriangles(_triangles, MaskInteraction);
    }

    void Build((int, long) builtFor)
    {
        _worldPoints.Clear();
        foreach (Vector3 point in _points)
        {
            Vector3 world = _useWorldSpace ? point : Node.TransformPoint(point);
            _worldPoints.Add(new Vector2(world.X, world.Y));
        }
        _worldTriangles.Clear();
        if (_outlineWidth > 0f)
        {
            _mesh.Build(_worldPoints, _startWidth + 2f * _outlineWidth, _endWidth + 2f * _outlineWidth,
                _outlineColor.WithAlpha(_outlineColor.A * _startColor.A), _outlineColor.WithAlpha(_outlineColor.A * _endColor.A), _worldTriangles);
        }
        _mesh.Build(_worldPoints, _startWidth, _endWidth, _startColor, _endColor, _worldTriangles);
        _builtFor = builtFor;
    }
}
