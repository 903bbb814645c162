namespace Buzzline.Game;

/// <summary>Water that kills the bees and the dogs that touch it.</summary>
public class DangerWater : BaseStageObject
{
    public override ObjectEnum ObjectName => ObjectEnum.DangerousWater;
}
