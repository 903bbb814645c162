using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The gameplay scene's controller: one attempt at a stage. For now it only takes the stage it is given.</summary>
public class GameplayManager : Component
{
    SOStage? _currentStageData;

    public SOStage? CurrentStageData => _currentStageData;

    /// <summary>Builds an attempt at <paramref name="stageData"/>, then calls <paramref name="onCompleted"/>.</summary>
    public void LoadLevel(SOStage stageData, Action? onCompleted)
    {
        _currentStageData = stageData;
        onCompleted?.Invoke();
    }

    /// <summary>Opens drawing.</summary>
    public void StartTheGame()
    {
    }
}
