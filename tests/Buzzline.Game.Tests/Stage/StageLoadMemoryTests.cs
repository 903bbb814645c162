/*
 * Loads stages over and over in one play session and fails if the heap after 200 loads stands a
 * mebibyte or more above its size after 50.
 */
using System.Numerics;

namespace Buzzline.Game.Tests;

public class StageLoadMemoryTests
{
    /// <summary>A tap deep in the ground: no line, so the bees come out at once.</summary>
    static readonly Vector2 NoLine = new(-5f, -9f);

    [Fact]
    public void Stage_loads_leave_nothing_behind_once_the_heap_has_settled()
    {
        using var play = new StagePlay();
        var loads = 0;

        void LoadUpTo(int count)
        {
            for (; loads < count; loads++)
            {
                // Load 47 gives 47 / 10 % 3 = 1 and 47 % 10 = 7, so loads repeat after thirty.
                play.Load(loads / 10 % 3, loads % 10);
                play.Tap(NoLine);
                play.Seconds(0.5f);
            }
        }

        LoadUpTo(50);
        var settled = GC.GetTotalMemory(forceFullCollection: true);
        LoadUpTo(200);
        var after = GC.GetTotalMemory(forceFullCollection: true);

        Assert.True(after - settled < 1 << 20, $"the heap grew from {settled / 1024} KB after 50 stage loads to {after / 1024} KB after 200");
    }
}
