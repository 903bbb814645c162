using System.Numerics;

namespace Buzzline.Game;

/// <summary>Where a stage spawns a dog, in world coordinates.</summary>
[Serializable]
public class DogData
{
    public Vector3 position;
}
