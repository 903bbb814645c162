using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The tip's hint line: white, as wide as the ink, fading between opaque and half transparent; a dark border fades
/// with it, so it reads on the pale day sky as on the night one.
/// </summary>
public static class TutorialLineTemplate
{
    public static LineStroke Build()
    {
        var root = Template.Create("TutorialLine");
        var stroke = root.AddComponent<LineStroke>();
        stroke.UseWorldSpace = true;
        stroke.StartWidth = stroke.EndWidth = DrawingLineTemplate.Width;
        stroke.StartColor = stroke.EndColor = Color.White;
        stroke.OutlineWidth = 0.05f;
        stroke.OutlineColor = StageLook.HintEdge;
        stroke.SortingOrder = StageLook.HintOrder;
        return stroke;
    }
}
