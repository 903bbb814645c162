using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Joints;

namespace Buzzline.Engine;

/// <summary>
/// Finds what touches each trigger before a step, with the test Aether gives sensor contacts at the start of its step.
/// Aether's own sensor contacts build two distance proxies for every pair and step (garbage on every step that
/// something lies in water), so the world makes none and this keeps each fixture's proxies instead.
/// </summary>
internal sealed class TriggerContacts
{
    readonly record struct Pair(Fixture A, int ChildA, Fixture B, int ChildB);

    sealed class Proxies(DistanceProxy[] children)
    {
        public readonly DistanceProxy[] Children = children;
    }

    readonly ContactReports _reports;
    readonly BroadPhaseQueryCallback _found;
    readonly ConditionalWeakTable<Fixture, Proxies> _proxies = new();
    // Each touching pair and the last step it was found touching, or held while nothing in it was awake.
    readonly Dictionary<Pair, int> _touching = [];
    readonly List<Pair> _ended = [];
    IBroadPhase _broadPhase = null!;
    FixtureProxy _trigger;
    int _step;

    public TriggerContacts(ContactReports reports)
    {
        _reports = reports;
        _found = Found;
    }

    /// <summary>Sensors make no contacts in <paramref name="world"/>: triggers are found here instead.</summary>
    public static bool SolidPair(Fixture a, Fixture b) => !a.IsSensor && !b.IsSensor;

    public void Update(World world, List<Collider2D> colliders)
    {
        _step++;
        _broadPhase = world.ContactManager.BroadPhase;
        foreach (Collider2D collider in colliders)
        {
            if (!collider.IsTrigger) continue;
            foreach (Fixture fixture in collider.Fixtures)
            {
                if (fixture.Body is not { Enabled: true }) continue;
                for (int child = 0; child < fixture.ProxyCount; child++)
                {
                    _trigger = fixture.Proxies[child];
                    _broadPhase.GetFatAABB(_trigger.ProxyId, out AABB area);
                    _broadPhase.Query(_found, ref area);
                }
            }
        }
        foreach ((Pair pair, int step) in _touching)
            if (step != _step) _ended.Add(pair);
        foreach (Pair pair in _ended)
        {
            _touching.Remove(pair);
            _reports.End(pair.A, pair.B);
        }
        _ended.Clear();
    }

    bool Found(int proxyId)
    {
        FixtureProxy other = _broadPhase.GetProxy(proxyId);
        // two triggers find each other: one of them tests the pair
        if (other.Fixture.IsSensor && other.ProxyId <= _trigger.ProxyId) return true;
        if (!MayTouch(_trigger.Fixture, other.Fixture)) return true;

        Pair pair = Ordered(_trigger, other);
        Body a = pair.A.Body, b = pair.B.Body;
        bool moving = (a.Awake && a.BodyType != BodyType.Static) || (b.Awake && b.BodyType != BodyType.Static);
        ref int step = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, pair);
        bool known = !Unsafe.IsNullRef(ref step);
        if (!moving || !Overlap(pair))
        {
            // asleep, a pair keeps what it was; awake and apart, it ends
            if (known && !moving) step = _step;
            return true;
        }
        if (known)
        {
            step = _step;
            return true;
        }
        _touching[pair] = _step;
        _reports.TriggerBegin(pair.A, pair.B);
        return true;
    }

    /// <summary>Aether's rules for a pair to make a contact at all.</summary>
    static bool MayTouch(Fixture a, Fixture b)
    {
        Body bodyA = a.Body, bodyB = b.Body;
        if (bodyA == bodyB) return false;
        if (bodyA.BodyType != BodyType.Dynamic && bodyB.BodyType != BodyType.Dynamic) return false;
        for (JointEdge? edge = bodyB.JointList; edge is not null; edge = edge.Next)
            if (edge.Other == bodyA && !edge.Joint.CollideConnected) return false;
        if (a.CollisionGroup != 0 && a.CollisionGroup == b.CollisionGroup) return a.CollisionGroup > 0;
        return (a.CollidesWith & b.CollisionCategories) != Category.None && (b.CollidesWith & a.CollisionCategories) != Category.None;
    }

    /// <summary>The pair in the order Aether's contact would hold it: lower proxy first, then by shape kind.</summary>
    static Pair Ordered(FixtureProxy x, FixtureProxy y)
    {
        if (x.ProxyId > y.ProxyId) (x, y) = (y, x);
        ShapeType first = x.Fixture.Shape.ShapeType, second = y.Fixture.Shape.ShapeType;
        bool keep = (first >= second || (first == ShapeType.Edge && second == ShapeType.Polygon))
                    && !(second == ShapeType.Edge && first == ShapeType.Polygon);
        if (!keep) (x, y) = (y, x);
        return new Pair(x.Fixture, x.ChildIndex, y.Fixture, y.ChildIndex);
    }

    bool Overlap(Pair pair)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(pair.A, pair.ChildA),
            ProxyB = ProxyOf(pair.B, pair.ChildB),
            UseRadii = true,
        };
        pair.A.Body.GetTransform(out input.TransformA);
        pair.B.Body.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance < 10f * Settings.Epsilon; // Aether's own overlap test
    }

    DistanceProxy ProxyOf(Fixture fixture, int child)
    {
        if (!_proxies.TryGetValue(fixture, out Proxies? proxies))
        {
            var children = new DistanceProxy[fixture.Shape.ChildCount];
            for (int i = 0; i < children.Length; i++) children[i] = new DistanceProxy(fixture.Shape, i);
            proxies = new Proxies(children);
            _proxies.Add(fixture, proxies);
        }
        return proxies.Children[child];
    }
}
