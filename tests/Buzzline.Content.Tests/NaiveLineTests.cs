using System.Collections.Concurrent;
using System.Numerics;
using System.Text;
using Buzzline.Game;
using Buzzline.Game.Tests;
using Xunit.Abstractions;

namespace Buzzline.Content.Tests;

/// <summary>
/// The lines a new player draws around the dogs without reading the stage: lids, three-sided cages and domes of several
/// sizes, each from either side. Chapters 2 and 3 must ask for the stage's idea, so none of these may keep three stars
/// there, and at most a quarter of those stages may be won by any of them.
/// </summary>
public class NaiveLineTests(ITestOutputHelper output)
{
    const int FirstChapter = 1;
    static readonly int[] Seeds = [1, 2, 3];
    static readonly ContentPack Content = ContentPack.Load(AppContext.BaseDirectory);
    static readonly ConcurrentDictionary<string, StageOutcome> Outcomes = new();

    /// <summary>The dogs' bounds: the dog reaches 0.73 behind its paws, 0.7 ahead and 1.08 up.</summary>
    readonly record struct DogBounds(float Left, float Right, float Bottom, float Top)
    {
        public float CentreX => (Left + Right) / 2f;

        public static DogBounds Of(IEnumerable<Vector3> paws)
        {
            var list = paws.ToList();
            return new(list.Min(p => p.X) - 0.73f, list.Max(p => p.X) + 0.7f, list.Min(p => p.Y), list.Max(p => p.Y) + 1.08f);
        }
    }

    /// <summary>A naive line: a name for the table and its points given the dogs' bounds.</summary>
    sealed record NaiveLine(string Name, Func<DogBounds, IReadOnlyList<Vector2>> Points);

    /// <summary>How far below the paws the sides reach: into the ground, where drawing refuses them, or down past a ledge.</summary>
    const float FootDepth = 0.6f;

    static IEnumerable<NaiveLine> Family()
    {
        foreach (var (gap, half) in new[] { (0.4f, 2f), (0.4f, 3.5f), (1.1f, 2f), (1.1f, 3.5f) })
            yield return new NaiveLine($"lid{gap}x{2 * half}", b => [new(b.CentreX - half, b.Top + gap), new(b.CentreX + half, b.Top + gap)]);
        foreach (var margin in new[] { 0.3f, 0.7f, 1.3f })
            yield return new NaiveLine($"cage{margin}", b =>
            [
                new(b.Left - margin, b.Bottom - FootDepth), new(b.Left - margin, b.Top + margin),
                new(b.Right + margin, b.Top + margin), new(b.Right + margin, b.Bottom - FootDepth),
            ]);
        foreach (var margin in new[] { 0.25f, 0.6f, 1.1f, 1.8f })
            yield return new NaiveLine($"dome{margin}", b => Dome(b, margin));
    }

    /// <summary>Half an ellipse over the dogs from the left foot to the right, its feet dropped below the paws.</summary>
    static IReadOnlyList<Vector2> Dome(DogBounds b, float margin)
    {
        var rx = (b.Right - b.Left) / 2f + margin + 0.3f;
        var ry = b.Top - b.Bottom + margin;
        var points = new List<Vector2> { new(b.CentreX - rx, b.Bottom - FootDepth) };
        for (var k = 0; k <= 24; k++)
        {
            var angle = MathF.PI * (1f - k / 24f);
            points.Add(new(b.CentreX + rx * MathF.Cos(angle), b.Bottom + ry * MathF.Sin(angle)));
        }
        points.Add(new(b.CentreX + rx, b.Bottom - FootDepth));
        return points;
    }

    // Each shape also drawn from its right end, as a left-handed player might.
    static IEnumerable<(NaiveLine Line, bool Reversed)> Lines() =>
        Family().SelectMany(line => new[] { (line, false), (line, true) });

    public static TheoryData<string, int, int> Stages()
    {
        var data = new TheoryData<string, int, int>();
        for (var c = FirstChapter; c < Content.Catalogue.chapters.Count; c++)
        {
            var stages = Content.Catalogue.chapters[c].listStage;
            for (var s = 0; s < stages.Count; s++) data.Add(stages[s].StageName, c, s);
        }
        return data;
    }

    /// <summary>Wins of one stage: line name and direction, seed and stars; empty when every naive line loses.</summary>
    sealed record StageOutcome(string Stage, float InkBudget, List<(string Line, int Seed, int Stars, float Ink)> Wins);

    static StageOutcome Play(string stage, int chapterIndex, int stageIndex) => Outcomes.GetOrAdd(stage, _ =>
    {
        var wins = new List<(string, int, int, float)>();
        var budget = 0f;
        foreach (var (line, reversed) in Lines())
        {
            foreach (var seed in Seeds)
            {
                using var play = new StagePlay(seed);
                budget = play.Load(chapterIndex, stageIndex).metaData.maxDrawingLength;
                var points = line.Points(DogBounds.Of(GameplayUtils.ListDogInStage.Select(dog => dog.Node.Position)));
                play.Draw(reversed ? [.. points.Reverse()] : points);
                if (!play.PlayToEnd()) continue;
                wins.Add(($"{line.Name}{(reversed ? "<" : ">")}", seed, play.Stars, budget - play.Manager.CurrentLenght));
            }
        }
        return new StageOutcome(stage, budget, wins);
    });

    static string Row(StageOutcome outcome)
    {
        if (outcome.Wins.Count == 0) return $"{outcome.Stage,-5} ink {outcome.InkBudget,5:0.#}: every naive line loses";
        var beaten = outcome.Wins.GroupBy(w => w.Line).Select(g =>
            $"{g.Key} (seeds {string.Join(",", g.Select(w => w.Seed))}, {g.Max(w => w.Stars)}* with {g.Min(w => w.Ink):0.0} ink)");
        return $"{outcome.Stage,-5} ink {outcome.InkBudget,5:0.#}: won by {string.Join("; ", beaten)}";
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void No_naive_line_wins_the_stage_with_three_stars(string stage, int chapterIndex, int stageIndex)
    {
        var outcome = Play(stage, chapterIndex, stageIndex);
        output.WriteLine(Row(outcome));

        Assert.DoesNotContain(outcome.Wins, w => w.Stars == 3);
    }

    [Fact]
    public void Naive_lines_win_at_most_a_quarter_of_the_stages_of_chapters_2_and_3()
    {
        var outcomes = Stages().Select(row => Play((string)row[0], (int)row[1], (int)row[2])).ToList();
        var table = new StringBuilder();
        table.AppendLine($"naive lines: {string.Join(", ", Lines().Select(l => $"{l.Line.Name}{(l.Reversed ? "<" : ">")}"))}");
        foreach (var outcome in outcomes) table.AppendLine(Row(outcome));
        var won = outcomes.Count(o => o.Wins.Count > 0);
        var threeStar = outcomes.Count(o => o.Wins.Any(w => w.Stars == 3));
        table.AppendLine($"won at all on {won} of {outcomes.Count} stages, with three stars on {threeStar}");
        output.WriteLine(table.ToString());

        Assert.True(won * 4 <= outcomes.Count, table.ToString());
    }
}
