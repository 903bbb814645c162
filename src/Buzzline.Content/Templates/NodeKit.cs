using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>Small helpers for the node trees the content builds.</summary>
public static class NodeKit
{
    /// <summary>A child node drawing <paramref name="sprite"/> at a local position, in a drawing order.</summary>
    public static SpriteView Picture(SceneNode parent, string name, Sprite sprite, Vector2 localPosition, int order)
    {
        var node = new SceneNode(name, parent) { LocalPosition = new Vector3(localPosition, 0f) };
        var view = node.AddComponent<SpriteView>();
        view.Sprite = sprite;
        view.SortingOrder = order;
        return view;
    }

    /// <summary>
    /// A body without continuous collision: nothing in a stage moves far in one step (a bee 0.05 units, a line or a
    /// crate falling from the top of the world about 0.3) next to terrain at least half a unit thick, so sweeping
    /// would only cost time and garbage while the bees chase.
    /// </summary>
    public static Body2D Body(SceneNode node, BodyType2D type)
    {
        var body = node.AddComponent<Body2D>();
        body.BodyType = type;
        body.ContinuousCollision = false;
        return body;
    }

    /// <summary>A world point as the 3D position the scene graph uses, on the plane z = 0.</summary>
    public static Vector3 At(Vector2 point) => new(point, 0f);

    public static Vector3 Turn(float degrees) => new(0f, 0f, degrees);
}
