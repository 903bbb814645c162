using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Physics;

/// <summary>A headless world whose every frame is exactly one physics step, with builders for bodies and colliders.</summary>
public sealed class PhysicsScene : IDisposable
{
    readonly HeadlessWorld _world = new();

    public PhysicsScene() => _world.Backend.FrameSeconds = Time.FixedDeltaTime;

    public void Steps(int count) => _world.Step(count);

    /// <summary>A static box without a body of its own: its collider stands alone.</summary>
    public BoxCollider2D Ground(Vector2 centre, Vector2 size, string name = "ground")
    {
        var node = new SceneNode(name) { Position = new Vector3(centre, 0f) };
        var box = node.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    public Body2D Body(string name, Vector2 position, BodyType2D type = BodyType2D.Dynamic)
    {
        var node = new SceneNode(name) { Position = new Vector3(position, 0f) };
        var body = node.AddComponent<Body2D>();
        body.BodyType = type;
        return body;
    }

    public Body2D BoxBody(string name, Vector2 position, Vector2 size, BodyType2D type = BodyType2D.Dynamic)
    {
        Body2D body = Body(name, position, type);
        body.Node.AddComponent<BoxCollider2D>().Size = size;
        return body;
    }

    public Body2D BallBody(string name, Vector2 position, float radius)
    {
        Body2D body = Body(name, position);
        body.Node.AddComponent<CircleCollider2D>().Radius = radius;
        return body;
    }

    public void Dispose() => _world.Dispose();
}
