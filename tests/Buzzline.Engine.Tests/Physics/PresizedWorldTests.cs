using Buzzline.Engine;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Buzzline.Engine.Tests.Physics;

public class PresizedWorldTests
{
    static World Presized() => PresizedWorld.Create(0.02f, _ => { });

    /// <summary>A dynamic body of 16 shapes moved onto a static one of 32: every pair overlaps.</summary>
    static (int[] ProxyIds, long Bytes) Pile(World world)
    {
        Body one = world.CreateBody(bodyType: BodyType.Dynamic);
        Body other = world.CreateBody();
        for (int i = 0; i < 16; i++) one.CreateFixture(new CircleShape(0.5f, 1f));
        for (int i = 0; i < 32; i++) other.CreateFixture(new CircleShape(0.5f, 1f));
        long before = GC.GetAllocatedBytesForCurrentThread();
        one.SetTransform(new AetherVector2(0.1f, 0f), 0f);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(PresizedWorld.Contacts, world.ContactCount);
        int[] ids = [.. one.FixtureList.Concat(other.FixtureList).Select(f => f.Proxies[0].ProxyId)];
        return (ids, bytes);
    }

    [Fact]
    public void A_new_world_makes_its_first_contacts_from_its_pool_and_numbers_its_proxies_as_any_new_world()
    {
        (int[] plainIds, long plainBytes) = Pile(new World(AetherVector2.Zero));
        (int[] presizedIds, long presizedBytes) = Pile(Presized());

        Assert.Equal(plainIds, presizedIds);
        // a contact is well over 100 bytes with its two edges
        Assert.True(plainBytes - presizedBytes > PresizedWorld.Contacts * 100, $"plain {plainBytes} bytes, presized {presizedBytes}");
    }

    [Fact]
    public void A_new_world_steps_a_crowd_of_bodies_and_contacts_without_growing_anything()
    {
        World world = Presized();
        Body floor = world.CreateBody();
        floor.IgnoreCCD = true; // as the game's bodies: time of impact builds proxies of its own
        for (int i = 0; i < 200; i++)
        {
            // a row of balls, each sunk into a stone of the floor and clear of its neighbours
            floor.CreateFixture(new CircleShape(0.5f, 1f) { Position = new AetherVector2(i * 1.5f, 0f) });
            Body ball = world.CreateBody(new AetherVector2(i * 1.5f, 0.9f), 0f, BodyType.Dynamic);
            ball.CreateFixture(new CircleShape(0.5f, 1f));
            ball.IgnoreCCD = true;
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        world.Step(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(200, world.ContactCount);
        Assert.Equal(0, allocated);
    }
}
