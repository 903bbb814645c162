namespace Buzzline.Engine;

public static class FadeGroupTweens
{
    /// <summary>Tweens the group's alpha from its value when the tween begins; owned by the group's node.</summary>
    public static ValueTween<float> TweenAlpha(this FadeGroup group, float alpha, float seconds) =>
        new(group.Node, () => group.Alpha, alpha, seconds, value => group.Alpha = value, Lerps.Float);
}
