using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Ui;

/// <summary>A headless world with one canvas at the reference size, and helpers to hang rectangles on it.</summary>
public sealed class UiFixture : IDisposable
{
    public UiFixture()
    {
        World.Backend.Graphics = Drawn;
        Canvas = new SceneNode("Canvas").AddComponent<UiCanvas>();
    }

    public HeadlessWorld World { get; } = new();
    public RecordingGraphics Drawn { get; } = new();
    public UiCanvas Canvas { get; }

    public UiRect Rect(string name, SceneNode? parent, Vector2 size, Vector2? anchoredPosition = null)
    {
        var rect = new SceneNode(name, parent ?? Canvas.Node).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = anchoredPosition ?? Vector2.Zero;
        return rect;
    }

    public UiImage Image(string name, SceneNode? parent, Vector2 size, Vector2? anchoredPosition = null) =>
        Rect(name, parent, size, anchoredPosition).Node.AddComponent<UiImage>();

    public T Button<T>(string name, Vector2 anchoredPosition) where T : UiSelectable, new()
    {
        var image = Image(name, null, new Vector2(200, 100), anchoredPosition);
        var button = image.Node.AddComponent<T>();
        button.TargetGraphic = image;
        return button;
    }

    /// <summary>Screen point of a canvas position; the canvas is at the reference size, so they are the same.</summary>
    public static Vector2 At(float x, float y) => new(x, y);

    public void Dispose() => World.Dispose();
}
