/*
 * Checks the list helpers for the last element, for random picks and for shuffling. The random
 * ones draw from SharedRandom, whose state is shared, so the test that counts draws seeds it again
 * before each half. Fairness is judged by counting results over many runs.
 */
using Buzzline.Engine;
using ListExtension;

namespace Buzzline.Game.Tests.Extensions;

public class ListExtensionTests
{
    [Fact]
    public void Last_element_and_index()
    {
        List<string> list = ["a", "b", "c"];

        Assert.Equal("c", list.GetLast());
        Assert.Equal(2, list.GetLastIndex());
        // An empty list has last index -1, while asking for its last element throws.
        Assert.Equal(-1, new List<int>().GetLastIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => new List<int>().GetLast());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(5, 4)]
    public void Shuffle_draws_once_per_element_after_the_first(int count, int draws)
    {
        using var frames = new HeadlessFrames();
        SharedRandom.InitState(42);
        Enumerable.Range(0, count).ToList().Shuffle();
        float afterShuffle = SharedRandom.Value;

        SharedRandom.InitState(42);
        // Replays the expected number of draws from the same seed. The next value matches the one
        // after the shuffle only if both used the generator equally often: five elements take four
        // draws.
        for (int i = 0; i < draws; i++)
        {
            SharedRandom.Range(0, 2);
        }
        Assert.Equal(SharedRandom.Value, afterShuffle);
    }

    [Fact]
    public void Shuffle_makes_every_order_equally_likely()
    {
        using var frames = new HeadlessFrames();
        var counts = new Dictionary<string, int>();
        for (int run = 0; run < 6000; run++)
        {
            List<int> list = [1, 2, 3];
            list.Shuffle();
            string order = string.Join(",", list);
            counts[order] = counts.GetValueOrDefault(order) + 1;
        }
        // A shuffle that draws from the whole list at every step would give some orders 4/27 and others 5/27.
        Assert.Equal(6, counts.Count);
        // An even spread is 6000 / 6 = 1000 for each order. The uneven shares would be about 889
        // and 1111, both just outside this band.
        Assert.All(counts.Values, n => Assert.InRange(n, 900, 1100));
    }

    [Fact]
    public void Random_index_stays_within_the_list()
    {
        using var frames = new HeadlessFrames();
        int[] list = [10, 20, 30];
        var seen = new HashSet<int>();
        // With three values, a hundred draws leave practically no chance of missing one.
        for (int i = 0; i < 100; i++)
        {
            int index = list.GetRandomIndex();
            Assert.InRange(index, 0, 2);
            seen.Add(list.GetRandom());
        }
        Assert.Equal([10, 20, 30], seen.Order());
    }
}
