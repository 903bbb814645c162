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

    public static Body2D Body(SceneNode node, BodyType2D type)
    {
        var body = node.AddComponent<Body2D>();
        body.BodyType = type;
        return body;
    }

    /// <summary>A world point as the 3D position the scene graph uses, on the plane z = 0.</summary>
    public static Vector3 At(Vector2 point) => new(point, 0f);

    public static Vector3 Turn(float degrees) => new(0f, 0f, degrees);
}
