/*
 * Each case makes a node by one route, runs three frames with it, destroys it and hands back only
 * a WeakReference. The test then steps two more frames and forces a collection. If the reference
 * still has a target, something other than the test holds the node. The making is kept in a
 * separate method that is not inlined, because a local in the test itself could keep the node
 * alive and fail it wrongly.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

/// <summary>Nothing of the engine holds on to a destroyed node, so play that makes and destroys nodes keeps a steady heap.</summary>
public class DestroyedNodeTests
{
    sealed class Puff : Component;

    /// <summary>
    /// Shared by the pool cases and alive for the whole run, so a spawned copy must not stay
    /// reachable through its template.
    /// </summary>
    static readonly SceneNode PuffTemplate = MakeTemplate();

    static SceneNode MakeTemplate()
    {
        var template = Template.Create("puff");
        template.AddComponent<Puff>();
        return template;
    }

    public static TheoryData<string> Kinds => ["pool copy", "pool copy with a delayed take-back", "pool copy taken back", "body with a collider", "collider on a static body of its own"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_destroyed_node_is_let_go(string kind)
    {
        using var world = new HeadlessWorld();
        world.Backend.FrameSeconds = Time.FixedDeltaTime;
        var gone = MakeAndDestroy(world, kind);
        // Frames after the destroy give the engine its turn to drop references it only clears
        // while stepping.
        world.Step(2);

        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collects what they had kept reachable.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.IsAlive, $"a destroyed {kind} is still held");
    }

    // Out of line, so that no local of the test keeps the node.
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference MakeAndDestroy(HeadlessWorld world, string kind)
    {
        SceneNode node;
        switch (kind)
        {
            case "pool copy":
                node = ObjectPool.Spawn(PuffTemplate, null);
                break;
            case "pool copy with a delayed take-back":
                node = ObjectPool.Spawn(PuffTemplate, null);
                // Only three frames of one fixed step pass before the destroy, so with a step well
                // under a second this take-back is still waiting when its node goes.
                ObjectPool.TakeBack(node, 5f);
                break;
            case "pool copy taken back":
                node = ObjectPool.Spawn(PuffTemplate, null);
                ObjectPool.TakeBack(node);
                break;
            case "body with a collider":
                node = new SceneNode("box");
                node.AddComponent<Body2D>();
                node.AddComponent<BoxCollider2D>().Size = Vector2.One;
                break;
            case "collider on a static body of its own":
                node = new SceneNode("wall");
                node.AddComponent<BoxCollider2D>().Size = Vector2.One;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
        world.Step(3);
        EngineObject.Destroy(node);
        return new WeakReference(node);
    }
}
