using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// Every popup kind in value order. The win popup stays until the player picks a button, so a tap beside it does
/// nothing; the other kinds get their templates with the game's screens.
/// </summary>
public static class PopupRegistry
{
    public static List<PopupManager.PanelInformation> Build(ContentAssets assets) =>
    [
        Row(UIPanelEnum.Settings, null, closeOnTapDimmer: true),
        Row(UIPanelEnum.NotEnoughStar, null, closeOnTapDimmer: true),
        Row(UIPanelEnum.Evalue, null, closeOnTapDimmer: false),
        Row(UIPanelEnum.Win, WinPopupTemplate.Build(assets), closeOnTapDimmer: false),
        Row(UIPanelEnum.CommingSoon, null, closeOnTapDimmer: true),
    ];

    static PopupManager.PanelInformation Row(UIPanelEnum kind, UIBasePanel? template, bool closeOnTapDimmer) =>
        new() { panelName = kind, uIBasePanel = template, closeOnTapDimmer = closeOnTapDimmer };
}
