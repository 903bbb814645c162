using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A stage object that reacts to the stage objects it touches.</summary>
public abstract class BaseStageDestroyableObject : BaseStageObject
{
    /// <summary>The other party is the other body's node, or the other collider's own node when it has no body.</summary>
    protected override void OnContactBegin(Contact2D contact)
    {
        var other = contact.Node.GetComponent<BaseStageObject>();
        if (other is not null) OnCollisionDetected(other);
    }

    protected override void OnTriggerBegin(Collider2D other)
    {
        var stageObject = other.Node.GetComponent<BaseStageObject>();
        if (stageObject is not null) OnCollisionDetected(stageObject);
    }

    /// <summary>Every physics step of a contact that lasts; nothing reacts to it yet.</summary>
    protected override void OnContactStay(Contact2D contact) { }

    public virtual void OnCollisionDetected(BaseStageObject component) { }
}
