namespace Buzzline.Game;

/// <summary>The popup after the last stage of the last chapter; it only tells that more is coming.</summary>
public class UICommingSoonPanel : UIBasePanel
{
}
