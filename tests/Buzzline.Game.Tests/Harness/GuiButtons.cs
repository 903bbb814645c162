using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>Headless graphics that remember the immediate-mode buttons drawn.</summary>
public sealed class GuiButtons : HeadlessGraphics
{
    public readonly List<(Rect Rect, string Label)> Drawn = [];
    public override void DrawGuiButton(Rect rect, string label, bool held) => Drawn.Add((rect, label));
}
