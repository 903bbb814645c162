namespace Buzzline.Game;

/// <summary>A game settings asset without fields.</summary>
public class SOGameSetting
{
}
