/*
 * Switches body animation by state name on the node's AnimStateMachine, which OnCreate must fetch
 * before any state method runs.
 */
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>The dog rig's body states.</summary>
public class BodyAnimation : Component
{
    public AnimStateMachine anim = null!;

    protected override void OnCreate() => anim = Node.GetComponent<AnimStateMachine>()!;

    public void Idle() => anim.Play("Idle");
    public void Injured() => anim.Play("Injured");
    public void Scare() => anim.Play("Scare");
}
