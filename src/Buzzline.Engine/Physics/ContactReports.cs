using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Buzzline.Engine;

/// <summary>Gathers contact beginnings while the world steps (and is locked) and hands them to components after it.</summary>
/// <remarks>A collider made of several fixtures begins touching another collider once, however many pieces touch.</remarks>
internal sealed class ContactReports
{
    readonly record struct Report(Collider2D A, Collider2D B, System.Numerics.Vector2 Point, bool Trigger);

    readonly Dictionary<(int, int), int> _touching = [];
    List<Report> _pending = [];
    List<Report> _delivering = [];
    readonly List<Component> _receivers = [];

    public bool OnBegin(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return true;
        var pair = Pair(a, b);
        _touching[pair] = _touching.GetValueOrDefault(pair) + 1;
        if (_touching[pair] > 1) return true;

        bool trigger = contact.FixtureA.IsSensor || contact.FixtureB.IsSensor;
        System.Numerics.Vector2 point = default;
        if (!trigger && contact.Manifold.PointCount > 0)
        {
            contact.GetWorldManifold(out _, out FixedArray2<nkast.Aether.Physics2D.Common.Vector2> points);
            point = points[0].ToNumerics();
        }
        _pending.Add(new Report(a, b, point, trigger));
        return true;
    }

    public void OnEnd(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D a || contact.FixtureB.Tag is not Collider2D b) return;
        var pair = Pair(a, b);
        if (!_touching.TryGetValue(pair, out int count)) return;
        if (count > 1) _touching[pair] = count - 1;
        else _touching.Remove(pair);
    }

    /// <summary>Each side hears of the other: the components of its collider's node, and of its body's node.</summary>
    public void Deliver()
    {
        (_pending, _delivering) = (_delivering, _pending);
        foreach (Report report in _delivering)
        {
            if (!report.A.IsActiveAndEnabled || !report.B.IsActiveAndEnabled) continue;
            Tell(report.A, report.B, report);
            if (report.A.IsActiveAndEnabled && report.B.IsActiveAndEnabled) Tell(report.B, report.A, report);
        }
        _delivering.Clear();
    }

    void Tell(Collider2D own, Collider2D other, Report report)
    {
        _receivers.Clear();
        _receivers.AddRange(own.Node.Components);
        if (own.Body?.Node is { } bodyNode && bodyNode != own.Node) _receivers.AddRange(bodyNode.Components);
        var contact = new Contact2D(other, own, other.Body, report.Point);
        foreach (Component receiver in _receivers)
        {
            if (!receiver.IsActiveAndEnabled) continue;
            try
            {
                if (report.Trigger) receiver.OnTriggerBegin(other);
                else receiver.OnContactBegin(contact);
            }
            catch (Exception e)
            {
                GameHost.ReportFault(e, receiver);
            }
        }
        _receivers.Clear();
    }

    static (int, int) Pair(Collider2D a, Collider2D b) => a.id <= b.id ? (a.id, b.id) : (b.id, a.id);
}
