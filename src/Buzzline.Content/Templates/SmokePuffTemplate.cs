using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The smoke puff a dying bee or dog bursts into.</summary>
public static class SmokePuffTemplate
{
    /// <summary>Shorter than the fade of 19 steps (0.4 s), so the fade alone decides when a puff goes.</summary>
    const float LifeSeconds = 0.2f;

    public static SmokeParticless Build(ContentAssets art)
    {
        var root = Template.Create("SmokePuff");
        var puff = root.AddComponent<SmokeParticless>();
        puff._sp = root.AddComponent<SpriteView>();
        puff._sp.SortingOrder = StageLook.SmokeOrder;
        puff._lifeTime = LifeSeconds;
        for (var i = 0; i < ArtNames.Smoke.Length; i++) puff._sprites[i] = art.Sprite(ArtNames.Smoke[i]);
        return puff;
    }
}
