namespace Buzzline.Engine;

public enum BodyType2D
{
    /// <summary>Moved by forces, gravity and contacts.</summary>
    Dynamic,
    /// <summary>Moved only by its velocity or by code; pushes dynamic bodies and is not pushed.</summary>
    Kinematic,
    /// <summary>Never moves by itself.</summary>
    Static,
}
