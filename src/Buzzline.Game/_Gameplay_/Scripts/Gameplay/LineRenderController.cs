using System.Numerics;
using Buzzline.Engine;
using VectorExtension;

namespace Buzzline.Game;

/// <summary>
/// The player's line: a polyline recorded within the ink budget, refused where solid stage objects lie, and turned into
/// a dynamic body (a quad per segment and an outline) whose mass is its drawn length.
/// </summary>
public class LineRenderController : BaseStageObject
{
    const float StartProbeRadius = 0.05f;
    const float LookAheadShare = 0.1f;
    const float JitterOffset = 0.1f;

    static readonly List<Collider2D> Overlaps = [];

    /// <summary>The drawn line; its points, in the node's own coordinates, are the line's geometry.</summary>
    public LineStroke _lineStroke = null!;

    /// <summary>Preview of a refused step.</summary>
    public LineStroke _redLineStroke = null!;

    public EdgeCollider2D _edgeCollider = null!;
    public PolygonCollider2D _polygonCollider = null!;

    /// <summary>Shortest step between two recorded points, world units.</summary>
    public float _minDistanceThreshold = 0.2f;

    /// <summary>Drawn length: the sum of the recorded segments.</summary>
    internal float _lenght;

    /// <summary>Where the last push met the line, and its force: the red ray of development builds.</summary>
    public Vector2 pos, dir;

    public override ObjectEnum ObjectName => ObjectEnum.LineDraw;

    public void InitData()
    {
        _lineStroke.PointCount = 0;
        _redLineStroke.PointCount = 0;
        _lenght = 0f;
    }

    /// <summary>Starts the line at <paramref name="position"/> unless a blocking object is there.</summary>
    public bool SetStartPoint(Vector3 position)
    {
        Physics2D.OverlapCircle(new Vector2(position.X, position.Y), StartProbeRadius, Overlaps);
        if (AnyBlocks()) return false;
        _lineStroke.PointCount = 1;
        _lineStroke.SetPoint(0, position);
        return true;
    }

    /// <summary>Extends the line, spending <paramref name="currentLength"/>; true when a point was recorded or a start tried.</summary>
    public bool SetPoint(Vector3 newPosition, ref float currentLength)
    {
        if (!(currentLength > 0f)) return false;
        var count = _lineStroke.PointCount;
        if (count == 0)
        {
            SetStartPoint(newPosition);
            return true;
        }

        var last = _lineStroke.GetPoint(count - 1);
        var distance = Vector3.Distance(last, newPosition);
        if (distance < _minDistanceThreshold) return false;

        // The step is tested a tenth beyond the finger, so the line stops short of what it would run into.
        var ahead = new Vector2(newPosition.X + LookAheadShare * (newPosition.X - last.X),
            newPosition.Y + LookAheadShare * (newPosition.Y - last.Y));
        Physics2D.OverlapArea(new Vector2(last.X, last.Y), ahead, Overlaps);
        if (AnyBlocks())
        {
            _redLineStroke.Node.SetActive(true);
            _redLineStroke.PointCount = 2;
            _redLineStroke.SetPoint(0, last);
            _redLineStroke.SetPoint(1, newPosition);
            return false;
        }

        _redLineStroke.Node.SetActive(false);
        var runsOut = distance > currentLength;
        var point = runsOut ? last + (newPosition - last) * (currentLength / distance) : newPosition;
        _lineStroke.PointCount = count + 1;
        _lineStroke.SetPoint(count, point);
        // Where the ink runs out, all of it is spent: measured back, the clamped step could leave a crumb of ink
        // that would let every later move record one more point.
        var segment = runsOut ? currentLength : Vector3.Distance(last, point);
        _lenght += segment;
        currentLength -= segment;
        return true;
    }

    public void BeginPhysicRoutine()
    {
        _redLineStroke.Node.SetActive(false);
        BuildPolygonPaths();
        BuildEdgeOutline();
        myBody!.BodyType = BodyType2D.Dynamic;
        myBody.Mass = _lenght;
    }

    /// <summary>Pushes the line away from a bee at the contact point, which also turns it.</summary>
    public void SelfAddForce(float scale, Vector3 collisionPoint, Vector3 beePos)
    {
        pos = new Vector2(collisionPoint.X, collisionPoint.Y);
        var away = beePos - collisionPoint;
        var length = away.Length();
        away = length > 0.00001f ? away / length : Vector3.Zero;
        dir = new Vector2(-away.X * scale, -away.Y * scale);
        myBody!.AddForceAtPosition(dir, pos);
    }

    protected override void OnDrawDebug(DebugDrawing drawing) => drawing.Ray(pos, dir, Color.Red);

    public Vector3 GetLineFirstPos() =>
        _lineStroke.PointCount == 0 ? Vector3.Zero : Node.TransformPoint(_lineStroke.GetPoint(0));

    public Vector3 GetLineLastPos() =>
        _lineStroke.PointCount == 0 ? Vector3.Zero : Node.TransformPoint(_lineStroke.GetPoint(_lineStroke.PointCount - 1));

    /// <summary>True when the object's kind blocks drawing: ground, loose objects, hives, dogs and spikes.</summary>
    public bool IsCanNotOverLapObject(BaseStageObject component) => (int)component.ObjectName < (int)ObjectEnum.DangerousWater;

    // Only colliders of a body whose node is a blocking stage object block; the collider's own node does not count.
    bool AnyBlocks()
    {
        foreach (var collider in Overlaps)
        {
            var body = collider.Body;
            if (body is null || body.IsDestroyed) continue;
            var stageObject = body.Node.GetComponent<BaseStageObject>();
            if (stageObject is not null && IsCanNotOverLapObject(stageObject)) return true;
        }
        return false;
    }

    void BuildPolygonPaths()
    {
        var count = _lineStroke.PointCount;
        if (count < 2)
        {
            _polygonCollider.PathCount = 0;
            return;
        }
        _polygonCollider.PathCount = count - 1;
        Span<Vector3> corners = stackalloc Vector3[4];
        var path = new Vector2[4];
        for (var i = 0; i < count - 1; i++)
        {
            var a = _lineStroke.GetPoint(i);
            var b = _lineStroke.GetPoint(i + 1);
            var (o1, o2) = SideOffsets(a, b);
            if (IsNumber(o1) && IsNumber(o2))
            {
                corners[0] = a + o1;
                corners[1] = b + o1;
                corners[2] = b + o2;
                corners[3] = a + o2;
            }
            else
            {
                // A segment without horizontal extent has no slope; its corners are jittered instead.
                corners[0] = a + Jitter();
                corners[1] = b + Jitter();
                corners[2] = b + Jitter();
                corners[3] = a + Jitter();
            }
            for (var k = 0; k < 4; k++)
            {
                var local = Node.InverseTransformPoint(new Vector3(corners[k].X, corners[k].Y, 0f));
                path[k] = new Vector2(local.X, local.Y);
            }
            _polygonCollider.SetPath(i, path);
        }
    }

    void BuildEdgeOutline()
    {
        var count = _lineStroke.PointCount;
        if (count < 2) return;
        var outline = new Vector2[2 * count];
        for (var i = 0; i < count - 1; i++)
        {
            var a = _lineStroke.GetPoint(i);
            var (o1, o2) = SideOffsets(a, _lineStroke.GetPoint(i + 1));
            var side = a + o1;
            var other = a + o2;
            if (!IsNumber(side) || !IsNumber(other))
            {
                side = a + Jitter();
                other = a + Jitter();
            }
            outline[i] = Flat(side);
            outline[2 * count - 1 - i] = Flat(other);
        }
        var lastPoint = _lineStroke.GetPoint(count - 1);
        outline[count - 1] = Flat(lastPoint + Jitter());
        outline[count] = Flat(lastPoint + Jitter());
        _edgeCollider.Points = outline;
    }

    /// <summary>The two points at half the stroke width on either side of the segment; not numbers for a vertical one.</summary>
    (Vector3 O1, Vector3 O2) SideOffsets(Vector3 a, Vector3 b)
    {
        var w = _lineStroke.StartWidth / 2f;
        var m = (b.Y - a.Y) / (b.X - a.X);
        var s = MathF.Abs(MathF.Sqrt(m * m + 1f));
        return (new Vector3(-w * m / s, w / s, 0f), new Vector3(w * m / s, -w / s, 0f));
    }

    static Vector3 Jitter() => Vector3.Zero.RandomValue(JitterOffset, JitterOffset);

    static bool IsNumber(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
