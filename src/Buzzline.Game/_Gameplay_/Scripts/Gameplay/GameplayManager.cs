using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The gameplay scene's controller: one attempt at a stage. For now it only takes the stage it is given and resets the overlay.</summary>
public class GameplayManager : Component
{
    /// <summary>The component of the gameplay scene, set on its creation.</summary>
    public static GameplayManager Instance = null!;

    public GameplayState GameplayStatus;

    SOStage? _currentStageData;

    /// <summary>The in-stage display.</summary>
    public UIGameplay _uiGameplay = null!;

    public SOStage? CurrentStageData => _currentStageData;

    public UIGameplay UIGameplayController => _uiGameplay;

    protected override void OnCreate() => Instance = this;

    /// <summary>Builds an attempt at <paramref name="stageData"/>, then calls <paramref name="onCompleted"/>.</summary>
    public void LoadLevel(SOStage stageData, Action? onCompleted)
    {
        GameplayStatus = GameplayState.Pregame;
        _currentStageData = stageData;
        onCompleted?.Invoke();
    }

    /// <summary>Opens drawing.</summary>
    public void StartTheGame()
    {
        GameplayStatus = GameplayState.WaitForDrawing;
        _uiGameplay.InitData(_currentStageData!);
    }
}
