/*
 * Checks three separate engine services: which addresses WebLinks passes on to the backend, how
 * SharedRandom repeats and bounds its numbers, and that quitting the host waits for TaskPool work.
 */
using Buzzline.Engine;

namespace Buzzline.Engine.Tests;

public class ServicesTests
{
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    public void Only_http_and_https_pages_are_opened(string address, bool opened)
    {
        using var world = new HeadlessWorld();
        Assert.Equal(opened, WebLinks.Open(address));
        // The backend's own record is compared too, so a refused address must not reach it even
        // though Open returned false.
        Assert.Equal(opened ? 1 : 0, world.Backend.OpenedUrls.Count);
    }

    [Fact]
    public void Random_ranges_repeat_with_a_seed_and_respect_their_ends()
    {
        SharedRandom.InitState(7);
        var first = Enumerable.Range(0, 50).Select(_ => SharedRandom.Range(0, 3)).ToArray();
        SharedRandom.InitState(7);
        var second = Enumerable.Range(0, 50).Select(_ => SharedRandom.Range(0, 3)).ToArray();
        Assert.Equal(first, second);
        // The upper end of an integer range is exclusive: Range(0, 3) gives 0, 1 or 2, while the
        // float range below may touch both ends.
        Assert.All(first, v => Assert.InRange(v, 0, 2));
        Assert.Contains(2, first);
        Assert.All(Enumerable.Range(0, 200).Select(_ => SharedRandom.Range(-1f, 1f)), v => Assert.InRange(v, -1f, 1f));
        // An empty range returns its start.
        Assert.Equal(4, SharedRandom.Range(4, 4));
    }

    [Fact]
    public void Quit_waits_for_running_worker_tasks()
    {
        var world = new HeadlessWorld();
        var finished = false;
        // The sleep keeps the task running when Quit is called, so finished can be true right
        // afterwards only if Quit waited.
        TaskPool.Run(() => { Thread.Sleep(200); finished = true; });
        world.Host.Quit();
        Assert.True(finished);
        world.Dispose();
    }
}
