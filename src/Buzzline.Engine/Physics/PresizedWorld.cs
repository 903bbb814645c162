using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;

namespace Buzzline.Engine;

/// <summary>
/// A new Aether world with its pools and arrays already as large as the busiest stage needs: Aether makes a contact
/// whenever its pool runs dry, and grows its solver's, islands' and broad phase's arrays whenever a step needs more, in
/// the middle of play. They are grown by a throwaway pile of shapes, made, stepped once and taken out again in a broad
/// phase of their own, which the world then leaves for a fresh one: the world numbers its proxies as any new world and
/// pairs come in the same order. The step sets the world's last step length, which only scales impulses carried over
/// from a previous step, and a new world's first contacts carry none.
/// </summary>
internal static class PresizedWorld
{
    const int Shapes = 16;
    const int OtherShapes = 32;

    /// <summary>The contacts a new world's pool holds.</summary>
    public const int Contacts = Shapes * OtherShapes;

    /// <summary>The bodies its islands take without growing.</summary>
    public const int Bodies = 256;

    /// <param name="beforeFilling">Sets up what must see the pile's contacts being made, such as a contact filter.</param>
    public static World Create(float stepSeconds, Action<World> beforeFilling)
    {
        var broadPhase = new RenewableBroadPhase();
        var world = new World(broadPhase) { Gravity = Vector2.Zero };
        beforeFilling(world);
        var pile = new List<Body>();
        for (int i = 0; i < Bodies; i++) pile.Add(world.CreateBody());
        Body one = world.CreateBody(bodyType: BodyType.Dynamic);
        Body other = pile[0];
        for (int i = 0; i < Shapes; i++) one.CreateFixture(new CircleShape(1f, 1f));
        for (int i = 0; i < OtherShapes; i++) other.CreateFixture(new CircleShape(1f, 1f));
        one.SetTransform(Vector2.Zero, 0f); // pairs every shape of one with every shape of the other
        world.Step(stepSeconds); // one island of every contact
        world.Remove(one);
        foreach (Body body in pile) world.Remove(body);
        broadPhase.Renew(Contacts);
        return world;
    }

    sealed class RenewableBroadPhase : IBroadPhase
    {
        DynamicTreeBroadPhase _tree = new();

        /// <summary>A fresh tree whose buffers of moved proxies and found pairs already hold <paramref name="moves"/>.</summary>
        public void Renew(int moves)
        {
            _tree = new DynamicTreeBroadPhase();
            var box = new AABB(Vector2.Zero, 1f, 1f);
            int first = _tree.AddProxy(ref box), second = _tree.AddProxy(ref box);
            for (int i = 0; i < moves; i++) _tree.TouchProxy(first);
            _tree.UpdatePairs((_, _) => { });
            // taken out last in first out, the tree hands out its nodes as a new one does
            _tree.RemoveProxy(second);
            _tree.RemoveProxy(first);
        }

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
