/*
 * Arithmetic on vectors written as extension methods, so that shifting, scaling and replacing
 * components can be chained in one expression. The caller's variable keeps its old value until the
 * result is assigned back, so a call made as a bare statement has no effect. Apart from the random
 * offset, each result depends on the arguments alone.
 */
using System.Numerics;
using Buzzline.Engine;

namespace VectorExtension;

/// <summary>Small vector operations; each takes the vector by value and returns a new one.</summary>
public static class Vector_Extension
{
    public static Vector3 MoveBy(this Vector3 vector, Vector3 vectorDistance) => vector + vectorDistance;

    public static Vector3 MoveBy(this Vector3 vector, float x, float y, float z) => new(vector.X + x, vector.Y + y, vector.Z + z);

    public static Vector3 ScaleBy(this Vector3 vector, float x, float y, float z) => new(vector.X * x, vector.Y * y, vector.Z * z);

    public static Vector3 ScaleBy(this Vector3 vector, Vector3 scale) => vector * scale;

    public static Vector3 MoveX(this Vector3 vector, float x) => vector with { X = vector.X + x };

    public static Vector3 MoveY(this Vector3 vector, float y) => vector with { Y = vector.Y + y };

    public static Vector3 MoveZ(this Vector3 vector, float z) => vector with { Z = vector.Z + z };

    /// <summary>
    /// Z is carried over: (1, 2, 3) set to 5 and 6 gives (5, 6, 3).
    /// </summary>
    public static Vector3 Set(this Vector3 vector, float x, float y) => vector with { X = x, Y = y };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    public static Vector2 SetX(this Vector2 vector, float x) => vector with { X = x };

    public static Vector2 SetY(this Vector2 vector, float y) => vector with { Y = y };

    /// <summary>x and y moved by uniform random amounts within ±offset, both ends included; x is drawn first, z is kept.</summary>
    public static Vector3 RandomValue(this Vector3 vector, float offsetX, float offsetY)
    {
        // The offsets are expected to be zero or more, since a negative one would pass the larger
        // bound first.
        var dx = SharedRandom.Range(-offsetX, offsetX);
        // A separate draw for y spreads the results over a rectangle: offsets 2 and 1 cover an
        // area 4 wide and 2 high.
        var dy = SharedRandom.Range(-offsetY, offsetY);
        return new Vector3(vector.X + dx, vector.Y + dy, vector.Z);
    }
}
