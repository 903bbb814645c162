namespace Buzzline.Game;

/// <summary>The kinds of popup the popup manager shows.</summary>
public enum UIPanelEnum
{
    Settings = 40,
    NotEnoughStar = 41,
    Evalue = 42,
    Win = 43,
    CommingSoon = 44,
}
