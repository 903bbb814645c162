/*
 * Checks what analytics events leave behind: JSON lines in an engine file and a mobile file, plus
 * the game log. Tests send events through the static AnalyticsManager or by booting a game, then
 * read the files back with Lines. The sign-up tests run several games one after another over the
 * same data folder, which acts as one installation whose saved flag decides whether the event goes
 * out again.
 */
using System.Text.Json;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class AnalyticsTests
{
    /// <summary>
    /// A file not yet written counts as no lines, so a test can compare the content without first
    /// checking that any event was sent.
    /// </summary>
    static string[] Lines(DataFolder folder, string file)
    {
        var path = folder.Path + "/" + file;
        return File.Exists(path) ? File.ReadAllLines(path) : [];
    }

    static string[] SignUps(DataFolder folder) => Lines(folder, AnalyticsEventFile.MobileFileName).Where(l => l.Contains("\"sign_up\"")).ToArray();

    [Fact]
    public void Each_event_reaches_both_services_and_only_events_with_parameters_are_logged()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        // Entries logged while the game was being built are skipped later by this count.
        var logged = game.Log.Count;

        AnalyticsManager.LogEvent("");
        AnalyticsManager.LogEvent("StageBegin_1_2");
        AnalyticsManager.LogEvent("with", new Dictionary<string, object> { ["count"] = 3, ["name"] = "x" });

        // The empty name leaves no line in either file. The engine file keeps the count as the
        // number 3, while the mobile file turns it into the text "3".
        Assert.Equal(
            ["{\"name\":\"StageBegin_1_2\",\"parameters\":null}", "{\"name\":\"with\",\"parameters\":{\"count\":3,\"name\":\"x\"}}"],
            Lines(folder, AnalyticsEventFile.EngineFileName));
        Assert.Equal(
            ["{\"name\":\"StageBegin_1_2\",\"parameters\":null}", "{\"name\":\"with\",\"parameters\":{\"count\":\"3\",\"name\":\"x\"}}"],
            Lines(folder, AnalyticsEventFile.MobileFileName));
        Assert.Equal([(LogLevel.Error, "with\n count : 3 name : x")], game.Log.Skip(logged));
    }

    [Fact]
    public void Outside_a_development_build_nothing_is_logged()
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder, developmentBuild: false);

        AnalyticsManager.LogEvent("with", new Dictionary<string, object> { ["a"] = "b" });

        Assert.Empty(game.Log);
        // The build flag silences only the log; the event itself is still written.
        Assert.Single(Lines(folder, AnalyticsEventFile.EngineFileName));
    }

    [Fact]
    public void The_sign_up_goes_out_once_per_installation_with_the_version()
    {
        using var folder = new DataFolder();
        // Each using disposes its game before the next one starts, so the second run reads what
        // the first one saved.
        using (var game = new TestGame(folder).Boot()) game.Frames();
        using (var game = new TestGame(folder).Boot()) game.Frames();

        var signUp = JsonDocument.Parse(Assert.Single(SignUps(folder))).RootElement;
        Assert.Equal(TestGame.Version, signUp.GetProperty("parameters").GetProperty("version").GetString());

        // Without the analytics file the installation counts as new.
        File.Delete(folder.SaveFile("AnalyticStorage.dat"));
        using (var game = new TestGame(folder).Boot()) game.Frames();
        Assert.Equal(2, SignUps(folder).Length);
    }

    [Fact]
    public void The_sign_up_goes_out_again_when_the_app_ended_before_its_flag_was_saved()
    {
        using var folder = new DataFolder();
        using (var game = new TestGame(folder).Boot())
        {
            game.Frames();
            // Saves must have finished before the copy, or the file could be missing or
            // incomplete.
            TestGame.WaitForSaves();
            // A crash: the analytics file is still the one of the first save, from before the sign-up.
            File.Copy(folder.SaveFile("AnalyticStorage.dat"), folder.Path + "/before-quit.dat");
        }
        // The copy goes back only after the dispose, because quitting saves the file again and
        // would overwrite it.
        File.Copy(folder.Path + "/before-quit.dat", folder.SaveFile("AnalyticStorage.dat"), overwrite: true);
        using (var game = new TestGame(folder).Boot()) game.Frames();

        Assert.Equal(2, SignUps(folder).Length);
    }

    /// <summary>
    /// Chapter 10 is the last with start, win and lose events. A null marks an event that must not
    /// appear, and OfType drops it from the expected lines.
    /// </summary>
    [Theory]
    [InlineData(10, 3, "level_10_3_start", "level_10_3_win", "level_10_3_lose", "level_10_3_showtip")]
    [InlineData(11, 3, null, null, null, "level_11_3_showtip")]
    public void Level_events_stop_after_chapter_ten_except_the_tip(int chapter, int stage, string? start, string? win, string? lose, string tip)
    {
        using var folder = new DataFolder();
        using var game = new TestGame(folder);
        var data = new AnalyticsManager.StageIndexData { chapterIndex = chapter, stageIndex = stage };

        AnalyticsManager.LogEventLevelStart(data);
        AnalyticsManager.LogEventLevelWin(data);
        AnalyticsManager.LogEventLevelLose(data);
        AnalyticsManager.ShowTip(data);

        var expected = new[] { start, win, lose, tip }.OfType<string>().Select(n => $"{{\"name\":\"{n}\",\"parameters\":null}}");
        Assert.Equal(expected, Lines(folder, AnalyticsEventFile.MobileFileName));
    }

    /// <summary>
    /// An exact multiple moves on to the next block, so 5 gives 10. The rows fit (seconds / 5 + 1)
    /// * 5 with division that truncates toward zero: -3 gives 0 + 1 blocks, so 5, and -5 gives -1 +
    /// 1, so 0.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 10)]
    [InlineData(12, 15)]
    [InlineData(-3, 5)]
    [InlineData(-5, 0)]
    public void Seconds_round_up_to_the_next_block_of_five(int seconds, int block) =>
        Assert.Equal(block, AnalyticsManager.Block5SecTimeCount(seconds));
}
