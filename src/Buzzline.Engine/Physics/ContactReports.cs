using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Buzzline.Engine;

/// <summary>
/// Gathers trigger beginnings found before a step and solid ones while the world steps (and is locked), and after it the
/// solid contacts that began in an earlier step and still touch; hands them to components then. Its lists start as
/// large as the world's contact pool, so play allocates nothing here.
/// </summary>
/// <remarks>A collider made of several fixtures begins touching another collider once, however many pieces touch.</remarks>
internal sealed class ContactReports
{
    enum Kind { Begin, TriggerBegin, Stay }

    /// <param name="Made">The number of the contact, in the order contacts were made: Aether tells the newest first.</param>
    readonly record struct Report(Collider2D A, Collider2D B, System.Numerics.Vector2 Point, Kind Kind, long Made);

    /// <summary>A touching collider pair: its touching fixture pairs, the step it began in and the last step it stayed.</summary>
    struct Touch
    {
        public int Fixtures;
        public int BeganStep;
        public int StayedStep;
    }

    // as many as the world's contacts, so that they do not grow in play
    readonly Dictionary<(int, int), Touch> _touching = new(PresizedWorld.Contacts);
    List<Report> _pending = new(PresizedWorld.Contacts);
    List<Report> _delivering = new(PresizedWorld.Contacts);
    readonly List<Component> _receivers = [];
    int _step = 1;
    bool _triggersPending;

    public void OnBegin(Contact contact, long made) => Begin(contact.FixtureA, contact.FixtureB, contact, made);

    public void OnEnd(Contact contact) => End(contact.FixtureA, contact.FixtureB);

    public void TriggerBegin(Fixture a, Fixture b, long made) => Begin(a, b, solid: null, made);

    void Begin(Fixture fixtureA, Fixture fixtureB, Contact? solid, long made)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return;
        ref Touch touch = ref CollectionsMarshal.GetValueRefOrAddDefault(_touching, Pair(a, b), out bool known);
        if (!known) touch.BeganStep = _step;
        if (++touch.Fixtures > 1) return;
        if (solid is null)
        {
            _pending.Add(new Report(a, b, default, Kind.TriggerBegin, made));
            _triggersPending = true;
        }
        else _pending.Add(new Report(a, b, FirstPoint(solid), Kind.Begin, made));
    }

    public void End(Fixture fixtureA, Fixture fixtureB)
    {
        if (fixtureA.Tag is not Collider2D a || fixtureB.Tag is not Collider2D b) return;
        var pair = Pair(a, b);
        if (!_touching.TryGetValue(pair, out Touch touch)) return;
        if (touch.Fixtures > 1) CollectionsMarshal.GetValueRefOrNullRef(_touching, pair).Fixtures--;
        else _touching.Remove(pair);
    }

    /// <summary>
    /// Each side hears of the other: the components of its collider's node, and of its body's node. The lasting contacts
    /// are read from the world before any report runs, since a report may take colliders out of it.
    /// </summary>
    public void Deliver(World world)
    {
        (_pending, _delivering) = (_delivering, _pending);
        if (_triggersPending) NewestFirst(_delivering);
        _triggersPending = false;
        GatherStays(world);
        _step++;
        foreach (Report report in _delivering)
        {
            if (!report.A.IsActiveAndEnabled || !report.B.IsActiveAndEnabled) continue;
            Tell(report.A, report.B, report);
            if (report.A.IsActiveAndEnabled && report.B.IsActiveAndEnabled) Tell(report.B, report.A, report);
        }
        _delivering.Clear();
    }

    void GatherStays(World world)
    {
        ContactListHead head = world.ContactList;
        for (Contact contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.IsSensor || contact.FixtureB.IsSensor) continue;
            if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) continue;
            ref Touch touch = ref CollectionsMarshal.GetValueRefOrNullRef(_touching, Pair(a, b));
            if (Unsafe.IsNullRef(ref touch)) continue;
            if (touch.BeganStep == _step || touch.StayedStep == _step) continue;
            touch.StayedStep = _step;
            _delivering.Add(new Report(a, b, FirstPoint(contact), Kind.Stay, 0));
        }
    }

    void Tell(Collider2D own, Collider2D other, Report report)
    {
        _receivers.Clear();
        AddReceivers(own.Node, report.Kind);
        if (own.Body?.Node is { } bodyNode && bodyNode != own.Node) AddReceivers(bodyNode, report.Kind);
        if (_receivers.Count == 0) return;
        var contact = new Contact2D(other, own, other.Body, report.Point);
        foreach (Component receiver in _receivers)
        {
            if (!receiver.IsActiveAndEnabled) continue;
            try
            {
                switch (report.Kind)
                {
                    case Kind.Begin: receiver.OnContactBegin(contact); break;
                    case Kind.TriggerBegin: receiver.OnTriggerBegin(other); break;
                    case Kind.Stay: receiver.OnContactStay(contact); break;
                }
            }
            catch (Exception e)
            {
                GameHost.ReportFault(e, receiver);
            }
        }
        _receivers.Clear();
    }

    /// <summary>Only components that override the report's hook hear it; the others would do nothing.</summary>
    void AddReceivers(SceneNode node, Kind kind)
    {
        foreach (Component component in node.Components)
        {
            ComponentHooks hooks = component.Hooks;
            if (kind switch { Kind.Begin => hooks.ContactBegin, Kind.TriggerBegin => hooks.TriggerBegin, _ => hooks.ContactStay })
                _receivers.Add(component);
        }
    }

    /// <summary>Triggers are found before the step and solid contacts during it: in the order Aether would have told them.</summary>
    static void NewestFirst(List<Report> reports)
    {
        for (int i = 1; i < reports.Count; i++)
        {
            Report report = reports[i];
            int j = i - 1;
            for (; j >= 0 && reports[j].Made < report.Made; j--) reports[j + 1] = reports[j];
            reports[j + 1] = report;
        }
    }

    static System.Numerics.Vector2 FirstPoint(Contact contact)
    {
        if (contact.Manifold.PointCount == 0) return default;
        contact.GetWorldManifold(out _, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
        return points[0].ToNumerics();
    }

    static (int, int) Pair(Collider2D a, Collider2D b) => a.id <= b.id ? (a.id, b.id) : (b.id, a.id);
}
