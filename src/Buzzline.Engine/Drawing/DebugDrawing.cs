using System.Numerics;

namespace Buzzline.Engine;

/// <summary>
/// Thin lines over the world for a developer's eyes, drawn by components in <see cref="Component.OnDrawDebug"/>. Only
/// development builds ask for them, and only where the drawing is seen, so release builds and the headless host pay
/// nothing.
/// </summary>
public sealed class DebugDrawing
{
    const float HalfWidthPixels = 1f;

    internal static readonly DebugDrawing Frame = new();

    readonly List<ColoredVertex> _triangles = [];
    Camera2D _camera = null!;

    DebugDrawing() { }

    /// <summary>From <paramref name="start"/> to <paramref name="start"/> + <paramref name="direction"/>, world units.</summary>
    public void Ray(Vector2 start, Vector2 direction, Color color) => Line(start, start + direction, color);

    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, world units; a line of no length draws nothing.</summary>
    public void Line(Vector2 from, Vector2 to, Color color)
    {
        Vector2 a = _camera.WorldToScreen(new Vector3(from, 0f));
        Vector2 b = _camera.WorldToScreen(new Vector3(to, 0f));
        Vector2 along = b - a;
        float length = along.Length();
        if (!(length > 0f)) return;
        Vector2 side = new Vector2(-along.Y, along.X) * (HalfWidthPixels / length);
        Add(a + side, color);
        Add(b + side, color);
        Add(b - side, color);
        Add(a + side, color);
        Add(b - side, color);
        Add(a - side, color);
    }

    void Add(Vector2 position, Color color) => _triangles.Add(new ColoredVertex(position, color));

    /// <summary>Over everything the world pass drew, inside its viewport.</summary>
    internal static void Draw(IGraphics graphics, Camera2D camera)
    {
        if (!AppFacts.IsDevelopmentBuild || !graphics.Draws) return;
        Frame._camera = camera;
        Lifecycle.RunDebugDraws();
        if (Frame._triangles.Count > 0) graphics.DrawTriangles(Frame._triangles, SpriteMaskInteraction.None);
        Frame._triangles.Clear();
    }
}
