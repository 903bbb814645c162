namespace Buzzline.Game;

/// <summary>The kind of a stage object. Kinds below <see cref="DangerousWater"/> block drawing.</summary>
public enum ObjectEnum
{
    Ground = 0,
    InteractableObject = 1,
    Beehive = 2,
    Dog = 3,
    Spike = 4,
    DangerousWater = 5,
    NormalWater = 6,
    Bee = 7,
    LineDraw = 8,
}
