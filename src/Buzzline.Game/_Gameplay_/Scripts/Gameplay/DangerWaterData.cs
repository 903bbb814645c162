using System.Numerics;

namespace Buzzline.Game;

/// <summary>Where and how a stage spawns a dangerous water: world position, local scale, local rotation in degrees.</summary>
[Serializable]
public class DangerWaterData
{
    public Vector3 position;
    public Vector3 localScale = Vector3.One;
    public Vector3 eulerAngle;
}
