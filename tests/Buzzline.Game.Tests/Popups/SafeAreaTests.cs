/*
 * Checks that a requested safe-area fit waits until an SdkAdsHelper exists and then spans the
 * whole parent.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class SafeAreaTests
{
    [Fact]
    public void The_safe_area_is_fitted_only_once_the_ads_front_exists_and_the_whole_screen_spans_the_parent()
    {
        using var stage = new PopupStage();
        var safeArea = stage.Manager._safeArea;
        // An inset that no full-screen fit would produce, so unchanged anchors show that no fit
        // has run.
        safeArea.AnchorMin = new Vector2(0.1f, 0.1f);
        var fitting = safeArea.Node.GetComponent<RectSafeArea>()!;

        fitting.Refresh();
        stage.Seconds(1.5f);
        Assert.Equal(new Vector2(0.1f, 0.1f), safeArea.AnchorMin);

        // Refresh is not called again; the fit must follow within 1.1 s.
        new SceneNode("Ads").AddComponent<SdkAdsHelper>();
        stage.Seconds(1.1f);

        Assert.Equal(Vector2.Zero, safeArea.AnchorMin);
        Assert.Equal(Vector2.One, safeArea.AnchorMax);
    }
}
