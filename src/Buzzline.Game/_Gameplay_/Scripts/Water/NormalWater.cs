/*
 * Identifies itself as NormalWater solely through ObjectName, adding no other behaviour.
 */
namespace Buzzline.Game;

/// <summary>Harmless water.</summary>
public class NormalWater : BaseStageObject
{
    public override ObjectEnum ObjectName => ObjectEnum.NormalWater;
}
