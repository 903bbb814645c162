using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>A loose object: it holds still while the line is drawn and falls with its own mass afterwards.</summary>
public class InteractableObject : BaseStageObject
{
    public float _mass = 10f;

    public override ObjectEnum ObjectName => ObjectEnum.InteractableObject;

    protected override void OnCreate()
    {
        base.OnCreate();
        var sprite = Node.GetComponent<SpriteView>();
        if (sprite is not null) sprite.SortingOrder = 6;
    }

    public override void StartPhysicRoutine()
    {
        myBody!.Mass = _mass;
        myBody.BodyType = BodyType2D.Dynamic;
    }
}
