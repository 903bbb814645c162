/*
 * Ranks nodes of the survivors scene last, then lifts the deeper node to the other's depth and
 * climbs both until they share a parent, where sibling index decides.
 */
namespace Buzzline.Engine;

/// <summary>Compares nodes by where they come in a depth-first walk of the loaded scenes.</summary>
internal static class HierarchyOrder
{
    public static int Compare(SceneNode a, SceneNode b)
    {
        if (a == b) return 0;
        var rootOrder = SceneRank(a).CompareTo(SceneRank(b));
        if (rootOrder != 0) return rootOrder;
        int depthA = Depth(a), depthB = Depth(b);
        // A negative count climbs nothing, so only the deeper node moves.
        var upA = Climb(a, depthA - depthB);
        var upB = Climb(b, depthB - depthA);
        // One node is the other's ancestor, and the ancestor comes first.
        if (upA == upB) return depthA.CompareTo(depthB);
        // Roots share a null parent, which ends the climb.
        while (upA.Parent != upB.Parent)
        {
            upA = upA.Parent!;
            upB = upB.Parent!;
        }
        return upA.SiblingIndex.CompareTo(upB.SiblingIndex);
    }

    static int SceneRank(SceneNode node) => node.Scene == SceneManager.Survivors ? 1 : 0;

    static int Depth(SceneNode node)
    {
        var depth = 0;
        for (var p = node.Parent; p is not null; p = p.Parent) depth++;
        return depth;
    }

    static SceneNode Climb(SceneNode node, int steps)
    {
        for (var i = 0; i < steps; i++) node = node.Parent!;
        return node;
    }
}
