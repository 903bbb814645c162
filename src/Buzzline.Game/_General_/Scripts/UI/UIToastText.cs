using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A floating text that rises and fades out over two seconds, then goes back to the pool.</summary>
public class UIToastText : Component
{
    const float LifeSeconds = 2f;
    const float RisePerUpdate = 3f;

    public UiText text = null!;
    public FadeGroup fadeGroup = null!;

    public void InitData(Vector3 position, string value, Color color)
    {
        Node.Position = position;
        text.Text = value;
        text.Color = color;
        Node.TweenValue(0f, 1f, LifeSeconds, Rise).SetEase(Ease.InQuad).OnComplete(() => ObjectPool.TakeBack(this));
    }

    // Every update lifts it by 3 p: the move toward 3 units higher by the fraction p.
    void Rise(float progress)
    {
        Node.Position += new Vector3(0f, RisePerUpdate * Math.Clamp(progress, 0f, 1f), 0f);
        fadeGroup.Alpha = 1f - MathF.Min(progress * progress, 1f);
    }
}
