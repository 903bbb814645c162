using System.Text.Json;

namespace Buzzline.Game.Tests;

/// <summary>Writes the game save a run starts from: per chapter record, whether it is open and the stars of its reached stages.</summary>
public static class SavedProgress
{
    public static void Write(DataFolder folder, params (bool Unlocked, int[] Stars)[] chapters)
    {
        var records = chapters.Select(c => new
        {
            StageDatas = c.Stars.Select(stars => new { Stars = stars, Score = 0 }),
            c.Unlocked,
        });
        SaveFiles.WriteJson(folder.SaveFile("GameStorage.dat"), JsonSerializer.Serialize(new { ClearData = new { ChapterDatas = records } }));
    }
}
