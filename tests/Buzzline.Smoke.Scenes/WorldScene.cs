using System.Numerics;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;

namespace Buzzline.Smoke.Scenes;

/// <summary>A world to photograph: ground, overlapping sprites in sorting order, a stroke, a masked sprite and a falling box.
/// Every place is a world position; the window test finds each one through the camera.</summary>
public static class WorldScene
{
    public static readonly Scenario Scenario = new("world", "FRAMES SCREENSHOT", Run);

    static int Run(int width, int height, string[] args)
    {
        using var backend = new RaylibBackend(width, height, "Buzzline world scene") { KeepsFrames = true };
        using var host = new GameHost(backend, new HostOptions { Seed = 1 });
        var art = ArtLibrary.Load(Path.Combine(AppContext.BaseDirectory, "Art"));
        SceneManager.Register("World", _ => Build(art));
        SceneManager.LoadScene("World");
        host.Run(int.Parse(args[0]));
        backend.SaveScreenshot(args[1]);
        return 0;
    }

    public static readonly Color GroundColor = new(0f, 0.6f, 0f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Yellow = new(1f, 1f, 0f);
    public static readonly Color Magenta = new(1f, 0f, 1f);
    public static readonly Color Purple = new(0.3f, 0f, 0.5f);
    public static readonly Color Orange = new(1f, 0.5f, 0f);

    /// <summary>A 20-unit-wide ground, wider than the world, with its top at y = -5.5.</summary>
    public static readonly Vector2 GroundCentre = new(0f, -6f);

    /// <summary>Unit squares of orders 3, 1 and 2, each overlapping the next by a quarter.</summary>
    public static readonly Vector2 RedCentre = new(-3f, 3f), BlueCentre = new(-2.5f, 2.5f), YellowCentre = new(-2f, 2f);

    public static readonly Vector3[] StrokePoints = [new(1f, 4f, 0f), new(4f, 4f, 0f), new(4f, 1f, 0f)];
    public const float StrokeWidth = 0.3f;

    /// <summary>A 2 × 2 purple square drawn only outside a unit disc mask at its centre.</summary>
    public static readonly Vector2 MaskedCentre = new(0f, -2f);

    /// <summary>A unit box that falls from here onto the ground and rests with its centre at y = -5.</summary>
    public static readonly Vector2 BoxStart = new(2.5f, 0f);

    public static void Build(ArtLibrary art)
    {
        new SceneNode("camera") { Position = new Vector3(0f, 0f, -10f) }.AddComponent<Camera2D>();
        Sprite square = art.Get("square");

        SpriteView ground = View("ground", square, GroundCentre, GroundColor, order: 0);
        ground.Node.LocalScale = new Vector3(20f, 1f, 1f);
        ground.Node.AddComponent<BoxCollider2D>();

        View("red", square, RedCentre, Red, order: 3);
        View("blue", square, BlueCentre, Blue, order: 1);
        View("yellow", square, YellowCentre, Yellow, order: 2);

        var stroke = new SceneNode("stroke").AddComponent<LineStroke>();
        stroke.SetPoints(StrokePoints);
        stroke.StartWidth = stroke.EndWidth = StrokeWidth;
        stroke.StartColor = stroke.EndColor = Magenta;
        stroke.SortingOrder = 4;

        SpriteView masked = View("masked", square, MaskedCentre, Purple, order: 0);
        masked.Node.LocalScale = new Vector3(2f, 2f, 1f);
        masked.MaskInteraction = SpriteMaskInteraction.VisibleOutsideMask;
        var mask = new SceneNode("mask") { Position = new Vector3(MaskedCentre, 0f) }.AddComponent<SpriteMask>();
        mask.Sprite = art.Get("disc");

        SpriteView box = View("box", square, BoxStart, Orange, order: 5);
        box.Node.AddComponent<Body2D>();
        box.Node.AddComponent<BoxCollider2D>();
    }

    static SpriteView View(string name, Sprite sprite, Vector2 position, Color color, int order)
    {
        var view = new SceneNode(name) { Position = new Vector3(position, 0f) }.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.Color = color;
        view.SortingOrder = order;
        return view;
    }
}
