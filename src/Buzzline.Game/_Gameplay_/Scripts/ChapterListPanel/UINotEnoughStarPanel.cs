using Buzzline.Engine;

using System.Globalization;

namespace Buzzline.Game;

/// <summary>The popup of a closed chapter: how many more stars it takes, and a button to play on.</summary>
public class UINotEnoughStarPanel : UIBasePanel
{
    /// <summary>Parameter key: stars the closed chapter requires (a whole number).</summary>
    public const string StarRequiredKey = "StarRequired";

    /// <summary>Parameter key: stars earned over all chapters (a whole number).</summary>
    public const string StarCurrentKey = "StarCurrent";

    /// <summary>The gap after the number leaves room for a star picture.</summary>
    const string Announcement = "Collect {0}          to unlock more levels!";

    public UiText _announText = null!;
    public UINormalButton _playButton = null!;
    public int _starNeeded;

    protected override void OnCreate() => _playButton.AddListener(PlayButton);

    /// <summary>A missing key counts as 0; keys that are not texts and other names are ignored.</summary>
    public override void InitPanelData(Dictionary<object, object>? parameters)
    {
        int required = 0, current = 0;
        foreach (var (key, value) in parameters ?? [])
        {
            if (key is not string name) continue;
            if (name == StarRequiredKey) required = Convert.ToInt32(value, CultureInfo.InvariantCulture);
            else if (name == StarCurrentKey) current = Convert.ToInt32(value, CultureInfo.InvariantCulture);
        }
        _announText.Text = string.Format(Announcement, required - current);
    }

    /// <summary>Plays the current stage; the scene change closes the popup.</summary>
    public void PlayButton() => GameManager.Instance.LoadGameplay(GameInformation.Instance.listChapters.GetAndInitStage(-1, -1));
}
