/*
 * Plays stage 1 to a win and reads the stars back from the save file on disk. Saves run in the
 * background, so WaitForSaves must come before each look at the file. A DataFolder outlives the
 * StagePlay in it, which lets a second game start on the first one's save.
 */
using System.Text.Json;

namespace Buzzline.Game.Tests;

public class ProgressTests
{
    [Fact]
    public void Stars_won_on_stage_1_reach_the_save_file_as_the_stage_is_won_and_are_there_after_a_restart()
    {
        using var folder = new DataFolder();
        using (var play = new StagePlay(folder: folder))
        {
            play.Load(0, 0);
            play.Draw(play.HintPath());
            TestGame.WaitForSaves();
            Assert.Equal(0, SavedStars(folder));

            Assert.True(play.PlayToEnd());
            TestGame.WaitForSaves();

            Assert.Equal(3, SavedStars(folder));
        }

        using var again = new StagePlay(folder: folder);
        Assert.Equal(3, again.Catalogue.chapters[0].listStage[0].CurrentStar);
        // With stage 1 cleared, asking for -1, -1 yields the stage after it.
        Assert.Same(again.Catalogue.chapters[0].listStage[1], again.Catalogue.GetAndInitStage(-1, -1));
    }

    [Fact]
    public void A_win_while_an_earlier_save_runs_is_saved_as_soon_as_that_save_ends()
    {
        using var folder = new DataFolder();
        using var play = new StagePlay(folder: folder);
        play.Load(0, 0);
        TestGame.WaitForSaves();
        using var files = new FaultyFiles();
        // Holds the running save at its write, so the win falls in the middle of it.
        var gate = files.Hold(FileOp.Write, "GameStorage.tmp");
        GameStorage.Instance.Save();
        gate.WaitUntilReached();

        play.Draw(play.HintPath());
        Assert.True(play.PlayToEnd());
        gate.Open();
        TestGame.WaitForSaves();
        // The held save had taken its data before the win, so it still writes 0.
        Assert.Equal(0, SavedStars(folder));

        // The waiting save is started by a frame of the game, not by the end of the earlier one.
        play.Frames(1);
        TestGame.WaitForSaves();
        Assert.Equal(3, SavedStars(folder));
    }

    // The stars of stage 1-1 in the save file; 0 while the file or the record is not there.
    static int SavedStars(DataFolder folder)
    {
        var path = folder.SaveFile("GameStorage.dat");
        if (!File.Exists(path)) return 0;
        using var saved = JsonDocument.Parse(SaveFiles.ReadJson(path));
        var chapters = saved.RootElement.GetProperty("ClearData").GetProperty("ChapterDatas");
        return chapters.GetArrayLength() == 0 ? 0 : chapters[0].GetProperty("StageDatas")[0].GetProperty("Stars").GetInt32();
    }
}
