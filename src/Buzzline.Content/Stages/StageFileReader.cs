using System.Numerics;
using System.Text.Json;

namespace Buzzline.Content;

/// <summary>Reads a stage file and checks every field, so that a broken stage fails with its file, field and reason.</summary>
public static class StageFileReader
{
    /// <summary>Points may lie up to a unit beyond the visible world, so terrain can run past the edges.</summary>
    public static readonly Vector2 WorldLimit = new(6.4f, 10.6f);

    static readonly string[] TopFields =
        ["inkBudget", "countdownSeconds", "grounds", "obstacles", "spikes", "dangerousWaters", "normalWaters",
         "looseObjects", "dogs", "hives", "decorators", "hint"];

    public static StageFile ReadFile(string path) => Read(Path.GetFileName(path), File.ReadAllText(path));

    public static StageFile Read(string fileName, string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            throw new StageFileException(fileName, "(file)", "not valid JSON: " + e.Message);
        }
        using (document)
            return new Reader(fileName).Stage(document.RootElement);
    }

    sealed class Reader(string fileName)
    {
        public StageFile Stage(JsonElement root)
        {
            Fields(root, "(file)", TopFields);
            var stage = new StageFile
            {
                FileName = fileName,
                InkBudget = Positive(Required(root, "inkBudget", "inkBudget"), "inkBudget"),
                CountdownSeconds = Positive(Required(root, "countdownSeconds", "countdownSeconds"), "countdownSeconds"),
                Grounds = List(root, "grounds", Polygon),
                Obstacles = List(root, "obstacles", Polygon),
                Spikes = List(root, "spikes", Spike),
                DangerousWaters = List(root, "dangerousWaters", Water),
                NormalWaters = List(root, "normalWaters", Water),
                LooseObjects = List(root, "looseObjects", LooseObject),
                Dogs = List(root, "dogs", Dog),
                Hives = List(root, "hives", Hive),
                Decorators = List(root, "decorators", Decorator),
                Hint = root.TryGetProperty("hint", out var hint) ? Points(hint, "hint", 2) : [],
            };
            if (stage.Dogs.Count == 0) throw Fail("dogs", "a stage needs at least one dog");
            if (stage.Hives.Count == 0) throw Fail("hives", "a stage needs at least one hive");
            return stage;
        }

        IReadOnlyList<Vector2> Polygon(JsonElement element, string field)
        {
            var points = Points(element, field, 3);
            if (CrossesItself(points, out var a, out var b))
                throw Fail(field, $"the polygon crosses itself (edges {a} and {b})");
            if (MathF.Abs(Outline.SignedArea(points)) < 1e-4f) throw Fail(field, "the polygon encloses no area");
            return points;
        }

        StageSpike Spike(JsonElement element, string field)
        {
            Fields(element, field, "position", "width", "rotation");
            return new StageSpike(Point(Required(element, "position", field), field + ".position"),
                Positive(Required(element, "width", field), field + ".width"), Optional(element, "rotation", field, 0f));
        }

        StageWater Water(JsonElement element, string field)
        {
            Fields(element, field, "position", "size", "rotation");
            return new StageWater(Point(Required(element, "position", field), field + ".position"),
                Size(Required(element, "size", field), field + ".size"), Optional(element, "rotation", field, 0f));
        }

        StageLooseObject LooseObject(JsonElement element, string field)
        {
            Fields(element, field, "shape", "position", "size", "rotation", "mass");
            var shapeField = field + ".shape";
            var shapeName = Text(Required(element, "shape", field), shapeField);
            if (!Enum.TryParse<LooseObjectShape>(shapeName, ignoreCase: true, out var shape) || int.TryParse(shapeName, out _))
                throw Fail(shapeField, $"'{shapeName}' is not a shape; use one of: {string.Join(", ", Enum.GetNames<LooseObjectShape>()).ToLowerInvariant()}");
            return new StageLooseObject(shape, Point(Required(element, "position", field), field + ".position"),
                Size(Required(element, "size", field), field + ".size"), Optional(element, "rotation", field, 0f),
                Positive(Required(element, "mass", field), field + ".mass"));
        }

        Vector2 Dog(JsonElement element, string field)
        {
            Fields(element, field, "position");
            return Point(Required(element, "position", field), field + ".position");
        }

        StageHive Hive(JsonElement element, string field)
        {
            Fields(element, field, "position", "scale", "rotation");
            return new StageHive(Point(Required(element, "position", field), field + ".position"),
                OptionalScale(element, field), Optional(element, "rotation", field, 0f));
        }

        StageDecorator Decorator(JsonElement element, string field)
        {
            Fields(element, field, "picture", "position", "scale", "rotation");
            var picture = Text(Required(element, "picture", field), field + ".picture");
            if (picture.Length == 0) throw Fail(field + ".picture", "the picture name is empty");
            return new StageDecorator(picture, Point(Required(element, "position", field), field + ".position"),
                OptionalScale(element, field), Optional(element, "rotation", field, 0f));
        }

        Vector2 OptionalScale(JsonElement element, string field)
        {
            if (!element.TryGetProperty("scale", out var value)) return Vector2.One;
            var scale = Vector(value, field + ".scale");
            if (scale.X == 0f || scale.Y == 0f) throw Fail(field + ".scale", "a scale of 0 makes the object vanish");
            return scale;
        }

        IReadOnlyList<T> List<T>(JsonElement root, string name, Func<JsonElement, string, T> item)
        {
            if (!root.TryGetProperty(name, out var array)) return [];
            if (array.ValueKind != JsonValueKind.Array) throw Fail(name, "expected a list");
            var items = new List<T>(array.GetArrayLength());
            var index = 0;
            foreach (var element in array.EnumerateArray()) items.Add(item(element, $"{name}[{index++}]"));
            return items;
        }

        IReadOnlyList<Vector2> Points(JsonElement element, string field, int least)
        {
            if (element.ValueKind != JsonValueKind.Array) throw Fail(field, "expected a list of [x, y] points");
            var points = new List<Vector2>(element.GetArrayLength());
            var index = 0;
            foreach (var point in element.EnumerateArray()) points.Add(Point(point, $"{field}[{index++}]"));
            if (points.Count < least) throw Fail(field, $"needs at least {least} points, has {points.Count}");
            return points;
        }

        Vector2 Point(JsonElement element, string field)
        {
            var point = Vector(element, field);
            if (MathF.Abs(point.X) > WorldLimit.X || MathF.Abs(point.Y) > WorldLimit.Y)
                throw Fail(field, $"({point.X}, {point.Y}) lies outside the world (x within ±{WorldLimit.X}, y within ±{WorldLimit.Y})");
            return point;
        }

        Vector2 Size(JsonElement element, string field)
        {
            var size = Vector(element, field);
            if (size.X <= 0f || size.Y <= 0f) throw Fail(field, "both sides must be above 0");
            return size;
        }

        Vector2 Vector(JsonElement element, string field)
        {
            if (element.ValueKind != JsonValueKind.Array || element.GetArrayLength() != 2)
                throw Fail(field, "expected [x, y]");
            return new Vector2(Number(element[0], field + "[0]"), Number(element[1], field + "[1]"));
        }

        float Positive(JsonElement element, string field)
        {
            var value = Number(element, field);
            if (value <= 0f) throw Fail(field, $"must be above 0, is {value}");
            return value;
        }

        float Optional(JsonElement element, string name, string field, float fallback) =>
            element.TryGetProperty(name, out var value) ? Number(value, field + "." + name) : fallback;

        float Number(JsonElement element, string field)
        {
            if (element.ValueKind != JsonValueKind.Number) throw Fail(field, $"expected a number, found {Describe(element)}");
            var value = element.GetSingle();
            if (!float.IsFinite(value)) throw Fail(field, "the number is too large");
            return value;
        }

        string Text(JsonElement element, string field) =>
            element.ValueKind == JsonValueKind.String ? element.GetString()! : throw Fail(field, $"expected a text, found {Describe(element)}");

        JsonElement Required(JsonElement element, string name, string field)
        {
            if (element.TryGetProperty(name, out var value)) return value;
            throw Fail(field == name ? name : field + "." + name, "missing");
        }

        void Fields(JsonElement element, string field, params string[] known)
        {
            if (element.ValueKind != JsonValueKind.Object) throw Fail(field, $"expected an object, found {Describe(element)}");
            foreach (var property in element.EnumerateObject())
                if (Array.IndexOf(known, property.Name) < 0)
                {
                    var where = field == "(file)" ? property.Name : field + "." + property.Name;
                    throw Fail(where, $"unknown field; known here: {string.Join(", ", known)}");
                }
        }

        StageFileException Fail(string field, string reason) => new(fileName, field, reason);
    }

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
                if (first == 0 && second == n - 1) continue;
                if (SegmentsTouch(points[first], points[(first + 1) % n], points[second], points[(second + 1) % n])) return true;
            }
        first = second = -1;
        return false;
    }

    static bool SegmentsTouch(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float d1 = Cross(c, d, a), d2 = Cross(c, d, b), d3 = Cross(a, b, c), d4 = Cross(a, b, d);
        if (((d1 > 0 && d2 < 0) || (d1 < 0 && d2 > 0)) && ((d3 > 0 && d4 < 0) || (d3 < 0 && d4 > 0))) return true;
        return (d1 == 0 && OnSegment(c, d, a)) || (d2 == 0 && OnSegment(c, d, b)) ||
               (d3 == 0 && OnSegment(a, b, c)) || (d4 == 0 && OnSegment(a, b, d));
    }

    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    static bool OnSegment(Vector2 a, Vector2 b, Vector2 p) =>
        p.X >= MathF.Min(a.X, b.X) && p.X <= MathF.Max(a.X, b.X) && p.Y >= MathF.Min(a.Y, b.Y) && p.Y <= MathF.Max(a.Y, b.Y);
}
