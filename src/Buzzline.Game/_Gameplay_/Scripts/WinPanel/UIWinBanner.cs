using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The three stars of the win popup: earned ones yellow, missed ones black.</summary>
public class UIWinBanner : Component
{
    public UiImage _star1 = null!;
    public UiImage _star2 = null!;
    public UiImage _star3 = null!;
    public Sprite? _blackStarSprite;
    public Sprite? _yellowStarSprite;

    public void ShowStar(int star)
    {
        _star1.Sprite = _star2.Sprite = _star3.Sprite = _yellowStarSprite;
        if (star <= 2) _star3.Sprite = _blackStarSprite;
        if (star <= 1) _star2.Sprite = _blackStarSprite;
        if (star <= 0) _star1.Sprite = _blackStarSprite;
    }
}
