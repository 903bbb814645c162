using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>One coin of the win popup's coin flight, at the tuning the flight was made for.</summary>
public static class FlyingCoinTemplate
{
    public static IconCollect Build(ContentAssets assets)
    {
        var root = Template.Create("FlyingCoin");
        var rect = root.AddComponent<UiRect>();
        rect.SizeDelta = new Vector2(80, 80);
        var image = root.AddComponent<UiImage>();
        image.Sprite = assets.Sprite("Coin");
        image.RaycastTarget = false;
        var icon = root.AddComponent<IconCollect>();
        icon.rect = rect;
        icon.iconImg = image;
        return icon;
    }
}
