namespace Buzzline.Game.Tests;

/// <summary>Small stages for the gameplay tests, in the stage-file format, built with the real templates.</summary>
public static class StageFiles
{
    const string Floor = """[[-6.4, -10.6], [6.4, -10.6], [6.4, -4], [-6.4, -4]]""";

    /// <summary>Flat ground at y = -4, the dog in the middle, one hive up left.</summary>
    public static string Open(float budget = 20, float seconds = 10) => $$"""
        { "inkBudget": {{budget}}, "countdownSeconds": {{seconds}}, "grounds": [ {{Floor}} ],
          "dogs": [ { "position": [0, -3.98] } ], "hives": [ { "position": [-3, 3] } ] }
        """;

    /// <summary>The dog shut in a box of stone, so no bee ever reaches it and the countdown decides.</summary>
    public static string Fortress(float budget = 9, float seconds = 10, string hint = "") => $$"""
        { "inkBudget": {{budget}}, "countdownSeconds": {{seconds}}, "grounds": [ {{Floor}} ],
          "obstacles": [
            [[-1.7, -4], [-1.2, -4], [-1.2, -1.8], [-1.7, -1.8]],
            [[1.2, -4], [1.7, -4], [1.7, -1.8], [1.2, -1.8]],
            [[-1.7, -1.8], [1.7, -1.8], [1.7, -1.3], [-1.7, -1.3]]
          ],
          "dogs": [ { "position": [0, -3.98] } ], "hives": [ { "position": [-3, 3] } ]{{hint}} }
        """;

    /// <summary>Two hives, far from the dog, so the bees are out a while before any reaches it.</summary>
    public static string TwoHives(float seconds = 10) => $$"""
        { "inkBudget": 20, "countdownSeconds": {{seconds}}, "grounds": [ {{Floor}} ],
          "dogs": [ { "position": [0, -3.98] } ],
          "hives": [ { "position": [-4, 6] }, { "position": [4, 6], "scale": [-1, 1] } ] }
        """;

    /// <summary>The dog held up in the air over a row of spikes, into which it drops once the line is done.</summary>
    public const string DogOverSpikes = """
        { "inkBudget": 20, "countdownSeconds": 10,
          "grounds": [ [[-6.4, -10.6], [6.4, -10.6], [6.4, -4], [-6.4, -4]] ],
          "spikes": [ { "position": [3, -4], "width": 2 } ],
          "dogs": [ { "position": [3, -2.5] } ], "hives": [ { "position": [-4, 6] } ] }
        """;

    /// <summary>One object of every kind, each at its own place (see <see cref="Probes"/>).</summary>
    public const string EveryKind = """
        { "inkBudget": 20, "countdownSeconds": 10,
          "grounds": [ [[-6.4, -10.6], [6.4, -10.6], [6.4, -4], [-6.4, -4]] ],
          "obstacles": [ [[-1, 1], [1, 1], [1, 1.5], [-1, 1.5]] ],
          "spikes": [ { "position": [-3, -4], "width": 2 } ],
          "dangerousWaters": [ { "position": [3, -2], "size": [1.5, 1] } ],
          "normalWaters": [ { "position": [-3, -1.5], "size": [1.5, 1] } ],
          "looseObjects": [ { "shape": "crate", "position": [3, 1], "size": [0.8, 0.8], "mass": 4 } ],
          "dogs": [ { "position": [0, -3.98] } ],
          "hives": [ { "position": [-3, 3] } ] }
        """;
}
