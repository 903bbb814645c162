/*
 * Runs the world scene in a window through AppProcess, then checks its saved screenshot at chosen
 * world positions. A table pairs each position with the colour due there; At finds the pixel for a
 * position, while ToSk and Near make engine colours comparable with picture colours. Where no
 * window can open and none is required, the test returns early and passes.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Smoke.Scenes;
using SkiaSharp;
using Xunit.Abstractions;
using static Buzzline.Smoke.Scenes.WorldScene;

namespace Buzzline.Smoke.Tests;

/// <summary>The world scene in a real window: each thing shows where the camera puts its world position.</summary>
public sealed class WorldDrawingSmokeTests(ITestOutputHelper output) : IDisposable
{
    // Not 9:16, so the world is letterboxed with bars left and right.
    const int Width = 600;
    const int Height = 900;

    readonly TempFolder _temp = new();

    [Fact]
    public void SpritesStrokeMaskAndFallenBodyShowWhereTheCameraPutsThem()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        string screenshot = _temp.File("world.png");

        // 180 frames at the window's pace give the box far more than the second it needs to land.
        var run = AppProcess.RunScene("world", launcher, [$"{Width}", $"{Height}", "180", screenshot]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");

        using SKBitmap picture = SKBitmap.Decode(screenshot);
        // Checked before the probes, because At derives its scale and centre from the picture's
        // own size.
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        // Sampled from the picture itself: a null colour in the table means this sky, so such a
        // probe shows that nothing was drawn there.
        SKColor sky = At(picture, new Vector2(0f, 8f));
        var expected = new (string What, Vector2 World, Color? Color)[]
        {
            ("ground", GroundCentre, GroundColor),
            ("ground beyond the world's edge, in the bar", new Vector2(-5.7f, GroundCentre.Y), null),
            ("red over blue (order 3 over 1)", new Vector2(-2.75f, 2.75f), Red),
            ("blue alone", new Vector2(-2.25f, 2.75f), Blue),
            ("yellow over blue (order 2 over 1)", new Vector2(-2.25f, 2.25f), Yellow),
            ("stroke, first leg", new Vector2(2.5f, 4f), Magenta),
            ("stroke, second leg", new Vector2(4f, 2.5f), Magenta),
            ("stroke, round outer corner", new Vector2(4.09f, 4.09f), Magenta),
            ("beyond the round corner, where a mitre would be", new Vector2(4.14f, 4.14f), null),
            ("masked square outside the mask", MaskedCentre + new Vector2(0.75f, 0f), Purple),
            ("masked square inside the disc mask", MaskedCentre, null),
            ("box where it started", BoxStart, null),
            ("box fallen onto the ground", new Vector2(BoxStart.X, -5f), Orange),
        };

        // Mismatches are collected so that one run reports them all.
        var wrong = new List<string>();
        foreach (var (what, world, color) in expected)
        {
            SKColor seen = At(picture, world);
            SKColor wanted = color is { } c ? ToSk(c) : sky;
            if (!Near(seen, wanted)) wrong.Add($"{what} at {world}: {seen}, expected {wanted}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// World y grows upwards but bitmap rows count from the top, hence the flip. With a viewport
    /// 900 pixels high starting at 0, a unit is 900 / 19.2 = 46.875 pixels, so y = 8 lies 450 + 375
    /// = 825 from the bottom: row 74.
    /// </summary>
    static SKColor At(SKBitmap picture, Vector2 world)
    {
        ScreenRect viewport = Camera2D.ViewportIn(new Vector2(picture.Width, picture.Height));
        float pixelsPerUnit = viewport.Height / 19.2f;
        float x = viewport.X + viewport.Width / 2f + world.X * pixelsPerUnit;
        float yFromBottom = viewport.Y + viewport.Height / 2f + world.Y * pixelsPerUnit;
        return picture.GetPixel((int)x, picture.Height - 1 - (int)yFromBottom);
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest byte: 0.5 becomes 127.5 + 0.5 = 128.
    /// </summary>
    static SKColor ToSk(Color c) => new((byte)(c.R * 255f + 0.5f), (byte)(c.G * 255f + 0.5f), (byte)(c.B * 255f + 0.5f));

    static bool Near(SKColor a, SKColor b) =>
        Math.Abs(a.Red - b.Red) <= 8 && Math.Abs(a.Green - b.Green) <= 8 && Math.Abs(a.Blue - b.Blue) <= 8;

    public void Dispose() => _temp.Dispose();
}
