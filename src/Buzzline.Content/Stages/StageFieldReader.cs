/*
 * Turns JSON elements into checked values for StageFileReader and the stage kinds. The reads build
 * on each other: Polygon uses Points, which uses Point, then Vector, then Number, and each passes
 * down a longer field path such as "grounds[0][2][1]". The first bad value ends the read with a
 * StageFileException made by Fail. The only state is the file name, so reads may come in any
 * order, but Required and the optional reads need an element that is an object.
 */
using System.Numerics;
using System.Text.Json;

namespace Buzzline.Content;

/// <summary>The checked reads of a stage file's values; every failure names the file, the field and the reason.</summary>
public sealed class StageFieldReader(string fileName)
{
    /// <summary>Points may lie up to a unit beyond the visible world, so terrain can run past the edges.</summary>
    public static readonly Vector2 WorldLimit = new(6.4f, 10.6f);

    public IReadOnlyList<Vector2> Polygon(JsonElement element, string field)
    {
        // The crossing test comes before the area test because a figure of eight can have an area
        // of 0 and should get the clearer reason. Three points in a line have no edges to compare,
        // so only the area test catches them.
        var points = Points(element, field, 3);
        if (CrossesItself(points, out var a, out var b))
            throw Fail(field, $"the polygon crosses itself (edges {a} and {b})");
        if (MathF.Abs(Outline.SignedArea(points)) < 1e-4f) throw Fail(field, "the polygon encloses no area");
        return points;
    }

    public Vector2 OptionalScale(JsonElement element, string field)
    {
        // Only a missing scale becomes (1, 1). Negative values pass, since they mirror the object;
        // just 0 is refused.
        if (!element.TryGetProperty("scale", out var value)) return Vector2.One;
        var scale = Vector(value, field + ".scale");
        if (scale.X == 0f || scale.Y == 0f) throw Fail(field + ".scale", "a scale of 0 makes the object vanish");
        return scale;
    }

    public List<T> List<T>(JsonElement root, string name, Func<JsonElement, string, T> item)
    {
        // A missing list reads as empty, and StageKind.ReadList then decides whether that is
        // allowed. A null value is present, so it fails as not a list.
        if (!root.TryGetProperty(name, out var array)) return [];
        if (array.ValueKind != JsonValueKind.Array) throw Fail(name, "expected a list");
        var items = new List<T>(array.GetArrayLength());
        var index = 0;
        foreach (var element in array.EnumerateArray()) items.Add(item(element, $"{name}[{index++}]"));
        return items;
    }

    public IReadOnlyList<Vector2> Points(JsonElement element, string field, int least)
    {
        if (element.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list of [x, y] points");
        var points = new List<Vector2>(element.GetArrayLength());
        var index = 0;
        foreach (var point in element.EnumerateArray()) points.Add(Point(point, $"{field}[{index++}]"));
        // Counted after the points are read, so a bad point is reported before a list that is too
        // short.
        if (points.Count < least) throw Fail(field, $"needs at least {least} points, has {points.Count}");
        return points;
    }

    public Vector2 Point(JsonElement element, string field)
    {
        var point = Vector(element, field);
        // The limits themselves are allowed: x = 6.4 passes and x = 6.5 fails.
        if (MathF.Abs(point.X) > WorldLimit.X || MathF.Abs(point.Y) > WorldLimit.Y)
            throw Fail(field, $"({point.X}, {point.Y}) lies outside the world (x within ±{WorldLimit.X}, y within ±{WorldLimit.Y})");
        return point;
    }

    public Vector2 Size(JsonElement element, string field)
    {
        var size = Vector(element, field);
        if (size.X <= 0f || size.Y <= 0f) throw Fail(field, "both sides must be above 0");
        return size;
    }

    public Vector2 Vector(JsonElement element, string field)
    {
        // The kind is tested first because GetArrayLength throws its own exception on anything but
        // an array.
        if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2)
            throw Fail(field, "expected [x, y]");
        return new Vector2(Number(element[0], field + "[0]"), Number(element[1], field + "[1]"));
    }

    public float Positive(JsonElement element, string field)
    {
        var value = Number(element, field);
        if (value <= 0f) throw Fail(field, $"must be above 0, is {value}");
        return value;
    }

    /// <summary>
    /// The fallback stands in only for a missing field; a field set to null fails in Number.
    /// </summary>
    public float Optional(JsonElement element, string name, string field, float fallback) =>
        element.TryGetProperty(name, out var value) ? Number(value, field + "." + name) : fallback;

    public float Number(JsonElement element, string field)
    {
        if (element.ValueKind != JsonValueKind.Number) throw Fail(field, $"expected a number, found {Describe(element)}");
        var value = element.GetSingle();
        // A number such as 1e50 is valid JSON but becomes infinity as a float.
        if (!float.IsFinite(value)) throw Fail(field, "the number is too large");
        return value;
    }

    public string Text(JsonElement element, string field) =>
        element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Fail(field, $"expected a text, found {Describe(element)}");

    public JsonElement Required(JsonElement element, string name, string field)
    {
        if (element.TryGetProperty(name, out var value)) return value;
        // Top-level callers pass the same text as name and field, which gives "inkBudget" and not
        // "inkBudget.inkBudget".
        throw Fail(field == name ? name : field + "." + name, "missing");
    }

    public void Fields(JsonElement element, string field, IReadOnlyList<string> known)
    {
        if (element.ValueKind != JsonValueKind.Object) throw Fail(field, $"expected an object, found {Describe(element)}");
        foreach (var property in element.EnumerateObject())
            if (!known.Contains(property.Name))
            {
                var where = field == "(file)" ? property.Name : field + "." + property.Name;
                throw Fail(where, $"unknown field; known here: {string.Join(", ", known)}");
            }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write throw Fail(...) inside an
    /// expression and the compiler sees that the path ends.
    /// </summary>
    public StageFileException Fail(string field, string reason) => new(fileName, field, reason);

    static string Describe(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>True when two edges that do not share a corner touch or cross.</summary>
    static bool CrossesItself(IReadOnlyList<Vector2> points, out int first, out int second)
    {
        var n = points.Count;
        for (first = 0; first < n; first++)
            for (second = first + 2; second < n; second++)
            {
                // Edge i runs from point i to the next, so the first and last edges share point 0
                // and would always touch. With four points, only pairs 0-2 and 1-3 are compared.
                if (first == 0 && second == n - 1) continue;
                if (SegmentsTouch(points[first], points[(first + 1) % n], points[second], points[(second + 1) % n])) return true;
            }
        first = second = -1;
        return false;
    }

    static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        // Each value's sign tells which side of one segment an end of the other lies on. For
        // (0,0)-(2,2) against (0,2)-(2,0) they are -4, 4, 4 and -4: both pairs differ in sign, so
        // the segments cross.
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        // A 0 means the point is on the segment's endless line, so OnSegment must still check that
        // it lies between the ends.
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) ||
               (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>
    /// A plain box test, which is right only for a point already known to be on the line through a
    /// and b.
    /// </summary>
    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
