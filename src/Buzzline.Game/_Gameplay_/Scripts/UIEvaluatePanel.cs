using System.Globalization;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A five-star rating popup; confirming only writes the rating to the log. No screen opens it.</summary>
public class UIEvaluatePanel : UIBasePanel
{
    /// <summary>The chosen rating from 1 to 5; 0 while none is chosen. Kept from one showing to the next.</summary>
    public int starEveluate { get; set; }

    public UINormalButton _confirmButton = null!;
    public UINormalButton _closeButton = null!;

    protected override void OnStart()
    {
        starEveluate = 0;
        _confirmButton.AddListener(ConfirmButton);
        _closeButton.AddListener(CloseButton);
    }

    public void SetStarEvalue(int value) => starEveluate = value;

    /// <summary>Logged in every build.</summary>
    public void ConfirmButton()
    {
        DebugLog.Log("Evalated Star: " + starEveluate.ToString(CultureInfo.InvariantCulture));
        SelfClosePanel();
    }

    public void CloseButton() => SelfClosePanel();
}
