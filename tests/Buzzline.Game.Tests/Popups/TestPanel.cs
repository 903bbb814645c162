using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>A plain popup for the manager's tests: a 600 × 600 picture that remembers the parameters it was given.</summary>
public sealed class TestPanel : UIBasePanel
{
    [NonSerialized] public List<Dictionary<object, object>?> Parameters = [];

    public override void InitPanelData(Dictionary<object, object>? parameters) => Parameters.Add(parameters);

    public static TestPanel Template(string name)
    {
        var root = Buzzline.Engine.Template.Create(name);
        root.AddComponent<UiRect>().SizeDelta = new Vector2(600, 600);
        root.AddComponent<UiImage>();
        var panel = root.AddComponent<TestPanel>();
        panel._fadeGroup = root.AddComponent<FadeGroup>();
        return panel;
    }
}
