using System.Numerics;

namespace Buzzline.Game;

/// <summary>Where and how a stage spawns a hive: world position, local scale, local rotation in degrees per axis.</summary>
[Serializable]
public class BeeHiveData
{
    public Vector3 position;
    public Vector3 localScale = Vector3.One;
    public Vector3 eulerAngle;
}
