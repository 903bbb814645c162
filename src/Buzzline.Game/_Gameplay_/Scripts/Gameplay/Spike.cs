using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Spikes kill the bees and the dogs that touch them.</summary>
public class Spike : BaseStageObject
{
    public override ObjectEnum ObjectName => ObjectEnum.Spike;

    protected override void OnCreate()
    {
        base.OnCreate();
        Node.GetComponent<SpriteView>()!.SortingOrder = 15;
    }
}
