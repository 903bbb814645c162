using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The root of a stage template: builds the stage, starts its physics and shows the tip's hint line.</summary>
public class StageController : Component
{
    static readonly ObjectEnum[] Kinds = Enum.GetValues<ObjectEnum>();

    /// <summary>Stage objects placed in the template; an empty or destroyed entry is skipped.</summary>
    public List<BaseStageObject?>? _listObjects = [];

    /// <summary>Decorative nodes; their sprites go to the decorators' drawing order.</summary>
    public List<SceneNode?>? _listDecorators;

    public List<DogData> _listDogDatas = [];
    public List<DangerWaterData> _listDangerWaterDatas = [];
    public List<BeeHiveData> _listBeeHiveDatas = [];

    /// <summary>Vertex points of the hint line's path in world coordinates; null when the stage has no tip.</summary>
    public List<Vector3>? _tutorialPath;

    Dictionary<ObjectEnum, List<BaseStageObject>> _objectInGameDict = [];
    LineStroke? _tutorialLine;
    /// <summary>The hint line's fade; it belongs to the stage root and dies with it.</summary>
    internal Tween? _tutorialLineTween;

    public LineStroke? TutorialLine => _tutorialLine;

    /// <summary>The registry of the built stage, by kind.</summary>
    internal IReadOnlyDictionary<ObjectEnum, List<BaseStageObject>> ObjectsInGame => _objectInGameDict;

    /// <summary>Builds the stage; <paramref name="stageData"/> only names the stage in the error message.</summary>
    public void InitGameStage(SOStage stageData)
    {
        _objectInGameDict = [];
        foreach (var kind in Kinds) _objectInGameDict[kind] = [];

        var information = GameInformation.Instance;
        foreach (var dogData in _listDogDatas)
        {
            var dog = ObjectPool.Spawn(information.dogTemplate, Node);
            dog.Node.Position = dogData.position;
            _objectInGameDict[ObjectEnum.Dog].Add(dog);
        }
        foreach (var hiveData in _listBeeHiveDatas)
        {
            var hive = ObjectPool.Spawn(information.beeHiveTemplate, Node);
            Place(hive.Node, hiveData.position, hiveData.eulerAngle, hiveData.localScale);
            _objectInGameDict[ObjectEnum.Beehive].Add(hive);
        }
        foreach (var waterData in _listDangerWaterDatas)
        {
            var water = ObjectPool.Spawn(information.dangerWaterTemplate, Node);
            Place(water.Node, waterData.position, waterData.eulerAngle, waterData.localScale);
            _objectInGameDict[ObjectEnum.DangerousWater].Add(water);
        }

        _listDecorators ??= [];
        foreach (var decorator in _listDecorators)
            if (decorator is { IsDestroyed: false } && decorator.GetComponent<SpriteView>() is { } sprite) sprite.SortingOrder = 5;

        try
        {
            foreach (var stageObject in _listObjects!)
                if (stageObject is { IsDestroyed: false }) _objectInGameDict[stageObject.ObjectName].Add(stageObject);
        }
        catch (Exception)
        {
            DebugLog.Error($"Error at: {stageData.ChapterIndex} Stage: {stageData.StageIndex}");
        }

        ForEachRegistered(static stageObject => stageObject.DoActionOnLoadCompleted());
    }

    /// <summary>Makes the hidden hint line; false when the stage has no tip.</summary>
    public bool RenderTutorial()
    {
        if (_tutorialPath is null) return false;
        _tutorialLine = EngineObject.Instantiate(GameInformation.Instance.lineTutorial, Node);
        _tutorialLine.Node.Position = Vector3.Zero;
        _tutorialLine.SetPoints(_tutorialPath);
        _tutorialLine.Node.SetActive(false);
        return true;
    }

    public void BeginPhysicRoutine() => ForEachRegistered(static stageObject => stageObject.StartPhysicRoutine());

    /// <summary>Shows the hint line, fading between opaque and half transparent; false when there is none or it shows.</summary>
    public bool ShowTutorialTooltipOnReward()
    {
        if (_tutorialLine is null || _tutorialLine.Node.ActiveSelf) return false;
        _tutorialLine.Node.SetActive(true);
        var line = _tutorialLine;
        _tutorialLineTween = Node.TweenValue(0f, 1f, 2f, t =>
        {
            var color = Color.White.WithAlpha(1f - 0.5f * Math.Clamp(t, 0f, 1f));
            line.StartColor = color;
            line.EndColor = color;
        }).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        return true;
    }

    // Kinds in ascending value order; within a kind the spawned objects first, then the placed ones.
    void ForEachRegistered(Action<BaseStageObject> action)
    {
        foreach (var kind in Kinds)
        {
            var list = _objectInGameDict[kind];
            for (var i = 0; i < list.Count; i++) action(list[i]);
        }
    }

    static void Place(SceneNode node, Vector3 position, Vector3 eulerAngle, Vector3 localScale)
    {
        node.Position = position;
        node.LocalEulerAngles = eulerAngle;
        node.LocalScale = localScale;
    }
}
