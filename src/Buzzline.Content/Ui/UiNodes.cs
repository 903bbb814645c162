using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Small builders of interface nodes, laid out in reference pixels (1080 × 1920).</summary>
public static class UiNodes
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);

    /// <summary>A rectangle of <paramref name="size"/> whose centre sits <paramref name="at"/> from its anchor (the parent's centre unless given).</summary>
    public static UiRect Rect(string name, SceneNode parent, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var rect = new SceneNode(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = rect.AnchorMax = anchor ?? Centre;
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static UiRect Fill(string name, SceneNode parent)
    {
        var rect = new SceneNode(name, parent).AddComponent<UiRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        return rect;
    }

    /// <summary>A picture at its own size or <paramref name="size"/>; nine-sliced when the picture has a border.</summary>
    public static UiImage Image(string name, SceneNode parent, Sprite? sprite, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var image = Rect(name, parent, size, at, anchor).Node.AddComponent<UiImage>();
        Paint(image, sprite);
        return image;
    }

    public static UiImage FillImage(string name, SceneNode parent, Sprite? sprite)
    {
        var image = Fill(name, parent).Node.AddComponent<UiImage>();
        Paint(image, sprite);
        return image;
    }

    static void Paint(UiImage image, Sprite? sprite)
    {
        image.Sprite = sprite;
        if (sprite is { Border: var border } && border != Vector4.Zero) image.Type = ImageType.Sliced;
    }

    /// <summary>A label that lets pointers through to what lies below.</summary>
    public static UiText Text(string name, SceneNode parent, string text, float fontSize, Color color, UiFont? font, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var label = Rect(name, parent, size, at, anchor).Node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Font = font;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A push button on a plate picture, with an icon in its middle when one is given.</summary>
    public static UINormalButton Button(string name, SceneNode parent, Sprite? plate, Sprite? icon, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var image = Image(name, parent, plate, size, at, anchor);
        var button = image.Node.AddComponent<UINormalButton>();
        button.TargetGraphic = image;
        button.myImage = image;
        if (icon is not null) Decoration(Image("Icon", image.Node, icon, new Vector2(icon.Width, icon.Height), Vector2.Zero));
        return button;
    }

    /// <summary>A push button on a plate with a white label, and an icon at its right end when one is given.</summary>
    public static UINormalButton LabelledButton(string name, SceneNode parent, Sprite? plate, string label, Sprite? icon, UiFont? font, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var button = Button(name, parent, plate, null, size, at, anchor);
        var fontSize = size.Y * 0.42f;
        var iconSize = size.Y * 0.6f;
        var labelShift = icon is null ? 0f : -iconSize * 0.45f;
        button.myText = Text("Label", button.Node, label, fontSize, Palette.White, font, new Vector2(size.X - iconSize, size.Y * 0.7f), new Vector2(labelShift, size.Y * 0.04f));
        if (icon is not null)
            Decoration(Image("Icon", button.Node, icon, new Vector2(iconSize, iconSize), new Vector2(size.X / 2f - iconSize * 0.85f, size.Y * 0.03f)));
        return button;
    }

    /// <summary>Makes a picture let pointers through, so that a press lands on the control beneath it.</summary>
    public static UiImage Decoration(UiImage image)
    {
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A group opacity on the node, starting at <paramref name="alpha"/>.</summary>
    public static FadeGroup Fade(SceneNode node, float alpha = 1f)
    {
        var group = node.AddComponent<FadeGroup>();
        group.Alpha = alpha;
        return group;
    }
}
