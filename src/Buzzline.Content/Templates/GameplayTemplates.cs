/*
 * Builds the stage-object templates in one pass and holds them in get-only properties. Build is
 * the only way in, since the constructor is private; FillIn then copies six of the references into
 * a GameInformation. The puff and the bubble are not among those six: they travel inside the
 * templates and the stage builder that received them.
 */
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The stage-object templates, built once from the art, and the stage builder that uses them.</summary>
public sealed class GameplayTemplates
{
    GameplayTemplates(ContentAssets art)
    {
        // The puff and the bubble come first because later builders take them as arguments; moved
        // below those calls, the properties would still be null when read.
        SmokePuff = SmokePuffTemplate.Build(art);
        Bubble = WaterBubbleTemplate.Build(art);
        Dog = DogTemplate.Build(art, SmokePuff);
        Bee = BeeTemplate.Build(art, SmokePuff);
        Hive = HiveTemplate.Build(art);
        DangerWater = WaterTemplate.Build<DangerWater>("DangerWater", art.Sprite(ArtNames.DangerWater), Bubble);
        DrawingLine = DrawingLineTemplate.Build();
        TutorialLine = TutorialLineTemplate.Build();
        Stages = new StageTemplateBuilder(art, Bubble);
    }

    public SmokeParticless SmokePuff { get; }
    public WaterBubble Bubble { get; }
    public Dog Dog { get; }
    public Bee Bee { get; }
    public Beehive Hive { get; }
    public DangerWater DangerWater { get; }
    public LineRenderController DrawingLine { get; }
    public LineStroke TutorialLine { get; }
    public StageTemplateBuilder Stages { get; }

    public static GameplayTemplates Build(ContentAssets art) => new(art);

    /// <summary>Hands the templates to the game information, as the editor would have set them.</summary>
    public void FillIn(GameInformation information)
    {
        information.dogTemplate = Dog;
        information.beeTemplate = Bee;
        information.beeHiveTemplate = Hive;
        information.dangerWaterTemplate = DangerWater;
        information.lineDrawingController = DrawingLine;
        information.lineTutorial = TutorialLine;
    }
}
