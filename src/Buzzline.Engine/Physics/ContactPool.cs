using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Buzzline.Engine;

/// <summary>
/// A new Aether world whose contact pool already holds more than the busiest stage touches at once: Aether makes a
/// contact whenever its pool runs dry, in the middle of play. The contacts that fill it are made and taken out again in
/// a broad phase of their own, which the world then leaves for a fresh one, so that its shapes' proxies are numbered as
/// in any new world and pairs come in the same order.
/// </summary>
internal static class ContactPool
{
    const int Shapes = 16;
    const int OtherShapes = 32;

    /// <summary>The contacts a new world's pool holds.</summary>
    public const int Size = Shapes * OtherShapes;

    /// <param name="beforeFilling">Sets up what must see the pool's contacts being made, such as a contact filter.</param>
    public static World NewWorld(Action<World> beforeFilling)
    {
        var broadPhase = new RenewableBroadPhase();
        var world = new World(broadPhase) { Gravity = Vector2.Zero };
        beforeFilling(world);
        Body one = world.CreateBody(bodyType: BodyType.Dynamic);
        Body other = world.CreateBody();
        for (int i = 0; i < Shapes; i++) one.CreateFixture(new CircleShape(1f, 1f));
        for (int i = 0; i < OtherShapes; i++) other.CreateFixture(new CircleShape(1f, 1f));
        one.SetTransform(Vector2.Zero, 0f); // pairs every shape of one with every shape of the other
        world.Remove(one);
        world.Remove(other);
        broadPhase.Renew();
        return world;
    }

    sealed class RenewableBroadPhase : IBroadPhase
    {
        DynamicTreeBroadPhase _tree = new();

        public void Renew() => _tree = new DynamicTreeBroadPhase();

        public int ProxyCount => _tree.ProxyCount;
        public void UpdatePairs(BroadphaseDelegate callback) => _tree.UpdatePairs(callback);
        public bool TestOverlap(int proxyIdA, int proxyIdB) => _tree.TestOverlap(proxyIdA, proxyIdB);
        public int AddProxy(ref AABB aabb) => _tree.AddProxy(ref aabb);
        public void RemoveProxy(int proxyId) => _tree.RemoveProxy(proxyId);
        public void MoveProxy(int proxyId, ref AABB aabb, Vector2 displacement) => _tree.MoveProxy(proxyId, ref aabb, displacement);
        public void SetProxy(int proxyId, ref FixtureProxy proxy) => _tree.SetProxy(proxyId, ref proxy);
        public FixtureProxy GetProxy(int proxyId) => _tree.GetProxy(proxyId);
        public void TouchProxy(int proxyId) => _tree.TouchProxy(proxyId);
        public void GetFatAABB(int proxyId, out AABB aabb) => _tree.GetFatAABB(proxyId, out aabb);
        public void Query(BroadPhaseQueryCallback callback, ref AABB aabb) => _tree.Query(callback, ref aabb);
        public void RayCast(BroadPhaseRayCastCallback callback, ref RayCastInput input) => _tree.RayCast(callback, ref input);
        public void ShiftOrigin(Vector2 newOrigin) => _tree.ShiftOrigin(newOrigin);
    }
}
