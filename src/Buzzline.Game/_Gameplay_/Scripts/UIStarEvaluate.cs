using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The five star buttons of the rating popup: a tap chooses its star and colours the stars up to it.</summary>
public class UIStarEvaluate : Component
{
    const int Stars = 5;

    public UIEvaluatePanel _evaluatePanelScr = null!;
    public Sprite? _yellowStar;
    public Sprite? _blackStar;

    /// <summary>First to fifth star.</summary>
    public UiButton[] _starButton = new UiButton[Stars];

    protected override void OnStart()
    {
        for (var k = 0; k < Stars; k++)
        {
            var index = k;
            _starButton[k].OnClick.AddListener(() => SetStarEvaluate(index));
        }
    }

    /// <summary>Chooses the star at <paramref name="index"/>, 0 to 4.</summary>
    public void SetStarEvaluate(int index)
    {
        for (var i = 0; i < Stars; i++)
            _starButton[i].Node.GetComponent<UiImage>()!.Sprite = i <= index ? _yellowStar : _blackStar;
        _evaluatePanelScr.starEveluate = index + 1;
    }
}
