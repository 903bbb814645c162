using System.Collections;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// The main menu's endless little play: the dog strolls in, notices the bee, flees, turns, is stung and spins away,
/// every 19 seconds. It runs from the scene's first frame, whether or not the boot has finished.
/// </summary>
public class IntroManager : Component
{
    const int Track = 0;
    const float FigureScale = 0.4f;

    public SceneNode dogNode = null!;
    public SkeletalAnimation anim = null!;

    /// <summary>What the dog's eyes look at.</summary>
    public SceneNode target = null!;

    /// <summary>The point the figure's eyes follow.</summary>
    public SceneNode eyeConstraint = null!;

    /// <summary>While set, the eyes follow <see cref="target"/>.</summary>
    public bool isNotice;

    /// <summary>Centre of the eyes' travel.</summary>
    public SceneNode beginPos = null!;

    /// <summary>How far the eyes move from <see cref="beginPos"/> while looking, in world units.</summary>
    public float radius;

    public AnimStateMachine beeAnim = null!;

    protected override void OnStart() => StartRoutine(IntroProcess());

    protected override void OnUpdate()
    {
        if (isNotice) LookAtTarget();
    }

    public IEnumerator IntroProcess()
    {
        var figure = anim.Node;
        while (true)
        {
            beeAnim.Enabled = true;
            figure.LocalScale = new Vector3(FigureScale);
            anim.SetAnimation(Track, "wait", true);
            dogNode.TweenScaleX(1.1f, 0.5f).SetLoops(10, LoopType.Yoyo).SetEase(Ease.Linear);
            dogNode.TweenMoveX(0f, 4f);
            yield return Yielders.Get(5f);

            anim.SetAnimation(Track, "notice", true);
            isNotice = true;
            yield return Yielders.Get(1f);

            dogNode.TweenMoveX(-4f, 3f);
            yield return Yielders.Get(3f);

            figure.LocalScale = new Vector3(-FigureScale, FigureScale, FigureScale);
            dogNode.TweenMoveX(0f, 3f);
            yield return Yielders.Get(3f);

            isNotice = false;
            anim.SetAnimation(Track, "injuring", true);
            yield return Yielders.Get(1.5f);

            anim.QueueAnimation(Track, "injured", true, 0f);
            yield return Yielders.Get(0.5f);

            dogNode.TweenMoveX(4f, 1.5f).SetEase(Ease.Linear);
            dogNode.TweenRotateBy(new Vector3(0f, 0f, -360f), 1.5f).SetEase(Ease.Linear);
            yield return Yielders.Get(2f);

            beeAnim.Enabled = false;
            yield return Yielders.Get(3f);
        }
    }

    // Only the direction counts: the z part lengthens it but is not applied.
    void LookAtTarget()
    {
        var centre = beginPos.Position;
        var d = target.Position - centre;
        var length = d.Length();
        var u = length > 0.00001f ? d / length : Vector3.Zero;
        eyeConstraint.Position = new Vector3(centre.X + u.X * radius, centre.Y + u.Y * radius, 0f);
    }
}
