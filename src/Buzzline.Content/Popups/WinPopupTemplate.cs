/*
 * Builds the win popup and fills in the panel's references to its banner, level text, coin bar,
 * buttons and coin flight. The parts hang directly from the screen-sized root instead of the
 * shared frame, because confetti has to go in before the frame picture. Siblings added later draw
 * on top, so the order of the calls in Build is the order of the layers.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The win popup: confetti behind a honey frame, the ribbon with the stage label, the star banner, the coin counter,
/// and home, next and retry buttons along the bottom. Flying coins pass above everything.
/// </summary>
public static class WinPopupTemplate
{
    static readonly Vector2 RoundButton = new(150, 150);

    public static UIWinPanel Build(ContentAssets assets)
    {
        var root = Template.Create("WinPopup");
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = UiCanvas.DefaultReferenceSize;
        var panel = root.AddComponent<UIWinPanel>();
        panel._fadeGroup = UiNodes.Fade(root);

        // Must stay ahead of the frame, or the pieces would fall in front of it.
        ConfettiBuilder.Build(root, assets);
        UiNodes.Image("Frame", root, assets.Sprite("Panel"), new Vector2(880, 920), Vector2.Zero);
        panel._winBannerScr = WinBannerBuilder.Build(root, assets, new Vector2(0, 250));

        // The frame is 920 high and centred, so y = 460 sets the ribbon's middle on its top edge.
        var ribbon = UiNodes.Decoration(UiNodes.Image("Ribbon", root, assets.Sprite("Ribbon"), new Vector2(760, 150), new Vector2(0, 460)));
        panel._levelText = UiNodes.Text("LevelText", ribbon.Node, "Level", 60f, Palette.White, assets.Font, new Vector2(520, 90), new Vector2(0, 12));

        panel.coinBar = CoinBar(root, assets);
        // Home and retry mirror each other at -285 and 285; with next spanning -180 to 180, a gap
        // of 30 remains on either side.
        panel._backButton = UiNodes.Button("HomeButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconHome"), RoundButton, new Vector2(-285, -290));
        panel._nextButton = NextButton(root, assets);
        panel._retryButton = UiNodes.Button("RetryButton", root, assets.Sprite("ButtonRound"), assets.Sprite("IconRetry"), RoundButton, new Vector2(285, -290));

        // Added last so the coins fly over the buttons and the banner; the layer fills the root
        // and serves as the flight's own rect.
        var flight = UiNodes.Fill("Flight", root);
        var icons = flight.Node.AddComponent<CollectionIcons>();
        icons.rect = flight;
        icons.coinPref = FlyingCoinTemplate.Build(assets);
        panel.collectionIcons = icons;
        return panel;
    }

    /// <summary>The counter's first child is the coin, its second the coin text.</summary>
    static UiRect CoinBar(SceneNode parent, ContentAssets assets)
    {
        // Keep the coin ahead of the text: the children are told apart by their order, so another
        // child put before them would shift both.
        var bar = UiNodes.Decoration(UiNodes.Image("CoinBar", parent, assets.Sprite("CoinBar"), new Vector2(320, 96), new Vector2(0, -50)));
        UiNodes.Decoration(UiNodes.Image("Coin", bar.Node, assets.Sprite("Coin"), new Vector2(96, 96), new Vector2(-130, 0)));
        UiNodes.Text("CoinText", bar.Node, "x0", 56f, Palette.White, assets.Font, new Vector2(200, 80), new Vector2(30, 2));
        return bar.Node.GetComponent<UiRect>()!;
    }

    static UINormalButton NextButton(SceneNode parent, ContentAssets assets)
    {
        var next = UiNodes.Button("NextButton", parent, assets.Sprite("ButtonGreen"), null, new Vector2(360, 150), new Vector2(0, -290));
        // Moved left of centre to leave room for the arrow icon at the right.
        next.myText = UiNodes.Text("Label", next.Node, "Next", 64f, Palette.White, assets.Font, new Vector2(220, 100), new Vector2(-40, 6));
        UiNodes.Decoration(UiNodes.Image("Icon", next.Node, assets.Sprite("IconNext"), new Vector2(96, 96), new Vector2(110, 4)));
        return next;
    }
}
