/*
 * Checks that the X servers recorded by VirtualScreen leave no lock file or socket, both after a
 * normal end and after a kill. The orderer, named by string in the assembly attribute, puts this
 * collection last, because the check reads a static list that earlier tests add to.
 */
using System.Diagnostics;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestCollectionOrderer("Buzzline.Smoke.Tests.LeftoverCheckLast", "Buzzline.Smoke.Tests")]

namespace Buzzline.Smoke.Tests;

/// <summary>Runs after every other test of the run, so it sees what the window tests' X servers left behind.</summary>
[CollectionDefinition(Name)]
public sealed class AfterTheWindowTests
{
    public const string Name = "After the window tests";
}

/// <summary>Keeps the collections in their usual order, with the leftover check last.</summary>
public sealed class LeftoverCheckLast : ITestCollectionOrderer
{
    /// <summary>
    /// OrderBy is stable, so collections with key 0 keep their incoming order.
    /// </summary>
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => collection.DisplayName == AfterTheWindowTests.Name ? 1 : 0);
}

[Collection(AfterTheWindowTests.Name)]
public sealed class XServerLeftoverTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void No_X_server_of_the_run_leaves_a_lock_file_or_socket_behind_whether_it_ends_or_dies(bool dies)
    {
        using (var screen = VirtualScreen.TryStart(output))
        {
            if (screen is null) return;
            // Without this, the socket's absence at the end would prove nothing.
            Assert.True(File.Exists(VirtualScreen.Socket(screen.Number)));
            if (dies)
            {
                using var server = Process.GetProcessById(screen.ServerProcessId);
                server.Kill();
                // Once the server has exited, VirtualScreen.Dispose sends no signal and only
                // removes what is left.
                server.WaitForExit();
                Assert.True(File.Exists(VirtualScreen.Socket(screen.Number)), "a killed server cleans up nothing, so there is a leftover to remove");
            }
        }

        // Must follow the using block, whose Dispose does the removal.
        Assert.All(VirtualScreen.Started, number =>
        {
            Assert.False(File.Exists(VirtualScreen.LockFile(number)), $"display :{number} left its lock file");
            Assert.False(File.Exists(VirtualScreen.Socket(number)), $"display :{number} left its socket");
        });
    }
}
