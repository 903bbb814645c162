/*
 * Plays face states by name on the state machine that OnCreate finds on the same node, so creation
 * must come before any play call.
 */
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The dog rig's face states.</summary>
public class FaceAnimation : Component
{
    public AnimStateMachine anim = null!;

    protected override void OnCreate() => anim = Node.GetComponent<AnimStateMachine>()!;

    public void Idle() => anim.Play("Idle");
    public void Injuring() => anim.Play("Injuring");
    public void Scare() => anim.Play("Scare");
    public void WinLaugh() => anim.Play("WinLaugh");
}
