using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// Every popup kind in value order. The win popup stays until the player picks a button, so a tap beside it does
/// nothing; every other popup also closes on a tap beside it, which is the only way out of the not-enough-stars and
/// coming-soon popups short of playing on.
/// </summary>
public static class PopupRegistry
{
    public static List<PopupManager.PanelInformation> Build(ContentAssets assets) =>
    [
        Row(UIPanelEnum.Settings, SettingsPopupTemplate.Build(assets), closeOnTapDimmer: true),
        Row(UIPanelEnum.NotEnoughStar, NotEnoughStarPopupTemplate.Build(assets), closeOnTapDimmer: true),
        Row(UIPanelEnum.Evalue, RatingPopupTemplate.Build(assets), closeOnTapDimmer: true),
        Row(UIPanelEnum.Win, WinPopupTemplate.Build(assets), closeOnTapDimmer: false),
        Row(UIPanelEnum.CommingSoon, ComingSoonPopupTemplate.Build(assets), closeOnTapDimmer: true),
    ];

    static PopupManager.PanelInformation Row(UIPanelEnum kind, UIBasePanel? template, bool closeOnTapDimmer) =>
        new() { panelName = kind, uIBasePanel = template, closeOnTapDimmer = closeOnTapDimmer };
}
