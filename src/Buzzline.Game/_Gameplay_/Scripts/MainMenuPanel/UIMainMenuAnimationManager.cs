/*
 * Sets bool flags on three state machines to take the dog through noticing, running, being hurt
 * and having been hurt. Run, Hurt and Hurted each switch off flags that earlier steps set before
 * raising their own, so they rely on being called in that order.
 */
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Switches of the menu dog's three state machines: the whole dog, its body and its face.</summary>
public class UIMainMenuAnimationManager : Component
{
    const string IsNotice = "isNotice";
    const string IsRun = "isRun";
    const string IsHurt = "isHurt";
    const string IsHurted = "isHurted";

    public AnimStateMachine _wuffelAnim = null!;
    public AnimStateMachine _bodyAnim = null!;
    public AnimStateMachine _faceAnim = null!;

    public void Notice()
    {
        _wuffelAnim.SetBool(IsNotice, true);
        _bodyAnim.SetBool(IsNotice, true);
        _faceAnim.SetBool(IsNotice, true);
    }

    public void Run()
    {
        // The face keeps isNotice during the run; Hurt clears it.
        _wuffelAnim.SetBool(IsNotice, false);
        _bodyAnim.SetBool(IsNotice, false);
        _wuffelAnim.SetBool(IsRun, true);
        _bodyAnim.SetBool(IsRun, true);
    }

    public void Hurt()
    {
        _faceAnim.SetBool(IsNotice, false);
        _wuffelAnim.SetBool(IsRun, false);
        _bodyAnim.SetBool(IsRun, false);
        // The body gets no isHurt, so none of its flags is set until Hurted raises isHurted.
        _wuffelAnim.SetBool(IsHurt, true);
        _faceAnim.SetBool(IsHurt, true);
    }

    public void Hurted()
    {
        _wuffelAnim.SetBool(IsHurt, false);
        _faceAnim.SetBool(IsHurt, false);
        _bodyAnim.SetBool(IsHurted, true);
        _wuffelAnim.SetBool(IsHurted, true);
    }

    /// <summary>
    /// Leaves the dog running, not with every flag off: isRun stays set on the whole dog and the
    /// body, and the rest are cleared. A Notice that follows therefore adds isNotice on top of
    /// isRun.
    /// </summary>
    public void Reset()
    {
        _wuffelAnim.SetBool(IsNotice, false);
        _bodyAnim.SetBool(IsNotice, false);
        _faceAnim.SetBool(IsNotice, false);
        _wuffelAnim.SetBool(IsRun, true);
        _bodyAnim.SetBool(IsRun, true);
        _bodyAnim.SetBool(IsHurted, false);
        _wuffelAnim.SetBool(IsHurted, false);
        _wuffelAnim.SetBool(IsHurt, false);
        _faceAnim.SetBool(IsHurt, false);
    }
}
