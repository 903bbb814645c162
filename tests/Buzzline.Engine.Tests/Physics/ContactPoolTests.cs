/*
 * Compares a world from ContactPool with a plain one by making the same pile of overlapping shapes
 * in both. The pooled world must allocate clearly less for its first contacts, yet number its
 * proxies exactly alike.
 */
using Buzzline.Engine;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine.Tests.Physics;

public class ContactPoolTests
{
    /// <summary>A dynamic body of 16 shapes dropped onto a static one of 32: every pair overlaps.</summary>
    static (int[] ProxyIds, long Bytes) Pile(World world)
    {
        Body one = world.CreateBody(bodyType: BodyType.Dynamic);
        Body other = world.CreateBody();
        for (int i = 0; i < 16; i++) one.CreateFixture(new CircleShape(0.5f, 1f));
        for (int i = 0; i < 32; i++) other.CreateFixture(new CircleShape(0.5f, 1f));
        // The contacts are made inside SetTransform, so little else is counted between the two
        // readings. The move of 0.1 leaves all circles of radius 0.5 overlapping: 16 times 32
        // gives 512 contacts, which has to equal the pool's size.
        long before = GC.GetAllocatedBytesForCurrentThread();
        one.SetTransform(new AetherVector2(0.1f, 0f), 0f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(ContactPool.Size, world.ContactCount);
        int[] ids = [.. one.FixtureList.Concat(other.FixtureList).Select(f => f.Proxies[0].ProxyId)];
        return (ids, bytes);
    }

    [Fact]
    public void A_new_world_makes_its_first_contacts_from_its_pool_and_numbers_its_proxies_as_any_new_world()
    {
        (int[] plainIds, long plainBytes) = Pile(new World(AetherVector2.Zero));
        (int[] pooledIds, long pooledBytes) = Pile(ContactPool.NewWorld(_ => { }));

        // Filling the pool beforehand must leave no trace in the ids of proxies made later.
        Assert.Equal(plainIds, pooledIds);
        // a contact is well over 100 bytes with its two edges
        Assert.True(plainBytes - pooledBytes > ContactPool.Size * 100, $"plain {plainBytes} bytes, pooled {pooledBytes}");
    }
}
