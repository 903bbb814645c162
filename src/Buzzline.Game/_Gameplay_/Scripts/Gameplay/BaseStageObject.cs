using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Everything that takes part in a stage: its kind, its body and the three moments of a stage.</summary>
public class BaseStageObject : Component
{
    /// <summary>The object's body: the one on its own node, else the first among its descendants.</summary>
    public Body2D? myBody;

    public virtual ObjectEnum ObjectName => ObjectEnum.NormalWater;

    /// <summary>Once, after the stage is built.</summary>
    public virtual void DoActionOnLoadCompleted() { }

    /// <summary>Once, when the drawn line becomes a body.</summary>
    public virtual void StartPhysicRoutine() { }

    /// <summary>On bees and dogs, when the stage is won.</summary>
    public virtual void OnEndGame() { }

    // The content sets no body by hand; the object finds its own as an editor would when it is set up.
    protected override void OnCreate() =>
        myBody ??= Node.GetComponent<Body2D>() ?? Node.GetComponentInChildren<Body2D>(includeInactive: true);
}
