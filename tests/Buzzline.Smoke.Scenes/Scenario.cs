namespace Buzzline.Smoke.Scenes;

/// <summary>One thing the smoke tests photograph in a real window: its name, its arguments after the window size, and its run.</summary>
public sealed record Scenario(string Name, string Arguments, Func<int, int, string[], int> Run)
{
    public static readonly IReadOnlyList<Scenario> All =
        [StageOverlayRun.Scenario, StagePlayScene.Scenario, WorldScene.Scenario, UiSampleCanvas.Scenario, TextureLevelsRun.Scenario];

    /// <summary>How many words <see cref="Arguments"/> names; one in brackets may be left out.</summary>
    public bool Accepts(int count)
    {
        var words = Arguments.Split(' ');
        return count <= words.Length && count >= words.Count(word => !word.StartsWith('['));
    }
}
