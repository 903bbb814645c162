using System.Numerics;

namespace Buzzline.Engine;

/// <summary>An orthographic camera looking along +z at its node's x and y, showing a portrait view letterboxed into the window.</summary>
public sealed class Camera2D : Component
{
    /// <summary>Width over height of the view: the 1080 × 1920 reference layout.</summary>
    public const float Aspect = 9f / 16f;

    /// <summary>The layout the art is drawn for: at this window height a world unit is 100 pixels.</summary>
    public static readonly Vector2 ReferenceResolution = new(1080f, 1920f);

    sealed class State
    {
        public readonly List<Camera2D> Live = [];
    }

    static List<Camera2D> Live => EngineRun.Current.State<State>().Live;

    /// <summary>The first enabled camera; fingers and the world pass go through it.</summary>
    public static Camera2D? Main => Live.Count > 0 ? Live[0] : null;

    /// <summary>Half the view's height in world units; 9.6 shows the reference 10.8 × 19.2 world.</summary>
    public float OrthographicSize { get; set; } = 9.6f;

    /// <summary>The window's size in pixels, as the backend reports it.</summary>
    public static Vector2 ScreenSize => GameHost.Current?.Backend.ScreenSize ?? ReferenceResolution;

    /// <summary>The largest 9:16 rectangle centred in the window; the bars beside or above it stay empty.</summary>
    public static ScreenRect ViewportIn(Vector2 screen)
    {
        float width = MathF.Min(screen.X, screen.Y * Aspect);
        float height = width / Aspect;
        return new ScreenRect((screen.X - width) / 2f, (screen.Y - height) / 2f, width, height);
    }

    public ScreenRect Viewport => ViewportIn(ScreenSize);

    /// <summary>The view's width in whole pixels: the window's, less the letterbox bars.</summary>
    public int PixelWidth => (int)Viewport.Width;

    /// <summary>The view's height in whole pixels: the window's, less the letterbox bars.</summary>
    public int PixelHeight => (int)Viewport.Height;

    /// <summary>Window pixels per world unit.</summary>
    public float PixelsPerUnit => Viewport.Height / (2f * OrthographicSize);

    /// <summary>A world point's place in the window, in pixels from the bottom left.</summary>
    public Vector2 WorldToScreen(Vector3 world) => Projection.ToScreen(world);

    internal ScreenProjection Projection
    {
        get
        {
            ScreenRect viewport = Viewport;
            Vector3 centre = Node.Position;
            return new ScreenProjection(viewport.X + viewport.Width / 2f, viewport.Y + viewport.Height / 2f,
                new Vector2(centre.X, centre.Y), viewport.Height / (2f * OrthographicSize));
        }
    }

    /// <summary>The world point under a window position, <paramref name="distance"/> in front of the camera along z.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float distance = 0f)
    {
        ScreenRect viewport = Viewport;
        float scale = viewport.Height / (2f * OrthographicSize);
        Vector3 centre = Node.Position;
        return new Vector3(
            centre.X + (screen.X - viewport.X - viewport.Width / 2f) / scale,
            centre.Y + (screen.Y - viewport.Y - viewport.Height / 2f) / scale,
            centre.Z + distance);
    }

    protected internal override void OnEnable() => Live.Add(this);
    protected internal override void OnDisable() => Live.Remove(this);
}
