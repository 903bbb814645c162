namespace Buzzline.Game;

/// <summary>Static terrain: bees bounce off it and the line cannot be drawn into it.</summary>
public class Ground : BaseStageObject
{
    public override ObjectEnum ObjectName => ObjectEnum.Ground;
}
