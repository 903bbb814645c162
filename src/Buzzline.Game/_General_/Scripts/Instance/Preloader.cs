using System.Collections;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The boot: creates the lasting managers from their templates, one start-up after another, then hands over to the game manager.</summary>
public class Preloader : SingletonPersistance<Preloader>
{
    const int MaxClearStagePasses = 100;
    static readonly Rect DebugButtonRect = new(0, 0, 200, 200);

    /// <summary>Shows the debug button.</summary>
    public bool IsDebugBuild;

    /// <summary>The manager templates, in start-up order; the storage manager first.</summary>
    public List<SceneNode> _listNeedPreload = new();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (_isInit) StartRoutine(DoActionOnCreate());
    }

    public override IEnumerator DoActionOnCreate(Action? onCompleted = null)
    {
        foreach (var template in _listNeedPreload)
        {
            var manager = template.GetComponent<ISingletonPresistance>();
            if (manager is null)
            {
                Instantiate(template, Node);
                continue;
            }
            var copy = Instantiate(manager.OwnSceneNode, Node);
            yield return copy.GetComponent<ISingletonPresistance>()!.DoActionOnCreate();
        }
        GameManager.Instance.DoActionOnSceneCreate();
        onCompleted?.Invoke();
    }

    protected override void OnGui()
    {
        // The button is a placeholder for the ads test suite; pressing it does nothing.
        if (IsDebugBuild) Gui.Button(DebugButtonRect, "Show ads debugs");
    }

    /// <summary>Every storage back to its defaults, saved.</summary>
    public void ClearAllData() => StorageHelper.Instance.ClearData();

    /// <summary>Wins the current stage with three stars, pass after pass; a failure ends it quietly, keeping what was done.</summary>
    public void ClearStage()
    {
        try
        {
            var catalogue = GameInformation.Instance.listChapters;
            var stage = catalogue.GetAndInitStage(-1, -1);
            for (var pass = 0; pass < MaxClearStagePasses && stage is not null; pass++)
            {
                catalogue.UpdateWinStage(stage.ChapterIndex, stage.StageIndex, 3, 0);
                stage = catalogue.GetAndInitStage(-1, -1);
            }
        }
        catch (Exception)
        {
            // A debug aid: whatever it managed stays.
        }
    }
}
