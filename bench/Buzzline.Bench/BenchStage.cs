using System.Numerics;
using Buzzline.Content;
using Buzzline.Engine;
using Buzzline.Game;
using Buzzline.Tests;

namespace Buzzline.Bench;

/// <summary>One stage of the real content on the headless host, its hint drawn as the line, ready to be played to its end.</summary>
sealed class BenchStage : IDisposable
{
    // A hive's first bee leaves 0.1 s after the lift and each next one at most 0.5 s later: the fifth is out by 2.6 s.
    static float AllOutAfter(int beesPerHive) => 0.2f + beesPerHive * 0.5f;

    readonly string _data = Path.Combine(Path.GetTempPath(), "buzzline-bench-" + Guid.NewGuid().ToString("N"));

    /// <summary>Loads stage <paramref name="stage"/> of chapter <paramref name="chapter"/> (both from 0) and draws its hint.</summary>
    /// <param name="beesPerHive">When given, every hive of the stage releases this many bees instead of its own number,
    /// and the countdown grows by the time the extra bees take to come out.</param>
    public BenchStage(int chapter, int stage, int? beesPerHive = null)
    {
        DebugLog.EchoToConsole = false;
        AppFacts.PersistentDataPath = _data;
        Backend = new HeadlessBackend();
        Host = new GameHost(Backend, new HostOptions { Seed = 1 });
        GameContent.Install();
        SceneManager.LoadScene(GameManager.GameplaySceneName);
        for (var i = 0; i < 3; i++) Host.RunFrame();
        var asset = GameInformation.Instance.listChapters.GetAndInitStage(chapter, stage);
        Name = asset.StageName;
        var hive = GameInformation.Instance.beeHiveTemplate;
        var stockBees = hive._numberOfBees;
        var stockSeconds = asset.metaData.duration;
        hive._numberOfBees = beesPerHive ?? stockBees;
        AllOutSeconds = AllOutAfter(hive._numberOfBees);
        asset.metaData.duration += AllOutSeconds - AllOutAfter(stockBees);
        GameManager.Instance.LoadGameplay(asset);
        Host.RunFrame();
        hive._numberOfBees = stockBees;
        asset.metaData.duration = stockSeconds;
        ScriptedStroke.Draw(Backend.Pointer, GameplayManager.Instance.CurrentStageController!._tutorialPath!, Host.RunFrame);
        LiftedAt = Time.SinceStartPrecise;
    }

    public HeadlessBackend Backend { get; }
    public GameHost Host { get; }
    public string Name { get; }
    public double LiftedAt { get; }
    public float AllOutSeconds { get; }

    public bool Ended => GameplayManager.Instance.GameplayStatus == GameplayState.Endgame;
    public bool AllOut => Time.SinceStartPrecise - LiftedAt >= AllOutSeconds;
    public int BeesOut => GameplayUtils.ListBeeInStage.Count(b => b.Node.ActiveInHierarchy);

    /// <summary>Where every bee and dog ended, and when: two runs that play the same give the same text.</summary>
    public string Outcome()
    {
        var hash = 2166136261u;
        void Add(Vector3 point)
        {
            foreach (var value in (ReadOnlySpan<float>)[point.X, point.Y])
                hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 16777619u;
        }
        foreach (var bee in GameplayUtils.ListBeeInStage) Add(bee.Node.ActiveInHierarchy ? bee.Node.Position : default);
        foreach (var dog in GameplayUtils.ListDogInStage) Add(dog.Node.Position);
        return $"{Time.FrameCount}:{hash & 0xffffff:x6}";
    }

    public void Dispose()
    {
        Host.Dispose();
        if (Directory.Exists(_data)) Directory.Delete(_data, recursive: true);
    }
}
