using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Holds the stage-object templates and the chapter catalogue, and joins the catalogue to the saved progress at start-up.</summary>
public class GameInformation : SingletonPersistance<GameInformation>
{
    public Dog dogTemplate = null!;
    public Bee beeTemplate = null!;
    public Beehive beeHiveTemplate = null!;
    public DangerWater dangerWaterTemplate = null!;
    public LineRenderController lineDrawingController = null!;
    public LineStroke lineTutorial = null!;
    public SOListChapter listChapters = null!;
    public SOLocalization localization = null!;
    public SOCurrency currency = null!;
    public SOAnimationCurve listAnimationCurve = null!;

    bool _isInitialized;

    /// <summary>True once the catalogue has been joined to the saved progress.</summary>
    public bool IsInitialized => _isInitialized;

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        listChapters.InitAndUpdateData();
        _isInitialized = true;
        onCompleted?.Invoke();
        yield break;
    }
}
