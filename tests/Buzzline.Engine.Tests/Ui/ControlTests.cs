/*
 * Checks sliders, fade groups and the sprites and texts that images and labels give to the
 * renderer. UiFixture supplies a world with a canvas, helpers that make rectangles and images on
 * it, and the record of what was drawn. Slider results are read at once, whereas drawing results
 * need a world step first. Positions assume the 1080 × 1920 canvas with new rectangles centred on
 * it.
 */
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Engine.Tests.Ui;

public sealed class ControlTests : IDisposable
{
    readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Theory]
    [InlineData(0f, 10f, 4.2f, 4.2f)]
    [InlineData(0f, 10f, 12f, 10f)]
    [InlineData(0f, 10f, -3f, 0f)]
    [InlineData(2f, 2f, 5f, 2f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void A_slider_keeps_its_value_within_its_range(float min, float max, float value, float expected)
    {
        var slider = new SceneNode("Ink").AddComponent<UiSlider>();
        // The range goes in before the value, so the value is held to these ends; equal ends leave
        // just one possible value.
        slider.MinValue = min;
        slider.MaxValue = max;
        slider.Value = value;
        Assert.Equal(expected, slider.Value);
    }

    [Fact]
    public void Lowering_the_maximum_below_the_value_pulls_the_value_down_and_the_fill_follows()
    {
        var bar = _ui.Rect("Bar", null, new Vector2(400, 40));
        var fill = _ui.Rect("Fill", bar.Node, Vector2.Zero);
        fill.AnchorMin = Vector2.Zero;
        fill.AnchorMax = Vector2.One;
        var slider = bar.Node.AddComponent<UiSlider>();
        slider.FillRect = fill;
        slider.MaxValue = 20f;
        slider.Value = 15f;
        // The fill covers the value's share of the bar: 15 / 20 × 400 = 300. Once the maximum
        // drops to 10 the value is pulled to 10 and the share is full.
        Assert.Equal(300f, fill.Size.X, 3);

        slider.MaxValue = 10f;
        Assert.Equal(10f, slider.Value);
        Assert.Equal(400f, fill.Size.X, 3);
    }

    [Fact]
    public void Fade_groups_multiply_their_alpha_down_the_tree_and_later_siblings_draw_on_top()
    {
        var panel = _ui.Image("Panel", null, new Vector2(600, 600));
        panel.Node.AddComponent<FadeGroup>().Alpha = 0.5f;
        var inner = _ui.Rect("Inner", panel.Node, new Vector2(300, 300));
        inner.Node.AddComponent<FadeGroup>().Alpha = 0.5f;
        var text = inner.Node.AddComponent<UiText>();
        text.Text = "Level 1- 5";
        text.Color = new Color(1, 1, 1, 0.8f);
        var top = _ui.Image("Top", null, new Vector2(100, 100));
        top.Color = Color.Red;

        _ui.World.Step();

        // Sprites are listed in drawing order: the panel with its group's 0.5 first, then Top,
        // which lies outside the groups and keeps 1.
        Assert.Equal([0.5f, 1f], _ui.Drawn.Sprites.Select(s => s.Color.A));
        Assert.Equal(Color.Red, _ui.Drawn.Sprites[^1].Color);
        // The text's own alpha is multiplied by both groups above it: 0.8 × 0.5 × 0.5 = 0.2.
        Assert.Equal(0.2f, _ui.Drawn.Texts.Single().Color.A, 5);
        Assert.Equal(36f, _ui.Drawn.Texts.Single().FontPixels);
    }

    [Fact]
    public void A_nine_sliced_image_keeps_its_corners_and_a_filled_one_shows_its_share()
    {
        var frame = new Sprite("Frame", 100, 100) { Border = new Vector4(20, 20, 20, 20) };
        var sliced = _ui.Image("Sliced", null, new Vector2(400, 200));
        sliced.Sprite = frame;
        sliced.Type = ImageType.Sliced;
        var filled = _ui.Image("Filled", null, new Vector2(400, 200));
        filled.Type = ImageType.Filled;
        filled.FillAmount = 0.25f;

        _ui.World.Step();

        var cells = _ui.Drawn.Sprites.Where(s => s.Sprite == frame).ToList();
        // Three rows of three cells, so index 0 is a corner and index 4 the centre.
        Assert.Equal(9, cells.Count);
        Assert.Equal(new Vector2(20, 20), cells[0].Quad.Size);
        // The 20 pixel borders keep their size and the centre takes the rest: 400 − 40 by 200 −
        // 40. In the 100 pixel sprite that centre spans 0.2 to 0.8.
        Assert.Equal(new Vector2(360, 160), cells[4].Quad.Size);
        Assert.Equal(new Rect(0.2f, 0.2f, 0.6f, 0.6f), cells[4].Uv);
        var part = _ui.Drawn.Sprites[^1];
        Assert.Equal(new Vector2(100, 200), part.Quad.Size);
        // A quarter of 400 is 100 wide, kept at the left edge, 540 − 200 = 340. Drawing counts y
        // from the top, so the upper edge at 960 + 100 becomes 1920 − 1060.
        Assert.Equal(new Vector2(340, 1920 - 1060), part.Quad.TopLeft);
    }
}
