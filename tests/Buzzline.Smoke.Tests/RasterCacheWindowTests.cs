/*
 * Runs the app in separate processes and compares the textures they report with and without a
 * raster cache on disk. Levels starts the texture-levels scene and turns its output into a
 * name-to-text table, while Entries and EntryPath reach the cache files so tests can compare or
 * damage them between runs. Order matters: a cold run has to fill the cache before a warm run can
 * read it. The last test compares whole first frames instead.
 */
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>Textures kept between runs are, level for level, the textures the window makes without them.</summary>
public sealed class RasterCacheWindowTests(ITestOutputHelper output) : IDisposable
{
    // The menu's backdrop (large, not a power of two), a small icon, a sprite a few pixels wide; the font comes too.
    const string Sprites = "BackgroundMenu,IconPlay,DogLegBackFar";
    const string Warning = "raster cache";

    readonly TempFolder _temp = new();

    /// <summary>
    /// Just a path: nothing here creates it, so the first run meets no cache folder, and one test
    /// puts a plain file there instead.
    /// </summary>
    string Cache => _temp.File("cache");

    [Fact]
    public void AWarmRunDrawsFromTheCacheTheSameLevelsAsAColdOne()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var made = Levels(launcher, "-").Textures;

        Assert.Equal(made, Levels(launcher, Cache).Textures);
        var entries = Entries();
        Assert.Equal(["BackgroundMenu", "DogLegBackFar", "IconPlay", "font-Comfortaa-Bold"], entries.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(made, Levels(launcher, Cache).Textures);
        // The warm run must leave the files byte for byte as they were, with none added.
        Assert.Equal(entries, Entries());

        // A pixel changed in the entry shows in the texture: the warm run took it from the cache.
        var backdrop = EntryPath("BackgroundMenu");
        var bytes = File.ReadAllBytes(backdrop);
        // XOR with 0xFF inverts all eight bits, so the byte is certain to change, whatever it
        // held.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(backdrop, bytes);
        Assert.NotEqual(made["BackgroundMenu"], Levels(launcher, Cache).Textures["BackgroundMenu"]);
    }

    [Fact]
    public void AMissingTruncatedStaleOrUnreadableEntryIsRasterizedAgain()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var made = Levels(launcher, Cache).Textures;
        var entries = Entries();
        // Rewritten tells whether a good file can be back afterwards. It is false for the font,
        // whose path becomes a folder.
        var damages = new (string Entry, Action<string> Damage, bool Rewritten)[]
        {
            ("BackgroundMenu", File.Delete, true),
            ("IconPlay", path => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^1]), true),
            ("DogLegBackFar", path => FlipByte(path, 8), true), // inside what the entry says it was made from
            ("font-Comfortaa-Bold", path => { File.Delete(path); Directory.CreateDirectory(path); }, false),
        };
        foreach (var (entry, damage, _) in damages) damage(EntryPath(entry));

        var run = Levels(launcher, Cache);

        Assert.Equal(made, run.Textures);
        // The bytes are compared with those saved before the damage, so a rewritten entry must be
        // identical, not merely present.
        foreach (var (entry, _, rewritten) in damages.Where(d => d.Rewritten))
            Assert.True(File.ReadAllBytes(EntryPath(entry)).AsSpan().SequenceEqual(entries[entry]), $"{entry} was not written again");
        // The folder in the font's place cannot be replaced by a file: that write fails, once, in the log.
        Assert.Single(WarningLines(run.Errors));
    }

    [Fact]
    public void ACacheThatCannotBeWrittenIsLoggedOnceAndTheTexturesAreStillMade()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var made = Levels(launcher, "-").Textures;
        File.WriteAllText(Cache, "a file where the cache folder would be");

        var run = Levels(launcher, Cache);

        Assert.Equal(made, run.Textures);
        // Several textures fail to be stored in this run, yet only one line may mention it.
        Assert.Single(WarningLines(run.Errors));
    }

    [Fact]
    public void TheMainMenuLooksTheSameFromAWarmStartAsFromAColdOne()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        var data = _temp.File("data");
        // Both calls share one data folder, so the first call starts cold and fills the cache that
        // the second one reads.
        byte[] FirstFrame(string name)
        {
            var shot = _temp.File(name);
            var run = AppProcess.Run(launcher, ["--frames", "1", "--seed", "1", "--window", "540x960", "--data-dir", data, "--screenshot", shot]);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
            return File.ReadAllBytes(shot);
        }

        var cold = FirstFrame("cold.png");
        // Without this check two cold starts would also give equal pictures, and the comparison
        // would prove nothing about the cache.
        Assert.True(Directory.EnumerateFiles(Path.Combine(data, "raster-cache")).Any(), "the cold start kept no textures");
        Assert.Equal(cold, FirstFrame("warm.png"));
    }

    (Dictionary<string, string> Textures, string Errors) Levels(IReadOnlyList<string> launcher, string cache)
    {
        var run = AppProcess.RunScene("texture-levels", launcher, ["540", "960", cache, Sprites]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        // Each line is cut at its first space only: "IconPlay a b" gives the key "IconPlay" and
        // the value "a b". A line without a space or a repeated name throws and fails the test.
        var textures = run.StandardOutput.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' ', 2))
            .ToDictionary(words => words[0], words => words[1]);
        return (textures, run.StandardError);
    }

    /// <summary>
    /// Keys drop the extension, so "IconPlay.levels" is listed as "IconPlay". Enumerating throws if
    /// the folder does not exist.
    /// </summary>
    Dictionary<string, byte[]> Entries() =>
        Directory.EnumerateFiles(Cache).ToDictionary(path => Path.GetFileNameWithoutExtension(path), File.ReadAllBytes);

    string EntryPath(string entry) => Path.Combine(Cache, entry + ".levels");

    static void FlipByte(string path, int at)
    {
        var bytes = File.ReadAllBytes(path);
        bytes[at] ^= 0xFF;
        File.WriteAllBytes(path, bytes);
    }

    static string[] WarningLines(string errors) => errors.Split('\n').Where(line => line.Contains(Warning, StringComparison.Ordinal)).ToArray();

    public void Dispose() => _temp.Dispose();
}
