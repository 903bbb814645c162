namespace Buzzline.Game;

/// <summary>Player-facing switches of the ads front.</summary>
public static class PlayerDataHelper
{
    public static bool canShowRateUs => true;
}
