using System.Numerics;

namespace Buzzline.Content;

/// <summary>
/// Where each part of the dog sits in the one drawing its pictures were cut from: x right and y down in pixels of
/// the 160 × 150 frame. Every part turns about this point, so the stage dog and the menu dog both place parts here.
/// </summary>
public static class DogDrawing
{
    public static readonly Vector2 LegBackFar = new(43, 118);
    public static readonly Vector2 LegFrontFar = new(94, 118);
    public static readonly Vector2 LegBack = new(54, 118);
    public static readonly Vector2 LegFront = new(105, 118);
    public static readonly Vector2 Tail = new(44, 97);
    public static readonly Vector2 Body = new(72, 112);
    public static readonly Vector2 Neck = new(110, 98);
    public static readonly Vector2 EarLeft = new(93, 42);
    public static readonly Vector2 EarRight = new(131, 42);
    public static readonly Vector2 FaceCentre = new(114, 76);
    public static readonly Vector2 EyesCentre = new(114, 67);
    public static readonly Vector2 Pupil1 = new(101, 67);
    public static readonly Vector2 Pupil2 = new(127, 67);
    public static readonly Vector2 ScareMark = new(143, 22);
}
