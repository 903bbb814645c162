/*
 * GameplayStatus gates the attempt: LoadLevel sets Pregame while it builds, StartTheGame opens
 * WaitForDrawing, the finger handlers move on to Drawing and Running, and WinGame or LoseGame ends
 * in Endgame. LoadLevel has to come first, because the later steps use the stage data, stage and
 * line it stores. The countdown wins when it runs out, while a dying dog loses through
 * GameplayUtils.OnDestroyObject, which reaches this class by Instance. Either outcome schedules a
 * delayed follow-up, and leaving or replaying a stage goes through GameManager.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// Runs one attempt at a stage: builds stage and line, turns the drawing finger into the line, starts physics and the
/// countdown when it lifts, decides win and loss, records the stars and carries out next, retry, back and the tip.
/// </summary>
public class GameplayManager : Component
{
    const float FollowUpSeconds = 2f;

    public static GameplayManager Instance { get; private set; } = null!;

    public GameplayState GameplayStatus;

    /// <summary>The stage the win popup's next button leads to; null when it is closed or missing.</summary>
    public SOStage? NextStageData;

    public StageController? CurrentStageController;
    public LineRenderController? CurrentLineController;

    /// <summary>Ink left, world units.</summary>
    public float CurrentLenght;

    /// <summary>Seconds left on the countdown.</summary>
    public float CurrentTimmer;

    public UIGameplay _uiGameplay = null!;

    SOStage _currentStageData = null!;
    Routine? _countimeCo;
    /// <summary>
    /// The finger that began the stroke; moves and lifts of other fingers are ignored. It keeps its
    /// value after the lift, so the handlers check the state as well.
    /// </summary>
    Finger? _drawingFinger;
    AnalyticsManager.StageIndexData stageIndexData = new();

    public SOStage CurrentStageData => _currentStageData;
    public UIGameplay UIGameplayController => _uiGameplay;

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        _uiGameplay.InitCallBackRoutine(BackToMainMenu, Retry, ShowTipRoutine);
        TouchInput.FingerDown += OnBeginDrawing;
        TouchInput.FingerUpdate += OnDrawing;
        TouchInput.FingerUp += OnCompletingDrawing;
    }

    /// <summary>
    /// The handlers are detached here so that touches no longer reach a destroyed manager.
    /// </summary>
    protected override void OnDestroy()
    {
        TouchInput.FingerDown -= OnBeginDrawing;
        TouchInput.FingerUpdate -= OnDrawing;
        TouchInput.FingerUp -= OnCompletingDrawing;
    }

    /// <summary>Builds an attempt at <paramref name="stageData"/> and calls <paramref name="onCompleted"/> at its end.</summary>
    public void LoadLevel(SOStage stageData, Action? onCompleted)
    {
        // Set before anything is torn down, since no finger handler acts in Pregame.
        GameplayStatus = GameplayState.Pregame;
        // The shared lists are emptied before the new stage is built; emptied later, they would
        // lose the bees and dogs it has added.
        GameplayUtils.ResetData();
        DespawnLevel();
        _currentStageData = stageData;

        CurrentStageController = EngineObject.Instantiate(stageData.stageController!, Node);
        CurrentStageController.InitGameStage(stageData);
        CurrentStageController.RenderTutorial();

        CurrentLineController = EngineObject.Instantiate(GameInformation.Instance.lineDrawingController, Node);
        CurrentLineController.Node.Position = Vector3.Zero;
        CurrentLineController.InitData();
        // Bees chasing an end of the line read it from here, and ResetData clears it at the next
        // load.
        GameplayUtils.CurrentLineController = CurrentLineController;

        CurrentLenght = stageData.metaData.maxDrawingLength;
        CurrentTimmer = stageData.metaData.duration;
        // Must precede the event below, whose name is made from these numbers.
        ResetEventAnalyticData();
        AnalyticsManager.LogEvent(StageEventName("StageBegin"));
        onCompleted?.Invoke();
    }

    /// <summary>Opens drawing.</summary>
    public void StartTheGame()
    {
        GameplayStatus = GameplayState.WaitForDrawing;
        _uiGameplay.InitData(_currentStageData);
    }

    /// <summary>
    /// Changes the state only; unlike StartTheGame it leaves the UI as it is.
    /// </summary>
    public void ListenToDrawingEvent() => GameplayStatus = GameplayState.WaitForDrawing;

    /// <summary>
    /// The fields are set to null after destruction, so a repeated call finds nothing left to
    /// destroy. On a first load there is no countdown yet and StopRoutine receives null.
    /// </summary>
    public void DespawnLevel()
    {
        if (CurrentStageController is not null)
        {
            Destroy(CurrentStageController.Node);
            CurrentStageController = null;
        }
        if (CurrentLineController is not null)
        {
            Destroy(CurrentLineController.Node);
            CurrentLineController = null;
        }
        StopRoutine(_countimeCo);
    }

    public void ResetEventAnalyticData() => stageIndexData = new AnalyticsManager.StageIndexData
    {
        chapterIndex = _currentStageData.ChapterIndex + 1,
        stageIndex = _currentStageData.StageIndex + 1,
    };

    public void OnBeginDrawing(Finger finger)
    {
        // A touch on the UI never starts a line, and a second finger is turned away because the
        // state is already Drawing.
        if (finger.IsOverUi || GameplayStatus != GameplayState.WaitForDrawing) return;
        CurrentLineController!.SetStartPoint(GameplayUtils.GetWorldPosition(finger));
        _drawingFinger = finger;
        GameplayStatus = GameplayState.Drawing;
    }

    public void OnDrawing(Finger finger)
    {
        if (GameplayStatus != GameplayState.Drawing || finger != _drawingFinger) return;
        // The ink left is passed by reference, so the line itself changes the amount that the UI
        // shows and the stars are counted from.
        CurrentLineController!.SetPoint(GameplayUtils.GetWorldPosition(finger), ref CurrentLenght);
        _uiGameplay.UpdateDrawingValue(CurrentLenght);
    }

    public void OnCompletingDrawing(Finger finger)
    {
        if (GameplayStatus != GameplayState.Drawing || finger != _drawingFinger) return;
        // The lift position is offered as a last point before the line becomes a body.
        CurrentLineController!.SetPoint(GameplayUtils.GetWorldPosition(finger), ref CurrentLenght);
        _uiGameplay.UpdateDrawingValue(CurrentLenght);
        CurrentLineController.BeginPhysicRoutine();
        CurrentStageController!.BeginPhysicRoutine();
        GameplayStatus = GameplayState.Running;
        StartCountingTime();
    }

    public void StartCountingTime()
    {
        // Two countdowns running together would each subtract from the same timer, so the former
        // one stops first.
        StopRoutine(_countimeCo);
        _countimeCo = StartRoutine(CountTimeRoutine());
    }

    /// <summary>Whole seconds from the lift: a stage of D seconds is won D seconds later; a fraction rounds up.</summary>
    public IEnumerator CountTimeRoutine()
    {
        while (true)
        {
            // Checked before each wait: 2.5 goes to 1.5, 0.5 and -0.5, which wins after three
            // seconds, and a duration of 0 wins without waiting.
            if (!(CurrentTimmer > 0f))
            {
                WinGame();
                yield break;
            }
            yield return Yielders.Get(1f);
            CurrentTimmer -= 1f;
            _uiGameplay.UpdateTimmerValue(CurrentTimmer);
            // A loss during the wait still updates the timer once, then ends the countdown here.
            if (GameplayStatus == GameplayState.Endgame) yield break;
        }
    }

    public void WinGame()
    {
        // The first outcome stands: a dog dying after the win cannot turn it into a loss, as
        // LoseGame has the same check.
        if (GameplayStatus == GameplayState.Endgame) return;
        AnalyticsManager.LogEvent(StageEventName("StageCompleted"));
        GameplayStatus = GameplayState.Endgame;
        StopEveryThingOnEndGame();
        // Counts ink left, not ink used. With a budget of 9, 2 left gives one star, 3 left gives
        // two and 6 left gives three.
        var stars = GameplayUtils.GetCurrentStar(CurrentLenght, _currentStageData.metaData.maxDrawingLength);
        GameInformation.Instance.listChapters.UpdateWinStage(_currentStageData.ChapterIndex, _currentStageData.StageIndex, stars, 0);
        // Saved now rather than in the follow-up, so the result does not depend on the delayed
        // call.
        StorageHelper.Instance.SaveProgress();
        _uiGameplay.ShowTick(true);
        Node.DelayedCall(FollowUpSeconds, FollowWin);
    }

    public void LoseGame()
    {
        if (GameplayStatus == GameplayState.Endgame) return;
        AnalyticsManager.LogEvent(StageEventName("StageLose"));
        GameplayStatus = GameplayState.Endgame;
        _uiGameplay.ShowTick(false);
        // A loss opens no popup; the same stage loads again by itself after the delay. Bees are
        // not halted as they are on a win.
        Node.DelayedCall(FollowUpSeconds, Retry);
    }

    public void StopEveryThingOnEndGame()
    {
        foreach (var bee in GameplayUtils.ListBeeInStage) bee.OnEndGame();
        foreach (var dog in GameplayUtils.ListDogInStage) dog.OnEndGame();
    }

    // After the last stage of the last chapter the main menu tells what comes next; otherwise the win popup opens.
    void FollowWin()
    {
        var catalogue = GameInformation.Instance.listChapters;
        var stage = _currentStageData;
        // Both indices count from 0: with 3 chapters and 10 stages in the last, only chapter 2,
        // stage 9 ends here.
        if (stage.ChapterIndex >= catalogue.chapters.Count - 1 &&
            stage.StageIndex >= catalogue.chapters[stage.ChapterIndex].listStage.Count - 1)
        {
            // Goes first because it hides all panels and would close the popup shown next.
            BackToMainMenu();
            PopupManager.Instance.ShowPanel<UIBasePanel>(UIPanelEnum.CommingSoon);
            return;
        }
        var open = catalogue.TryGetNextChapter(stage.ChapterIndex, stage.StageIndex, out var next);
        NextStageData = open ? next : null;
        // When the next stage is closed, the same button leads to the star popup instead.
        _uiGameplay.ShowWinGamePanel(open ? GoNext : ShowNotEnoughStarPanel, Retry, BackToMainMenu);
    }

    public void GoNext()
    {
        if (NextStageData is null) return;
        _uiGameplay.ShowTipButton();
        PopupManager.Instance.HideAllPanel();
        GameManager.Instance.LoadGameplay(NextStageData);
    }

    public void Retry()
    {
        StopBeeSounds();
        _uiGameplay.ShowTipButton();
        AnalyticsManager.LogEvent(StageEventName("StageLose"));
        _uiGameplay.FlashRiseAnim();
        PopupManager.Instance.HideAllPanel();
        GameManager.Instance.LoadGameplay(_currentStageData);
    }

    public void BackToMainMenu()
    {
        StopBeeSounds();
        PopupManager.Instance.HideAllPanel();
        GameManager.Instance.LoadMainMenu(false);
    }

    public void ShowChapterList()
    {
        StopBeeSounds();
        PopupManager.Instance.HideAllPanel();
        GameManager.Instance.LoadMainMenu(true);
    }

    public void ShowNotEnoughStarPanel()
    {
        // Also hides all panels, so it must run before the popup opens. The code below needs a
        // chapter after the current one: if that takes 30 stars and 25 are earned, the popup asks
        // for 5.
        ShowChapterList();
        var catalogue = GameInformation.Instance.listChapters;
        PopupManager.Instance.ShowPanel<UIBasePanel>(UIPanelEnum.NotEnoughStar, new Dictionary<object, object>
        {
            [UINotEnoughStarPanel.StarRequiredKey] = catalogue.chapters[_currentStageData.ChapterIndex + 1].numberOfStarRequire,
            [UINotEnoughStarPanel.StarCurrentKey] = catalogue.CurrentStar,
        });
    }

    /// <summary>The tip: only while waiting for drawing; it never waits for the rewarded video it asks for.</summary>
    public void ShowTipRoutine()
    {
        if (GameplayStatus != GameplayState.WaitForDrawing) return;
        // A tip already on screen ends the call, so no second video is requested for it.
        if (CurrentStageController!.TutorialLine is { Node.ActiveSelf: true }) return;
        // When the stage reports false, neither the event nor the video follows.
        if (!CurrentStageController.ShowTutorialTooltipOnReward()) return;
        AnalyticsManager.LogEvent(StageEventName("StageShowTip"));
        AdsHelper.Instance.ShowRewarded(false);
    }

    /// <summary>
    /// Dead bees stay listed and are visited too; StopAudioPlayer does nothing for a bee that holds
    /// no sound.
    /// </summary>
    static void StopBeeSounds()
    {
        foreach (var bee in GameplayUtils.ListBeeInStage) bee.StopAudioPlayer();
    }

    /// <summary>
    /// Joins prefix and one-based numbers: chapter index 0 and stage index 4 give StageBegin_1_5.
    /// </summary>
    string StageEventName(string prefix) =>
        string.Create(CultureInfo.InvariantCulture, $"{prefix}_{stageIndexData.chapterIndex}_{stageIndexData.stageIndex}");
}
