namespace Buzzline.Engine;

/// <summary>What a keyframed track of a clip drives on its node.</summary>
public enum AnimProperty
{
    PositionX,
    PositionY,
    /// <summary>Turn about the z axis in degrees.</summary>
    RotationZ,
    ScaleX,
    ScaleY,
    /// <summary>Alpha of the node's coloured component (sprite, image, text).</summary>
    Alpha,
    /// <summary>The node's active flag: on from 0.5 up, held from one key to the next.</summary>
    Active,
}
