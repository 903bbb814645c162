/*
 * Builds a small settings screen out of UI nodes, shows it in a window for a few frames and saves
 * the result. Run registers Build as a scene, so the nodes are made through the scene manager and
 * not by a direct call. Image and Text create the nodes, and Build adds the behaviour and special
 * anchors on top. Probes repeats positions and colours from Build as plain numbers, so a change to
 * the layout has to be made in both places.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Engine.Raylib;

namespace Buzzline.Smoke.Scenes;

/// <summary>A canvas with a panel, texts, a button, a toggle and a slider, laid out in reference pixels.</summary>
public static class UiSampleCanvas
{
    public static readonly Scenario Scenario = new("ui-sample", "SCREENSHOT [FONT.ttf]", Run);

    static int Run(int width, int height, string[] args)
    {
        // Disposal runs in reverse order of declaration, so the host goes before the backend it
        // draws with.
        using var backend = new RaylibBackend(width, height, "Buzzline interface sample") { KeepsFrames = true };
        using var host = new GameHost(backend, new HostOptions { Seed = 1 });
        // The bracketed FONT word makes one or two arguments valid. Without the second, the font
        // stays null and each text is given a null Font.
        var font = args.Length > 1 ? new UiFont("Sample", args[1]) : null;
        SceneManager.Register("UiSample", _ => Build(font));
        SceneManager.LoadScene("UiSample");
        host.Run(3);
        backend.SaveScreenshot(args[0]);
        return 0;
    }

    /// <summary>
    /// These colours must stay above Probes: static fields are initialised in textual order, and
    /// Probes copies their values while it is being built.
    /// </summary>
    public static readonly Color Background = new(30 / 255f, 40 / 255f, 70 / 255f);
    public static readonly Color Panel = new(245 / 255f, 230 / 255f, 200 / 255f);
    public static readonly Color Button = new(240 / 255f, 140 / 255f, 40 / 255f);
    public static readonly Color Check = new(60 / 255f, 180 / 255f, 75 / 255f);
    public static readonly Color Track = new(120 / 255f, 120 / 255f, 120 / 255f);
    public static readonly Color Fill = new(220 / 255f, 60 / 255f, 60 / 255f);

    /// <summary>Reference points (from the bottom left) and the colour each must show.</summary>
    public static readonly (Vector2 At, Color Color)[] Probes =
    [
        (new(40, 40), Background),
        (new(540 - 400, 960), Panel),
        (new(540 - 200, 960 - 250), Button),
        (new(540 - 250, 960 + 20), Check),
        (new(540 - 350 + 0.3f * 700, 960 + 120), Fill),
        (new(540 - 350 + 0.9f * 700, 960 + 120), Track),
    ];

    /// <summary>
    /// Positions are offsets from the parent's centre, with y upwards. The probes take the canvas
    /// centre as (540, 960), so the button at (0, -250) is centred on (540, 710) and its probe at
    /// (340, 710) lies left of the label's middle.
    /// </summary>
    public static void Build(UiFont? font)
    {
        var canvas = new SceneNode("Canvas");
        canvas.AddComponent<UiCanvas>();
        var backdrop = Image("Backdrop", canvas, Vector2.Zero, Vector2.Zero, Background);
        // Anchors at opposite corners with a zero size stretch the backdrop over the whole canvas.
        backdrop.Node.GetComponent<UiRect>()!.AnchorMin = Vector2.Zero;
        backdrop.Node.GetComponent<UiRect>()!.AnchorMax = Vector2.One;

        var panel = Image("Panel", canvas, new Vector2(900, 1200), Vector2.Zero, Panel).Node;
        Text("Title", panel, "Settings", new Vector2(800, 150), new Vector2(0, 500), 96f, font);
        Text("Body", panel, "The quick brown fox jumps over the lazy dog. Level 1- 5, x27 coins, 7/ 30 stars.",
            new Vector2(800, 260), new Vector2(0, 320), 54f, font);

        var slider = Image("Slider", panel, new Vector2(700, 50), new Vector2(0, 120), Track);
        var fill = new SceneNode("Fill", slider.Node).AddComponent<UiRect>();
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        fill.SizeDelta = Vector2.Zero;
        fill.Node.AddComponent<UiImage>().Color = Fill;
        var bar = slider.Node.AddComponent<UiSlider>();
        bar.FillRect = fill;
        bar.MaxValue = 10f;
        // Six of ten should fill the 700-wide track, which starts at x = 190, up to 190 + 420 =
        // 610. The Fill probe at 400 lies before that edge and the Track probe at 820 beyond it.
        bar.Value = 6f;

        var toggleBack = Image("Music", panel, new Vector2(120, 120), new Vector2(-250, 20), Track);
        var toggle = toggleBack.Node.AddComponent<UiToggle>();
        toggle.TargetGraphic = toggleBack;
        toggle.Checkmark = Image("Check", toggleBack.Node, new Vector2(80, 80), Vector2.Zero, Check);
        // The toggle is switched on without a change notification, because the Check probe needs
        // the mark to be visible.
        toggle.SetIsOnWithoutNotify(true);
        Text("MusicLabel", panel, "Music", new Vector2(400, 120), new Vector2(100, 20), 64f, font).Alignment = TextAnchor.MiddleLeft;

        var buttonImage = Image("Play", panel, new Vector2(500, 160), new Vector2(0, -250), Button);
        buttonImage.Node.AddComponent<UiButton>().TargetGraphic = buttonImage;
        // Text gives its labels a dark brown, so the button's label is recoloured after it is
        // created.
        Text("Label", buttonImage.Node, "Play", new Vector2(500, 160), Vector2.Zero, 80f, font).Color = Color.White;
    }

    static UiImage Image(string name, SceneNode parent, Vector2 size, Vector2 at, Color color)
    {
        var rect = new SceneNode(name, parent).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var image = rect.Node.AddComponent<UiImage>();
        image.Color = color;
        return image;
    }

    static UiText Text(string name, SceneNode parent, string text, Vector2 size, Vector2 at, float fontSize, UiFont? font)
    {
        var rect = new SceneNode(name, parent).AddComponent<UiRect>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = at;
        var label = rect.Node.AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Font = font;
        label.Color = new Color(70 / 255f, 45 / 255f, 30 / 255f);
        label.RaycastTarget = false;
        return label;
    }
}
