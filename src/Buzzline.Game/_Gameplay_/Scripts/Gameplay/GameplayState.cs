namespace Buzzline.Game;

/// <summary>The state of one attempt at a stage.</summary>
public enum GameplayState
{
    Pregame = 0,
    WaitForDrawing = 1,
    Drawing = 2,
    Running = 3,
    PlayTutorial = 4,
    Endgame = 5,
}
