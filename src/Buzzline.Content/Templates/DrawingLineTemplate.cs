using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The player's line: the ink stroke, the red preview of a refused step, its colliders and its body.</summary>
public static class DrawingLineTemplate
{
    /// <summary>The ink look of the art: thick enough to read as a solid bar on a phone.</summary>
    public const float Width = 0.2f;

    // The game's own default: the line keeps a point every fifth of a unit, so a budget of 15 holds about 75 points.
    const float MinDistanceThreshold = 0.2f;

    public static LineRenderController Build()
    {
        var root = Template.Create("DrawingLine");
        var line = root.AddComponent<LineRenderController>();
        line._minDistanceThreshold = MinDistanceThreshold;
        // Static while drawing: the line stays where it is drawn until the finger lifts.
        NodeKit.Body(root, BodyType2D.Static).AngularDrag = 0.5f;
        line._lineStroke = Stroke(root, StageLook.Ink, StageLook.LineOrder);
        line._polygonCollider = root.AddComponent<PolygonCollider2D>();
        line._edgeCollider = root.AddComponent<EdgeCollider2D>();
        // Two equal points make no shape: a line lifted without a move has no outline.
        line._edgeCollider.Points = [Vector2.Zero, Vector2.Zero];

        var preview = new SceneNode("Refused", root);
        preview.SetActive(false);
        line._redLineStroke = Stroke(preview, StageLook.Refused, StageLook.LineOrder + 1);
        return line;
    }

    static LineStroke Stroke(SceneNode node, Color color, int order)
    {
        var stroke = node.AddComponent<LineStroke>();
        stroke.UseWorldSpace = false;
        stroke.StartWidth = stroke.EndWidth = Width;
        stroke.StartColor = stroke.EndColor = color;
        stroke.SortingOrder = order;
        return stroke;
    }
}
