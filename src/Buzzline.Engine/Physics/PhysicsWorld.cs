using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace Buzzline.Engine;

/// <summary>The Aether world of the running game and the bodies and colliders that live in it.</summary>
internal sealed class PhysicsWorld
{
    readonly List<Body2D> _bodies = [];
    readonly List<Collider2D> _colliders = [];
    readonly ContactReports _reports = new();
    readonly TriggerContacts _triggers;
    int _lastColliderId;

    public PhysicsWorld()
    {
        TriggerContacts? triggers = null;
        Aether = PresizedWorld.Create(Time.FixedDeltaTime, world => triggers = new TriggerContacts(world, _reports));
        _triggers = triggers!;
        Aether.ContactManager.BeginContact = contact =>
        {
            _reports.OnBegin(contact, _triggers.MadeAt(contact));
            return true;
        };
        Aether.ContactManager.EndContact = _reports.OnEnd;
        Queries = new OverlapQuery(Aether);
    }

    public World Aether { get; }
    public OverlapQuery Queries { get; }

    /// <summary>Bytes allocated inside Aether's steps so far, for the allocation bench to tell them from the game's own.</summary>
    public long StepAllocatedBytes { get; private set; }

    public void Add(Body2D body) => _bodies.Add(body);
    public void Remove(Body2D body) => _bodies.Remove(body);

    /// <summary>Aether ends a disabled body's contacts; its trigger contacts end with them.</summary>
    public void Disabled(Body body) => _triggers.Forget(body);

    public void Add(Collider2D collider)
    {
        collider.id = ++_lastColliderId;
        _colliders.Add(collider);
    }

    public void Remove(Collider2D collider) => _colliders.Remove(collider);

    /// <summary>Brings node moves by code, new attachments and shape changes into Aether.</summary>
    public void Sync()
    {
        foreach (Body2D body in _bodies) body.SyncPose();
        foreach (Collider2D collider in _colliders) collider.Sync(this);
    }

    /// <summary>One fixed step: sync, triggers, world step, poses back into the nodes, then the contact reports.</summary>
    public void Step(Vector2 gravity, float seconds)
    {
        Sync();
        foreach (Body2D body in _bodies) body.BeforeStep(gravity, seconds);
        _triggers.Update();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Aether.Step(seconds);
        StepAllocatedBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        foreach (Body2D body in _bodies) body.AfterStep();
        _reports.Deliver(Aether);
    }
}
