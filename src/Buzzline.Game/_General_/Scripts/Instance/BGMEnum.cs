namespace Buzzline.Game;

/// <summary>Music ids; the music registry is keyed by them.</summary>
public enum BGMEnum
{
    MainMenu = 0,
    Gameplay = 1,
}
