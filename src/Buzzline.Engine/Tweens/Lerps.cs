using System.Numerics;

namespace Buzzline.Engine;

/// <summary>Straight blends from a start to an end; eases past 1 carry them beyond the end.</summary>
internal static class Lerps
{
    public static readonly Func<float, float, float, float> Float = static (from, to, t) => from + (to - from) * t;
    public static readonly Func<Vector3, Vector3, float, Vector3> Vector3 = static (from, to, t) => from + (to - from) * t;
}
