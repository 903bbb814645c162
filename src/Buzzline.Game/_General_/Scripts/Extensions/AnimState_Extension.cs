using System.Collections;
using System.Diagnostics.CodeAnalysis;
using Buzzline.Engine;

namespace AnimStateExtension;

/// <summary>Tests and waits on the current state of an animation state machine; a missing machine counts as finished.</summary>
public static class AnimState_Extension
{
    /// <summary>
    /// Whether the current state has played to its end, and, when <paramref name="stateName"/> is given, is that state.
    /// </summary>
    public static bool IsFinished(this AnimStateMachine? controller, string? stateName = null)
    {
        if (!Exists(controller))
        {
            return true;
        }
        if (controller.NormalizedTime < 1f)
        {
            return false;
        }
        return stateName is null || controller.CurrentStateName == stateName;
    }

    /// <summary>Routine that ends once the current state has played to its end, checking from its first step.</summary>
    public static IEnumerator WaitForFinish(this AnimStateMachine? controller)
    {
        while (Exists(controller) && controller.NormalizedTime < 1f)
        {
            yield return null;
        }
    }

    /// <summary>Routine that waits for the named state to begin, then for it to end or give way to another.</summary>
    public static IEnumerator WaitForFinish(this AnimStateMachine? controller, string stateName)
    {
        while (Exists(controller) && controller.CurrentStateName != stateName)
        {
            yield return null;
        }
        while (Exists(controller) && controller.NormalizedTime < 1f && controller.CurrentStateName == stateName)
        {
            yield return null;
        }
    }

    // A destroyed machine no longer plays; waiting on it would never end.
    private static bool Exists([NotNullWhen(true)] AnimStateMachine? controller) => controller is { IsDestroyed: false };
}
