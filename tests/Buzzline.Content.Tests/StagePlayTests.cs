/*
 * Plays the catalogue's stages to their end and checks who wins. Each play takes a fresh StagePlay
 * with its own seed and keeps one order of calls: Load, then one Tap or Draw, then PlayToEnd,
 * which returns true for a win. The theories take their cases from StagesAndSeeds, while the last
 * fact runs its own loop over the later chapters. The content pack is loaded once and shared by
 * the tests.
 */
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

    /// <summary>
    /// Gives one row for each stage and seed, so a full catalogue of 3 chapters with 10 stages
    /// makes 3 * 10 * 3 = 90 rows. The indexes are what Load takes; the name only serves the
    /// failure messages.
    /// </summary>
    public static TheoryData<string, int, int, int> StagesAndSeeds()
    {
        var data = new TheoryData<string, int, int, int>();
        for (var c = 0; c < Content.Catalogue.chapters.Count; c++)
        {
            var stages = Content.Catalogue.chapters[c].listStage;
            for (var s = 0; s < stages.Count; s++)
            {
                // A stage with no controller gives no rows here; the fact below is the one that
                // reports it.
                if (stages[s].stageController is null) continue;
                foreach (var seed in new[] { 1, 2, 3 }) data.Add(stages[s].StageName, c, s, seed);
            }
        }
        return data;
    }

    [Fact]
    public void Every_stage_of_the_catalogue_has_a_stage_file_with_a_hint()
    {
        // The counts are fixed on purpose of the check: adding or removing a chapter or a stage
        // means changing the 3 here or the 10 below.
        Assert.Equal(3, Content.Catalogue.chapters.Count);
        Assert.All(Content.Catalogue.chapters.SelectMany(chapter => chapter.listStage), stage =>
        {
            Assert.NotNull(stage.stageController);
            Assert.NotNull(stage.stageController._tutorialPath);
            Assert.True(stage.metaData.duration > 0f && stage.metaData.maxDrawingLength > 0f);
        });
        Assert.All(Content.Catalogue.chapters, chapter => Assert.Equal(10, chapter.listStage.Count));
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
    public void The_stage_is_won_with_three_stars_by_its_hint_drawn_as_the_line(string stage, int chapterIndex, int stageIndex, int seed)
    {
        using var play = new StagePlay(seed);
        play.Load(chapterIndex, stageIndex);

        play.Draw(play.HintPath());

        Assert.True(play.PlayToEnd(), $"stage {stage} was lost with its hint line (seed {seed})");
        Assert.Equal(3, play.Stars);
    }

    /// <summary>A flat line of two units over the first dog, just clear of its head: the line a player tries without thinking.</summary>
    static IReadOnlyList<Vector2> ShortFlatLineOverTheDog()
    {
        var dog = GameplayUtils.ListDogInStage[0].Node.Position;
        return [new(dog.X - 1f, dog.Y + 1.5f), new(dog.X + 1f, dog.Y + 1.5f)];
    }

    [Fact]
    public void A_short_flat_line_over_the_dog_loses_at_least_half_of_the_stages_after_chapter_1()
    {
        var beaten = new List<string>();
        var stages = 0;
        for (var c = 1; c < Content.Catalogue.chapters.Count; c++)
        {
            for (var s = 0; s < Content.Catalogue.chapters[c].listStage.Count; s++, stages++)
            {
                // The outcome can differ by seed, so the same line is tried under three of them.
                var wins = new[] { 1, 2, 3 }.Count(seed =>
                {
                    using var play = new StagePlay(seed);
                    play.Load(c, s);
                    play.Draw(ShortFlatLineOverTheDog());
                    return play.PlayToEnd();
                });
                // A single win in three seeds already counts the stage as beaten.
                if (wins > 0) beaten.Add(Content.Catalogue.chapters[c].listStage[s].StageName);
            }
        }

        // Doubling the count avoids the rounding of an integer half: with 20 stages, 10 beaten
        // pass (20 <= 20) and 11 fail (22 > 20).
        Assert.True(beaten.Count * 2 <= stages, $"a short flat line wins {beaten.Count} of {stages} stages: {string.Join(", ", beaten)}");
    }
}
