using System.Runtime.CompilerServices;
using nkast.Aether.Physics2D;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine;

/// <summary>
/// The world's trigger contacts, kept here instead of by Aether, whose sensor contacts build two distance proxies for
/// every pair and step: garbage on every step that something lies in water. Aether still finds the pairs and hands each
/// to the contact filter; a pair with a trigger is refused there and kept here. Before each step every kept pair gets
/// the test Aether gives a sensor contact, in the order Aether keeps its contacts (the newest first), and every pair
/// made carries its number, so the reports can be told in the order they always came.
/// </summary>
/// <remarks>The engine makes no joints and never changes a fixture's filter, so a kept pair is never filtered again.</remarks>
internal sealed class TriggerContacts
{
    /// <summary>A trigger pair whose fat boxes overlap: the contact Aether would hold for it.</summary>
    struct Overlap(Fixture a, Fixture b, long made)
    {
        public readonly Fixture A = a, B = b;
        public readonly long Made = made;
        public bool Touching;
    }

    sealed class Proxy(DistanceProxy shape)
    {
        public readonly DistanceProxy Shape = shape;
    }

    readonly World _world;
    readonly ContactReports _reports;
    // A static body without shapes: moving it makes Aether pair new fixtures at once.
    readonly Body _pairFinder;
    readonly List<Overlap> _overlaps = new(PresizedWorld.Contacts);
    readonly ConditionalWeakTable<Contact, StrongBox<long>> _made = new();
    readonly ConditionalWeakTable<Fixture, Proxy> _proxies = new();
    long _pairsMade;
    (Fixture A, Fixture B, long Made) _newest;
    bool _newestNumbered = true;
    bool _newFixtures;

    public TriggerContacts(World world, ContactReports reports)
    {
        _world = world;
        _reports = reports;
        _pairFinder = world.CreateBody();
        world.ContactManager.ContactFilter = PairFound;
        world.FixtureAdded += (_, _, fixture) =>
        {
            _newFixtures = true;
            ProxyOf(fixture); // made with the fixture, not when it first meets a trigger in play
        };
        world.FixtureRemoved += (_, _, fixture) => Forget(fixture, body: null);
    }

    /// <summary>The number of a solid contact, in the order contacts were made.</summary>
    public long MadeAt(Contact contact)
    {
        NumberNewest();
        return _made.TryGetValue(contact, out StrongBox<long>? made) ? made.Value : 0;
    }

    /// <summary>Ends the pairs of a body taken out of the world's reach, as Aether ends its contacts.</summary>
    public void Forget(Body body) => Forget(fixture: null, body);

    /// <summary>Tests every kept pair, as Aether's step tests its sensor contacts first thing.</summary>
    public void Update()
    {
        if (_newFixtures)
        {
            // Aether pairs new fixtures as its step begins, before its contact pass
            _pairFinder.SetTransform(AetherVector2.Zero, 0f);
            _newFixtures = false;
        }
        NumberNewest();
        IBroadPhase broadPhase = _world.ContactManager.BroadPhase;
        for (int i = 0; i < _overlaps.Count; i++)
        {
            Overlap overlap = _overlaps[i];
            if (!Moving(overlap.A.Body) && !Moving(overlap.B.Body)) continue;
            if (!broadPhase.TestOverlap(overlap.A.Proxies[0].ProxyId, overlap.B.Proxies[0].ProxyId))
            {
                _overlaps.RemoveAt(i--);
                if (overlap.Touching) _reports.End(overlap.A, overlap.B);
                continue;
            }
            bool touching = Touch(overlap);
            if (touching == overlap.Touching) continue;
            overlap.Touching = touching;
            _overlaps[i] = overlap;
            if (touching) _reports.TriggerBegin(overlap.A, overlap.B, overlap.Made);
            else _reports.End(overlap.A, overlap.B);
        }
    }

    bool PairFound(Fixture a, Fixture b)
    {
        NumberNewest();
        long made = ++_pairsMade;
        if (!a.IsSensor && !b.IsSensor)
        {
            // Aether makes the contact next and puts it first in its list
            _newest = (a, b, made);
            _newestNumbered = false;
            return true;
        }
        (a, b) = InContactOrder(a, b);
        foreach (Overlap overlap in _overlaps)
            if (overlap.A == a && overlap.B == b) return false;
        _overlaps.Insert(0, new Overlap(a, b, made));
        return false;
    }

    void NumberNewest()
    {
        if (_newestNumbered) return;
        _newestNumbered = true;
        Contact newest = _world.ContactList.Next;
        // a contact taken out before it was numbered needs no number
        bool same = (newest.FixtureA == _newest.A && newest.FixtureB == _newest.B) || (newest.FixtureA == _newest.B && newest.FixtureB == _newest.A);
        if (newest == _world.ContactList || !same) return;
        if (_made.TryGetValue(newest, out StrongBox<long>? made)) made.Value = _newest.Made;
        else _made.Add(newest, new StrongBox<long>(_newest.Made));
    }

    void Forget(Fixture? fixture, Body? body)
    {
        for (int i = 0; i < _overlaps.Count; i++)
        {
            Overlap overlap = _overlaps[i];
            bool gone = fixture is not null
                ? overlap.A == fixture || overlap.B == fixture
                : overlap.A.Body == body || overlap.B.Body == body;
            if (!gone) continue;
            _overlaps.RemoveAt(i--);
            if (overlap.Touching) _reports.End(overlap.A, overlap.B);
        }
    }

    static bool Moving(Body body) => body.Awake && body.BodyType != BodyType.Static;

    /// <summary>The pair as Aether's contact would hold it: the lower proxy first, then by kind of shape.</summary>
    static (Fixture, Fixture) InContactOrder(Fixture a, Fixture b)
    {
        ShapeType first = a.Shape.ShapeType, second = b.Shape.ShapeType;
        bool keep = (first >= second || (first == ShapeType.Edge && second == ShapeType.Polygon))
                    && !(second == ShapeType.Edge && first == ShapeType.Polygon);
        return keep ? (a, b) : (b, a);
    }

    bool Touch(Overlap overlap)
    {
        var input = new DistanceInput
        {
            ProxyA = ProxyOf(overlap.A),
            ProxyB = ProxyOf(overlap.B),
            UseRadii = true,
        };
        overlap.A.Body.GetTransform(out input.TransformA);
        overlap.B.Body.GetTransform(out input.TransformB);
        Distance.ComputeDistance(out DistanceOutput output, out _, input);
        return output.Distance < 10f * Settings.Epsilon; // Aether's own overlap test
    }

    /// <remarks>Every shape the engine makes has one child.</remarks>
    DistanceProxy ProxyOf(Fixture fixture)
    {
        if (!_proxies.TryGetValue(fixture, out Proxy? proxy))
        {
            proxy = new Proxy(new DistanceProxy(fixture.Shape, 0));
            _proxies.Add(fixture, proxy);
        }
        return proxy.Shape;
    }
}
