using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The star banner: a slowly turning sunburst behind three stars, the middle one bigger and higher. Each time the
/// popup shows, the stars pop in one after another once the popup has slid into place.
/// </summary>
public static class WinBannerBuilder
{
    const float PopStartSeconds = 0.3f;
    const float PopStepSeconds = 0.15f;
    const float PopSeconds = 0.3f;
    const float SunburstTurnSeconds = 12f;

    public static UIWinBanner Build(SceneNode parent, ContentAssets assets, Vector2 at)
    {
        var root = UiNodes.Rect("Banner", parent, new Vector2(800, 400), at).Node;
        var sunburst = UiNodes.Decoration(UiNodes.Image("Sunburst", root, assets.Sprite("Sunburst"), new Vector2(560, 560), Vector2.Zero));
        var spin = sunburst.Node.AddComponent<AnimStateMachine>();
        spin.AddState("Spin", new AnimationClip("Spin", loop: true)
            .Add("", AnimProperty.RotationZ, new Keyframe(0f, 0f), new Keyframe(SunburstTurnSeconds, -360f)));

        var banner = root.AddComponent<UIWinBanner>();
        banner._yellowStarSprite = assets.Sprite("StarYellow");
        banner._blackStarSprite = assets.Sprite("StarBlack");
        banner._star1 = Star(root, "Star1", new Vector2(180, 171), new Vector2(-230, -30));
        banner._star2 = Star(root, "Star2", new Vector2(240, 228), new Vector2(0, 20));
        banner._star3 = Star(root, "Star3", new Vector2(180, 171), new Vector2(230, -30));
        root.AddComponent<AnimStateMachine>().AddState("Pop", PopClip("Star1", "Star2", "Star3"));
        return banner;
    }

    static UiImage Star(SceneNode parent, string name, Vector2 size, Vector2 at) =>
        UiNodes.Decoration(UiNodes.Image(name, parent, null, size, at));

    // Each star grows from nothing past its size and settles, a step after the one before.
    static AnimationClip PopClip(params string[] stars)
    {
        var clip = new AnimationClip("Pop");
        for (var i = 0; i < stars.Length; i++)
        {
            var start = PopStartSeconds + i * PopStepSeconds;
            Keyframe[] keys = [new(0f, 0f), new(start, 0f), new(start + PopSeconds * 0.6f, 1.25f), new(start + PopSeconds, 1f)];
            clip.Add(stars[i], AnimProperty.ScaleX, keys).Add(stars[i], AnimProperty.ScaleY, keys);
        }
        return clip;
    }
}
