using System.Text.Json;

namespace Buzzline.Game.Tests;

public class ProgressTests
{
    [Fact]
    public void Stars_won_on_stage_1_reach_the_save_file_at_focus_loss_and_are_there_after_a_restart()
    {
        using var folder = new DataFolder();
        using (var play = new StagePlay(folder: folder))
        {
            play.Load(0, 0);
            play.Draw(play.HintPath());
            Assert.True(play.PlayToEnd());
            Assert.Equal(0, SavedStars(folder));

            play.Game.Backend.HasFocus = false;
            play.Frames(1);
            TestGame.WaitForSaves();

            Assert.Equal(3, SavedStars(folder));
        }

        using var again = new StagePlay(folder: folder);
        Assert.Equal(3, again.Catalogue.chapters[0].listStage[0].CurrentStar);
        Assert.Same(again.Catalogue.chapters[0].listStage[1], again.Catalogue.GetAndInitStage(-1, -1));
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
