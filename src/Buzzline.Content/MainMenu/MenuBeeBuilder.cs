using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The menu bee: wings that never stop beating, and one 16-second flight that the intro switches on at the start of
/// each cycle. It comes in from the right behind the strolling dog, chases it left, overtakes it, chases it back to
/// the middle, stings it there after 12 seconds and buzzes off to the top left.
/// </summary>
public static class MenuBeeBuilder
{
    const float FigureScale = 1.3f;
    const int SortingOrder = 60;

    // Frame points of the bee drawing: its centre, and the wings' root.
    static readonly Vector2 Centre = new(30, 28);
    static readonly Vector2 WingRoot = new(28, 21);

    // World positions along the flight, and whether the bee faces left there.
    static readonly (float Seconds, float X, float Y, bool FacesLeft)[] Flight =
    [
        (0f, 6.5f, -2.6f, true),
        (2.5f, 3.5f, -3.5f, true),
        (4f, 2.2f, -4.0f, true),
        (5f, 1.7f, -4.4f, true),
        (6f, 1.5f, -4.1f, true),
        (7.5f, -1.2f, -3.8f, true),
        (9f, -5.0f, -4.4f, false),
        (10.5f, -3.0f, -4.1f, false),
        (12f, -0.9f, -4.9f, false),
        (13f, -1.4f, -4.2f, true),
        (14f, -1.8f, -3.6f, true),
        (16f, -6.8f, -2.2f, true),
    ];

    /// <summary>The bee's root carries the flight; the dog's eyes follow the returned body.</summary>
    public static (AnimStateMachine Flight, SceneNode Body) Build(ContentAssets assets, SceneNode parent)
    {
        var root = new SceneNode("Bee", parent) { LocalPosition = new Vector3(Flight[0].X, Flight[0].Y, 0f) };
        var figure = new SceneNode("Figure", root) { LocalScale = new Vector3(-FigureScale, FigureScale, 1f) };
        var wing = assets.Sprite("BeeWing");
        var wingRoot = MenuDogRig.Offset(WingRoot, Centre);
        Picture("WingBack", figure, wing, wingRoot, SortingOrder);
        var body = Picture("Body", figure, assets.Sprite("BeeBody"), Vector3.Zero, SortingOrder + 1);
        Picture("WingFront", figure, wing, wingRoot, SortingOrder + 2);

        figure.AddComponent<AnimStateMachine>().AddState("Flap", Flap());
        var flight = root.AddComponent<AnimStateMachine>();
        flight.AddState("Flight", FlightClip());
        return (flight, body);
    }

    static SceneNode Picture(string name, SceneNode parent, Sprite? sprite, Vector3 at, int order)
    {
        var node = new SceneNode(name, parent) { LocalPosition = at };
        var view = node.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return node;
    }

    static AnimationClip Flap()
    {
        const float beat = 0.12f;
        return new AnimationClip("Flap", loop: true)
            .Add("WingBack", AnimProperty.RotationZ, new(0f, 25f), new(beat / 2f, 50f), new(beat, 25f))
            .Add("WingFront", AnimProperty.RotationZ, new(0f, -5f), new(beat / 2f, 25f), new(beat, -5f));
    }

    // Turning is quick: the facing holds from one point of the flight until just before the next one that changes it.
    static AnimationClip FlightClip()
    {
        var clip = new AnimationClip("Flight");
        clip.Add("", AnimProperty.PositionX, [.. Flight.Select(p => new Keyframe(p.Seconds, p.X))]);
        clip.Add("", AnimProperty.PositionY, [.. Flight.Select(p => new Keyframe(p.Seconds, p.Y))]);
        var facing = new List<Keyframe>();
        for (var i = 0; i < Flight.Length; i++)
        {
            var scale = Flight[i].FacesLeft ? -FigureScale : FigureScale;
            if (i > 0 && Flight[i].FacesLeft != Flight[i - 1].FacesLeft)
                facing.Add(new Keyframe(Flight[i].Seconds - 0.15f, -scale));
            facing.Add(new Keyframe(Flight[i].Seconds, scale));
        }
        clip.Add("Figure", AnimProperty.ScaleX, [.. facing]);
        return clip;
    }
}
