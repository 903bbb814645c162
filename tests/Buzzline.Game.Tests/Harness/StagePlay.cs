using System.Numerics;
using System.Text.Json;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Tests;

namespace Buzzline.Game.Tests;

/// <summary>
/// The gameplay scene of the real content, booted in a fresh data folder, with a finger that draws at world positions.
/// A stage is played by drawing its line and stepping frames until it ends.
/// </summary>
public sealed class StagePlay : IDisposable
{
    readonly DataFolder _folder;
    int _eventsBefore;

    public StagePlay(int seed = 1, DataFolder? folder = null)
    {
        _folder = folder ?? new DataFolder();
        OwnsFolder = folder is null;
        Game = new TestGame(_folder, seed: seed).Boot(GameManager.GameplaySceneName);
        Frames(2);
    }

    public TestGame Game { get; }
    public bool OwnsFolder { get; }
    public GameplayManager Manager => GameplayManager.Instance;
    public HeadlessPointer Finger => Game.Backend.Pointer;
    public SOListChapter Catalogue => GameInformation.Instance.listChapters;

    public void Frames(int count = 1) => Game.Frames(count);

    public void Seconds(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f - 1e-3f));

    /// <summary>Rebuilds the gameplay scene with another stage, open for drawing.</summary>
    public SOStage Load(int chapterIndex, int stageIndex)
    {
        var stage = Catalogue.GetAndInitStage(chapterIndex, stageIndex);
        _eventsBefore = AllEvents().Count;
        GameManager.Instance.LoadGameplay(stage);
        Frames(1);
        return stage;
    }

    /// <summary>
    /// Builds a stage of the given stage-file text with the real templates and opens it for drawing; a countdown the
    /// file format does not allow (0 or less) can be given to the stage asset.
    /// </summary>
    public SOStage Custom(string json, float? duration = null)
    {
        var file = StageFileReader.Read("test.json", json);
        var assets = ContentAssets.For(AppContext.BaseDirectory);
        var stage = new SOStage
        {
            StageName = "test",
            metaData = new SOStage.StageMetaData { duration = duration ?? file.CountdownSeconds, maxDrawingLength = file.InkBudget },
            stageController = new StageTemplateBuilder(assets, WaterBubbleTemplate.Build(assets)).Build(file),
        };
        _eventsBefore = AllEvents().Count;
        GameManager.Instance.LoadGameplay(stage);
        Frames(1);
        return stage;
    }

    /// <summary>The names of the events the engine's analytics service received since the last stage was opened here.</summary>
    public List<string> Events() => [.. AllEvents().Skip(_eventsBefore)];

    List<string> AllEvents()
    {
        var path = Path.Combine(_folder.Path, AnalyticsEventFile.EngineFileName);
        if (!File.Exists(path)) return [];
        return [.. File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.GetProperty("name").GetString()!)];
    }

    /// <summary>Presses at the first point, moves along the path at a steady pace and lifts at the last point.</summary>
    public void Draw(IReadOnlyList<Vector2> path, float step = ScriptedStroke.Step) => Game.Draw(path, step);

    /// <summary>A press and lift at one place: physics starts with no line drawn.</summary>
    public void Tap(Vector2 at) => Draw([at]);

    /// <summary>The hint path of the loaded stage, as the points a player would draw.</summary>
    public IReadOnlyList<Vector2> HintPath()
    {
        var path = Manager.CurrentStageController!._tutorialPath ?? throw new InvalidOperationException("the stage has no hint");
        return [.. path.Select(p => new Vector2(p.X, p.Y))];
    }

    /// <summary>Steps until the attempt ends; true for a win: every dog alive and unstung at that moment.</summary>
    public bool PlayToEnd(float limitSeconds = 30f)
    {
        for (var frame = 0; frame < limitSeconds * 60f; frame++)
        {
            Frames(1);
            if (Manager.GameplayStatus == GameplayState.Endgame) return Won;
        }
        throw new TimeoutException($"the stage did not end within {limitSeconds} s");
    }

    /// <summary>The stars the ink left is worth: three while at most a third of the budget is spent.</summary>
    public int Stars => GameplayUtils.GetCurrentStar(Manager.CurrentLenght, Manager.CurrentStageData.metaData.maxDrawingLength);

    public bool Won => GameplayUtils.ListDogInStage.All(dog => dog.Node.ActiveInHierarchy && !dog.IsGetHit);

    public void Dispose()
    {
        Game.Dispose();
        if (OwnsFolder) _folder.Dispose();
    }
}
