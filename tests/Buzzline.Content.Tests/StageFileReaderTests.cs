/*
 * Feeds StageFileReader JSON texts and checks the records or the error it gives back. Minimal
 * holds just the required fields and is the base for most malformed cases, which Replace and With
 * derive by swapping text in it. Good input is compared with whole records by value, while bad
 * input must name the file, the field and the reason.
 */
using System.Numerics;
using Buzzline.Content;

namespace Buzzline.Content.Tests;

public class StageFileReaderTests
{
    /// <summary>
    /// Replace and With search this text literally, so its spacing and numbers must stay in step
    /// with the strings they look for.
    /// </summary>
    const string Minimal = """
        { "inkBudget": 9, "countdownSeconds": 8, "dogs": [ { "position": [0, -3] } ], "hives": [ { "position": [2, 3] } ] }
        """;

    [Fact]
    public void A_minimal_stage_gets_the_defaults_of_every_optional_field()
    {
        var stage = StageFileReader.Read("min.json", Minimal);

        Assert.Equal(9f, stage.InkBudget);
        Assert.Equal(8f, stage.CountdownSeconds);
        Assert.Equal([new StageDog(new Vector2(0, -3))], stage.Of(StageDog.Kind));
        // Assert.Single returns the lone hive, which must have received a scale of one and a
        // rotation of 0.
        Assert.Equal(new StageHive(new Vector2(2, 3), Vector2.One, 0f), Assert.Single(stage.Of(StageHive.Kind)));
        // A list left out of the file reads as empty rather than failing.
        Assert.Empty(stage.Of(StageTerrain.Grounds));
        Assert.Empty(stage.Hint);
    }

    /// <summary>
    /// Gives each kind of list at least one record, with some optional fields left out to show that
    /// defaults also apply beside given values.
    /// </summary>
    [Fact]
    public void Every_kind_of_record_is_read()
    {
        var stage = StageFileReader.Read("full.json", """
            {
              // comments are allowed, for the designer's notes
              "inkBudget": 12.5, "countdownSeconds": 10,
              "grounds": [ [[-5.4, -9.6], [5.4, -9.6], [5.4, -3.5], [-5.4, -3.5]] ],
              "obstacles": [ [[-1, 0], [1, 0], [0, 1]] ],
              "spikes": [ { "position": [1, -3.5], "width": 2, "rotation": 90 } ],
              "dangerousWaters": [ { "position": [-3, -4], "size": [2, 1] } ],
              "normalWaters": [ { "position": [3, -4], "size": [1.5, 1], "rotation": 5 } ],
              "looseObjects": [ { "shape": "Ball", "position": [0, 4], "size": [0.8, 0.8], "mass": 3 } ],
              "dogs": [ { "position": [0, -3.5] }, { "position": [2, -3.5] } ],
              "hives": [ { "position": [-3, 4], "scale": [-1, 1], "rotation": 10 } ],
              "decorators": [ { "picture": "Flower", "position": [4, -3.3] } ],
              "hint": [[-2, -3.4], [0, -1], [2, -3.4]]
            }
            """);

        Assert.Equal(4, stage.Of(StageTerrain.Grounds)[0].Outline.Count);
        Assert.Equal(3, stage.Of(StageTerrain.Obstacles)[0].Outline.Count);
        Assert.Equal(new StageSpike(new Vector2(1, -3.5f), 2f, 90f), stage.Of(StageSpike.Kind)[0]);
        // This water gives no rotation and gets 0, while the normal water below gives 5.
        Assert.Equal(new StageWater(new Vector2(-3, -4), new Vector2(2, 1), 0f), stage.Of(StageWater.Dangerous)[0]);
        Assert.Equal(5f, stage.Of(StageWater.Normal)[0].Rotation);
        // The shape is written "Ball" here, while a row of Malformed writes "crate" in lower case
        // and is faulted for its mass, not its shape.
        Assert.Equal(new StageLooseObject(LooseObjectShape.Ball, new Vector2(0, 4), new Vector2(0.8f), 0f, 3f), stage.Of(StageLooseObject.Kind)[0]);
        // A negative scale is accepted; it is a scale of 0 that the malformed rows expect to be
        // refused.
        Assert.Equal(new Vector2(-1, 1), stage.Of(StageHive.Kind)[0].Scale);
        Assert.Equal(new StageDecorator("Flower", new Vector2(4, -3.3f), Vector2.One, 0f), stage.Of(StageDecorator.Kind)[0]);
        Assert.Equal(3, stage.Hint.Count);
        Assert.Equal(2, stage.Of(StageDog.Kind).Count);
    }

    /// <summary>
    /// Each row holds the JSON, the exact field path and part of the reason; faults of the file as
    /// a whole use "(file)". Some rows also pin which fault is reported. With "place" instead of
    /// "position", the unknown field is named, not the missing one. The outline (0,0), (2,0),
    /// (0,2), (2,2) crosses itself at (1,1), and its signed area is 0 as well, yet the crossing is
    /// the reason expected.
    /// </summary>
    public static TheoryData<string, string, string> Malformed => new()
    {
        { "{ \"inkBudget\": 9, ", "(file)", "not valid JSON" },
        { "[]", "(file)", "expected an object" },
        { Replace("\"inkBudget\": 9", "\"inkBudget\": 0"), "inkBudget", "must be above 0" },
        { Replace("\"inkBudget\": 9, ", ""), "inkBudget", "missing" },
        { Replace("\"countdownSeconds\": 8", "\"countdownSeconds\": \"8\""), "countdownSeconds", "expected a number, found a text" },
        { Replace("\"inkBudget\"", "\"inkBudgt\": 1, \"inkBudget\""), "inkBudgt", "unknown field" },
        { Replace("[ { \"position\": [0, -3] } ]", "[]"), "dogs", "at least one dog" },
        { Replace("\"hives\": [ { \"position\": [2, 3] } ]", "\"hives\": []"), "hives", "at least one hive" },
        { Replace("[0, -3]", "[0]"), "dogs[0].position", "expected [x, y]" },
        { Replace("[0, -3]", "[0, -30]"), "dogs[0].position", "outside the world" },
        { Replace("{ \"position\": [0, -3] }", "{ \"place\": [0, -3] }"), "dogs[0].place", "unknown field" },
        { Replace("[ { \"position\": [2, 3] } ]", "[ { \"position\": [2, 3], \"scale\": [0, 1] } ]"), "hives[0].scale", "scale of 0" },
        { With("\"grounds\": [ [[0, 0], [1, 0]] ]"), "grounds[0]", "at least 3 points" },
        { With("\"grounds\": [ [[0, 0], [1, 1], [2, 2]] ]"), "grounds[0]", "encloses no area" },
        { With("\"obstacles\": [ [[0, 0], [2, 0], [0, 2], [2, 2]] ]"), "obstacles[0]", "crosses itself" },
        { With("\"obstacles\": { }"), "obstacles", "expected a list" },
        { With("\"spikes\": [ { \"position\": [0, 0] } ]"), "spikes[0].width", "missing" },
        { With("\"dangerousWaters\": [ { \"position\": [0, 0], \"size\": [2, -1] } ]"), "dangerousWaters[0].size", "above 0" },
        { With("\"looseObjects\": [ { \"shape\": \"barrel\", \"position\": [0, 0], \"size\": [1, 1], \"mass\": 2 } ]"), "looseObjects[0].shape", "crate, ball, plank" },
        { With("\"looseObjects\": [ { \"shape\": \"crate\", \"position\": [0, 0], \"size\": [1, 1] } ]"), "looseObjects[0].mass", "missing" },
        { With("\"decorators\": [ { \"picture\": \"\", \"position\": [0, 0] } ]"), "decorators[0].picture", "empty" },
        { With("\"hint\": [[0, 0]]"), "hint", "at least 2 points" },
        { With("\"hint\": [[0, 0], [1, \"a\"]]"), "hint[1][1]", "expected a number" },
    };

    [Theory]
    [MemberData(nameof(Malformed))]
    public void A_malformed_file_names_its_file_field_and_reason(string json, string field, string reason)
    {
        var error = Assert.Throws<StageFileException>(() => StageFileReader.Read("broken.json", json));

        Assert.Equal("broken.json", error.FileName);
        // The path must match exactly, with list indexes from 0: the text in [[0, 0], [1, "a"]] is
        // at hint[1][1].
        Assert.Equal(field, error.Field);
        Assert.Contains(reason, error.Reason);
        Assert.StartsWith($"broken.json: {field}: ", error.Message);
    }

    /// <summary>
    /// If the searched text is absent, Minimal comes back unchanged and still parses, so the case
    /// fails for want of an exception.
    /// </summary>
    static string Replace(string from, string to) => Minimal.Replace(from, to);

    /// <summary>
    /// Puts the field in front of inkBudget, so With("\"hint\": [[0, 0]]") begins { "hint": [[0,
    /// 0]], "inkBudget": 9 and the required fields all stay.
    /// </summary>
    static string With(string field) => Minimal.Replace("\"inkBudget\": 9", field + ", \"inkBudget\": 9");
}
