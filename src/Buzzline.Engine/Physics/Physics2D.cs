using System.Numerics;

namespace Buzzline.Engine;

/// <summary>The game's 2D physics: world settings and queries. World units are metres.</summary>
public static class Physics2D
{
    public static readonly Vector2 DefaultGravity = new(0f, -9.81f);

    sealed class State
    {
        public readonly PhysicsWorld World = new();
        public Vector2 Gravity = DefaultGravity;
    }

    static State Run => EngineRun.Current.State<State>();

    /// <summary>World units per second squared; each body feels it times its gravity scale.</summary>
    public static Vector2 Gravity { get => Run.Gravity; set => Run.Gravity = value; }

    internal static PhysicsWorld World => Run.World;

    /// <summary>Fills <paramref name="results"/> with every collider, solid or trigger, that overlaps the circle; returns their number.</summary>
    public static int OverlapCircle(Vector2 centre, float radius, List<Collider2D> results)
    {
        World.Sync();
        return World.Queries.Circle(centre, radius, results);
    }

    /// <summary>Fills <paramref name="results"/> with every collider that overlaps the axis-aligned area between two opposite corners.</summary>
    public static int OverlapArea(Vector2 cornerA, Vector2 cornerB, List<Collider2D> results)
    {
        World.Sync();
        return World.Queries.Area(cornerA, cornerB, results);
    }

    internal static void Step() => World.Step(Gravity, Time.FixedDeltaTime);
}
