using System.Numerics;
using Buzzline.Game;
using Buzzline.Game.Tests;

namespace Buzzline.Content.Tests;

/// <summary>Every stage of the catalogue loads, is lost when no line is drawn and won when its hint is drawn as the line.</summary>
public class StagePlayTests
{
    /// <summary>A tap deep in the ground, away from the interface: it records no point, and physics starts with no line.</summary>
    static readonly Vector2 NoLine = new(-5f, -9f);

    static readonly ContentPack Content = ContentPack.Load(AppContext.BaseDirectory);

    public static TheoryData<string, int, int, int> StagesAndSeeds()
    {
        var data = new TheoryData<string, int, int, int>();
        for (var c = 0; c < Content.Catalogue.chapters.Count; c++)
        {
            var stages = Content.Catalogue.chapters[c].listStage;
            for (var s = 0; s < stages.Count; s++)
            {
                if (stages[s].stageController is null) continue;
                foreach (var seed in new[] { 1, 2, 3 }) data.Add(stages[s].StageName, c, s, seed);
            }
        }
        return data;
    }

    [Fact]
    public void Every_stage_of_chapter_1_has_a_stage_file_with_a_hint()
    {
        var chapter = Content.Catalogue.chapters[0];
        Assert.All(chapter.listStage, stage =>
        {
            Assert.NotNull(stage.stageController);
            Assert.NotNull(stage.stageController._tutorialPath);
            Assert.True(stage.metaData.duration > 0f && stage.metaData.maxDrawingLength > 0f);
        });
    }

    [Theory]
    [MemberData(nameof(StagesAndSeeds))]
    public void The_stage_is_lost_without_a_line(string stage, int chapterIndex, int stageIndex, int seed)
    {
        using var play = new StagePlay(seed);
        play.Load(chapterIndex, stageIndex);

        play.Tap(NoLine);

        Assert.False(play.PlayToEnd(), $"stage {stage} was won with no line (seed {seed})");
    }

    [Theory]
    [MemberData(nameof(StagesAndSeeds))]
    public void The_stage_is_won_with_its_hint_drawn_as_the_line(string stage, int chapterIndex, int stageIndex, int seed)
    {
        using var play = new StagePlay(seed);
        play.Load(chapterIndex, stageIndex);

        play.Draw(play.HintPath());

        Assert.True(play.PlayToEnd(), $"stage {stage} was lost with its hint line (seed {seed})");
    }
}
