/*
 * Builds stage templates in code, loads them through the manager and checks what the stage
 * controller makes of them. Template gives a stage with one dog and one hive, each test adds the
 * lists it is about, and Load wraps the result in an SOStage and starts it. Lists and paths must
 * be filled in before Load, since the stage is built from them there. Tracer objects write their
 * calls to one shared list, which shows the order of loading and physics start.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class StageBuildingTests
{
    /// <summary>A placed stage object of any kind that writes down its load and physics-start calls.</summary>
    public sealed class Tracer : BaseStageObject
    {
        /// <summary>
        /// Static, so that the tracers of the loaded stage all write to a list the test can reach;
        /// it outlives a test and has to be cleared before use.
        /// </summary>
        public static readonly List<string> Calls = [];

        public ObjectEnum kind = ObjectEnum.NormalWater;
        public string label = "";

        public override ObjectEnum ObjectName => kind;
        public override void DoActionOnLoadCompleted() => Calls.Add("load " + label);
        public override void StartPhysicRoutine() => Calls.Add("physics " + label);
    }

    static Tracer Placed(SceneNode root, string label, ObjectEnum kind)
    {
        var tracer = new SceneNode(label, root).AddComponent<Tracer>();
        tracer.label = label;
        tracer.kind = kind;
        return tracer;
    }

    static StageController Template(out SceneNode root)
    {
        root = Buzzline.Engine.Template.Create("test stage");
        var stage = root.AddComponent<StageController>();
        stage._listDogDatas = [new DogData { position = new Vector3(0f, -3.98f, 0f) }];
        stage._listBeeHiveDatas = [new BeeHiveData { position = new Vector3(-3f, 3f, 0f) }];
        return stage;
    }

    static StageController Load(StagePlay play, StageController template, int stageIndex = 0)
    {
        // Ten seconds and ten units of ink are enough for these tests; the stage index only
        // matters where it shows up in the log.
        var stage = new SOStage { stageController = template, StageIndex = stageIndex, metaData = new SOStage.StageMetaData { duration = 10, maxDrawingLength = 10 } };
        play.Manager.LoadLevel(stage, play.Manager.StartTheGame);
        return play.Manager.CurrentStageController!;
    }

    [Fact]
    public void Objects_are_registered_by_kind_in_ascending_order_spawned_before_placed_and_an_object_listed_twice_twice()
    {
        using var play = new StagePlay();
        Tracer.Calls.Clear();
        var template = Template(out var root);
        var gone = Placed(root, "gone", ObjectEnum.Ground);
        var water = Placed(root, "water", ObjectEnum.NormalWater);
        var ground = Placed(root, "ground", ObjectEnum.Ground);
        var plain = new SceneNode("plain", root).AddComponent<BaseStageObject>();
        // Destroyed but still listed below, so the stage meets a dead entry as well as a null one.
        EngineObject.DestroyImmediate(gone);
        // Water stands before ground and ground is listed twice, so sorting by kind and keeping
        // duplicates both show in the calls.
        template._listObjects = [water, null, gone, ground, plain, ground];

        var stage = Load(play, template);
        // The tap starts the physics; without it only the load calls would be there.
        play.Tap(new Vector2(4.5f, 0f));

        Assert.Equal(["load ground", "load ground", "load water", "physics ground", "physics ground", "physics water"], Tracer.Calls);
        var registry = stage.ObjectsInGame;
        // Each kind has its key even when nothing of it is in the stage, so lookups need no check.
        Assert.Equal(Enum.GetValues<ObjectEnum>(), registry.Keys);
        Assert.Equal(2, registry[ObjectEnum.Ground].Count);
        Assert.Single(registry[ObjectEnum.Dog]);
        Assert.Single(registry[ObjectEnum.Beehive]);
        // The plain object has no kind of its own and counts as NormalWater; within a kind the
        // listed order stays.
        Assert.Equal(["water", "plain"], registry[ObjectEnum.NormalWater].Select(o => o.Node.Name));
        Assert.Empty(registry[ObjectEnum.Bee]);
        Assert.DoesNotContain(play.Game.LogLines(LogLevel.Error), l => l.StartsWith("Error at"));
        // The one hive gives five bees, which are held in this list while the registry's entry for
        // Bee stays empty.
        Assert.Equal(5, GameplayUtils.ListBeeInStage.Count);
        Assert.Single(GameplayUtils.ListDogInStage);
    }

    [Fact]
    public void A_missing_object_list_is_logged_with_the_stage_and_the_stage_is_built_all_the_same()
    {
        using var play = new StagePlay();
        var template = Template(out _);
        template._listObjects = null;

        Load(play, template, stageIndex: 3);

        // The 3 is the stage index given to Load; the dog and the bees below show that building
        // went on after the error.
        Assert.Contains("Error at: 0 Stage: 3", play.Game.LogLines(LogLevel.Error));
        Assert.Single(GameplayUtils.ListDogInStage);
        Assert.Equal(5, GameplayUtils.ListBeeInStage.Count);
    }

    [Fact]
    public void A_decorator_with_a_sprite_goes_to_order_5_and_one_without_keeps_its_own()
    {
        using var play = new StagePlay();
        var template = Template(out var root);
        var flower = new SceneNode("flower", root).AddComponent<SpriteView>();
        // Any value other than 5 will do, so that the change can be seen.
        flower.SortingOrder = 40;
        var empty = new SceneNode("empty", root);
        template._listDecorators = [flower.Node, empty, null];

        var stage = Load(play, template);

        Assert.Equal(5, stage.Node.Find("flower")!.GetComponent<SpriteView>()!.SortingOrder);
        // An entry without a sprite is passed over and does not get a view added; the null entry
        // in the list must do no harm either.
        Assert.Null(stage.Node.Find("empty")!.GetComponent<SpriteView>());
    }

    [Fact]
    public void Without_a_path_there_is_no_hint_line_and_the_tip_is_always_refused()
    {
        using var play = new StagePlay();
        var stage = Load(play, Template(out _));

        Assert.False(stage.RenderTutorial());
        // Refusing the tip depends on this null: with no path there is no line to show.
        Assert.Null(stage.TutorialLine);
        Assert.False(stage.ShowTutorialTooltipOnReward());
    }

    [Fact]
    public void The_hint_line_shows_once_and_fades_between_opaque_and_half_transparent_every_two_seconds()
    {
        using var play = new StagePlay();
        var template = Template(out _);
        template._tutorialPath = [new Vector3(-2f, 0f, 0f), new Vector3(0f, 1f, 0f), new Vector3(2f, 0f, 0f)];
        var stage = Load(play, template);
        var line = stage.TutorialLine!;
        Assert.False(line.Node.ActiveSelf);
        Assert.Equal(3, line.PointCount);

        Assert.True(stage.ShowTutorialTooltipOnReward());
        var fade = stage._tutorialLineTween;
        // A second request must be refused without starting another fade over the running one.
        Assert.False(stage.ShowTutorialTooltipOnReward());
        Assert.Same(fade, stage._tutorialLineTween);

        play.Seconds(1f);
        // Alpha goes from 1 to 0.5 in two seconds, so it is about 0.75 after one; two seconds
        // after the low point it is back near 1. The ranges leave room for a frame more or less.
        Assert.InRange(line.StartColor.A, 0.7f, 0.8f);
        play.Seconds(1f);
        Assert.InRange(line.EndColor.A, 0.5f, 0.52f);
        play.Seconds(2f);
        Assert.InRange(line.StartColor.A, 0.98f, 1f);
    }
}
