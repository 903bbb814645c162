using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Tweens that move, scale or turn a node, or belong to it; destroying the node ends them uncompleted.</summary>
public static class NodeTweens
{
    /// <summary>Moves the world position from where it is when the tween begins.</summary>
    public static ValueTween<Vector3> TweenMove(this SceneNode node, Vector3 target, float seconds) =>
        new(node, () => node.Position, target, seconds, p => node.Position = p, Lerps.Vector3);

    public static ValueTween<Vector3> TweenLocalMove(this SceneNode node, Vector3 target, float seconds) =>
        new(node, () => node.LocalPosition, target, seconds, p => node.LocalPosition = p, Lerps.Vector3);

    /// <summary>Moves only the world x.</summary>
    public static ValueTween<float> TweenMoveX(this SceneNode node, float x, float seconds) =>
        new(node, () => node.Position.X, x, seconds, value =>
        {
            var position = node.Position;
            position.X = value;
            node.Position = position;
        }, Lerps.Float);

    public static ValueTween<Vector3> TweenScale(this SceneNode node, Vector3 target, float seconds) =>
        new(node, () => node.LocalScale, target, seconds, s => node.LocalScale = s, Lerps.Vector3);

    /// <summary>Scales only the local x.</summary>
    public static ValueTween<float> TweenScaleX(this SceneNode node, float x, float seconds) =>
        new(node, () => node.LocalScale.X, x, seconds, value =>
        {
            var scale = node.LocalScale;
            scale.X = value;
            node.LocalScale = scale;
        }, Lerps.Float);

    /// <summary>Adds <paramref name="degrees"/> to the rotation in world axes over the duration.</summary>
    public static RotateByTween TweenRotateBy(this SceneNode node, Vector3 degrees, float seconds) =>
        new(node, degrees, seconds);

    /// <summary>Shakes the local scale by <paramref name="punch"/> and returns it to where it was.</summary>
    public static PunchTween TweenPunchScale(this SceneNode node, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f) =>
        new(node, () => node.LocalScale, s => node.LocalScale = s, punch, seconds, vibrato, elasticity);

    /// <summary>A value from <paramref name="from"/> to <paramref name="to"/>, handed to <paramref name="onUpdate"/> at every update.</summary>
    /// <param name="reuse">A finished value tween of the node that has left the running list plays again instead of
    /// a new one, so that a tween asked for again and again allocates nothing.</param>
    public static ValueTween<float> TweenValue(this SceneNode node, float from, float to, float seconds, Action<float> onUpdate,
        ValueTween<float>? reuse = null) =>
        reuse is not null && reuse.Owner == node && reuse.Replay(from, to, seconds, onUpdate)
            ? reuse
            : new(node, from, to, seconds, onUpdate, Lerps.Float);

    /// <summary>A value tween of the node made ahead and not playing, for <see cref="TweenValue(SceneNode, float, float, float,
    /// Action{float}, ValueTween{float}?)"/> to take up as its reuse, so that the first tween of a node made ahead of play
    /// allocates nothing.</summary>
    public static ValueTween<float> IdleValueTween(this SceneNode node) => new(node, Lerps.Float);

    /// <summary>A whole-number value, rounded to the nearest, handed to <paramref name="onUpdate"/> at every update.</summary>
    public static IntTween TweenValue(this SceneNode node, int from, int to, float seconds, Action<int> onUpdate) =>
        new(node, from, to, seconds, onUpdate);

    /// <summary>Calls <paramref name="call"/> once <paramref name="seconds"/> of game time have passed.</summary>
    /// <param name="reuse">A finished call of the node that has left the running list waits again instead of a new one.</param>
    public static DelayedCall DelayedCall(this SceneNode node, float seconds, Action call, DelayedCall? reuse = null) =>
        reuse is not null && reuse.Owner == node && reuse.Replay(seconds, call) ? reuse : new(node, seconds, call);

    /// <summary>A delayed call of the node made ahead and not waiting, for <see cref="DelayedCall(SceneNode, float, Action,
    /// DelayedCall?)"/> to take up as its reuse.</summary>
    public static DelayedCall IdleDelayedCall(this SceneNode node) => new(node);

    /// <summary>An empty sequence owned by the node; append tweens to it.</summary>
    public static Sequence TweenSequence(this SceneNode node) => new(node);

    /// <summary>Kills every running tween and delayed call of the node, without their completions.</summary>
    public static void KillTweens(this SceneNode node) => TweenRunner.KillAll(node);
}
