using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Tests;

/// <summary>A finger drawing a path at a player's steady pace: pressed at the first point, moved about one step a frame, lifted at the last.</summary>
public static class ScriptedStroke
{
    /// <summary>World units the finger moves in a frame.</summary>
    public const float Step = 0.12f;

    public static void Draw(HeadlessPointer finger, IReadOnlyList<Vector3> path, Action runFrame, float step = Step)
    {
        finger.PressAt(path[0]);
        runFrame();
        for (var i = 1; i < path.Count; i++)
        {
            var moves = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(path[i - 1], path[i]) / step));
            for (var m = 1; m <= moves; m++)
            {
                finger.PressAt(Vector3.Lerp(path[i - 1], path[i], m / (float)moves));
                runFrame();
            }
        }
        finger.ReleaseAt(path[^1]);
        runFrame();
    }
}
