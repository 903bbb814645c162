using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The label of the stars earned over all chapters.</summary>
public class UICurrentStar : Component
{
    public UiText _text = null!;

    public void InitData(SOListChapter listChapter) =>
        _text.Text = string.Format("{0}/ {1}", listChapter.CurrentStar, listChapter.MaxStar);
}
