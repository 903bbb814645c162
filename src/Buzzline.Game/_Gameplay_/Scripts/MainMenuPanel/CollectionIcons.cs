using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Spawns flying icons that land on a target icon, which punches its scale at each arrival.</summary>
public class CollectionIcons : Component
{
    const float PunchSeconds = 0.5f;
    static readonly Vector3 Punch = new(0.2f);

    [NonSerialized] public Tween? scaleTween;
    public UiRect rect = null!;
    public IconCollect coinPref = null!;

    /// <summary><paramref name="onCompleted"/> runs once for every icon that arrives.</summary>
    public void Show(string iconName, int numberIcon, Vector3 start, UiRect targetIconToMove, Action? onCompleted)
    {
        void Arrive()
        {
            scaleTween?.Kill();
            targetIconToMove.Node.LocalScale = Vector3.One;
            scaleTween = targetIconToMove.Node.TweenPunchScale(Punch, PunchSeconds, 10, 1f).SetEase(Ease.InOutElastic);
            onCompleted?.Invoke();
        }

        for (var i = 0; i < numberIcon; i++)
        {
            var icon = ObjectPool.Spawn(coinPref, rect.Node);
            icon.ShowFinishEvent = Arrive;
            icon.SetParent(rect.Node)
                .SetPosition(start)
                .SetLocalScale(Vector3.One)
                .Initial(new IconCollectData(iconName, Vector3.Zero, targetIconToMove.Node.Position))
                .Show();
        }
    }
}
