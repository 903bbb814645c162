using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>
/// The gameplay scene booted with its overlay on a stage, and with pictures of their own for the stars and marks,
/// so that which one shows can be told apart whether the game's art is in or not.
/// </summary>
public sealed class DisplayStage : IDisposable
{
    public static readonly Sprite Kept = new("kept", 1, 1);
    public static readonly Sprite Lost = new("lost", 1, 1);
    public static readonly Sprite Yellow = new("yellow", 1, 1);
    public static readonly Sprite Black = new("black", 1, 1);
    public static readonly Sprite Check = new("check", 1, 1);
    public static readonly Sprite Cross = new("cross", 1, 1);

    public DisplayStage(DataFolder folder)
    {
        Audio = new AudioStage(folder);
        var meter = Display._uiPencilMeter;
        meter._miniStarSprite = Kept;
        meter._miniStarLoseSprite = Lost;
        Display._uiTick._vTick = Check;
        Display._uiTick._xTick = Cross;
        var banner = WinPanel._winBannerScr;
        banner._yellowStarSprite = Yellow;
        banner._blackStarSprite = Black;
    }

    public AudioStage Audio { get; }
    public TestGame Game => Audio.Game;
    public UIGameplay Display => GameplayManager.Instance.UIGameplayController;

    /// <summary>The win popup instance the popup manager made at start-up.</summary>
    public UIWinPanel WinPanel => PopupManager.Instance._safeArea.Node.GetComponentsInChildren<UIWinPanel>(includeInactive: true).Single();

    public static SOStage Stage(int chapter, int stage) => GameInformation.Instance.listChapters.GetAndInitStage(chapter, stage);

    /// <summary>Starts <paramref name="stage"/> in place, as a retry or next does, with another budget or countdown when given.</summary>
    public SOStage Start(SOStage stage, float? budget = null, float? seconds = null)
    {
        if (budget is { } ink) stage.metaData.maxDrawingLength = ink;
        if (seconds is { } duration) stage.metaData.duration = duration;
        GameManager.Instance.LoadGameplay(stage);
        return stage;
    }

    public IEnumerable<string?> MiniStars() => Display._uiPencilMeter._star.Select(s => s.Sprite?.Name);

    public IEnumerable<string?> BannerStars()
    {
        var banner = WinPanel._winBannerScr;
        return new[] { banner._star1, banner._star2, banner._star3 }.Select(s => s.Sprite?.Name);
    }

    public void Dispose() => Audio.Dispose();
}
