using System.Numerics;
using Buzzline.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>A stage in a real window, three seconds after its hint line was drawn: the line stands over the dog and the bees are out.</summary>
public sealed class StageSmokeTests(ITestOutputHelper output) : IDisposable
{
    const int Width = 540;
    const int Height = 960;

    // Stage 1-3: a dog on flat ground under an arch, one hive overhead.
    static readonly Vector2 ArchTop = new(0.1f, -1.95f);
    static readonly Vector2 Soil = new(0f, -6f);
    static readonly Rect BeeAir = new(-3f, -1.5f, 3f, 2.9f);

    readonly TempFolder _temp = new();

    [Fact]
    public void ADrawnLineStandsOverTheDogWhileTheBeesFlyOut()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        string screenshot = _temp.File("stage.png");

        var run = AppProcess.RunScene("stage", launcher, [$"{Width}", $"{Height}", "3", "3", screenshot]);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");

        using SKBitmap picture = SKBitmap.Decode(screenshot);
        Assert.Equal((Width, Height), (picture.Width, picture.Height));
        Assert.True(Near(picture, ArchTop, 0.15f, new SKColor(0x4b, 0x3f, 0x72)), "no ink at the top of the arch");
        Assert.True(Near(picture, Soil, 0f, new SKColor(0xb6, 0x78, 0x40)), "no soil below the ground line");
        var bees = CountHoney(picture, BeeAir);
        Assert.True(bees > 40, $"only {bees} honey-coloured pixels between the hive and the arch");
    }

    readonly record struct Rect(float Left, float Bottom, float Right, float Top);

    static (int X, int Y) Pixel(SKBitmap picture, Vector2 world)
    {
        ScreenRect viewport = Camera2D.ViewportIn(new Vector2(picture.Width, picture.Height));
        float pixelsPerUnit = viewport.Height / 19.2f;
        float x = viewport.X + viewport.Width / 2f + world.X * pixelsPerUnit;
        float yFromBottom = viewport.Y + viewport.Height / 2f + world.Y * pixelsPerUnit;
        return ((int)x, picture.Height - 1 - (int)yFromBottom);
    }

    // Any pixel within the radius (world units) of the point has the colour.
    static bool Near(SKBitmap picture, Vector2 world, float radius, SKColor wanted)
    {
        var (cx, cy) = Pixel(picture, world);
        var reach = (int)MathF.Ceiling(radius * picture.Height / 19.2f);
        for (var y = cy - reach; y <= cy + reach; y++)
            for (var x = cx - reach; x <= cx + reach; x++)
            {
                var seen = picture.GetPixel(x, y);
                if (Math.Abs(seen.Red - wanted.Red) <= 12 && Math.Abs(seen.Green - wanted.Green) <= 12 && Math.Abs(seen.Blue - wanted.Blue) <= 12)
                    return true;
            }
        return false;
    }

    // The bees' bodies: saturated yellow to orange, which neither the sky, the sun nor the clouds have.
    static int CountHoney(SKBitmap picture, Rect area)
    {
        var (left, top) = Pixel(picture, new Vector2(area.Left, area.Top));
        var (right, bottom) = Pixel(picture, new Vector2(area.Right, area.Bottom));
        var count = 0;
        for (var y = top; y <= bottom; y++)
            for (var x = left; x <= right; x++)
            {
                var c = picture.GetPixel(x, y);
                if (c.Red > 220 && c.Green is > 150 and < 240 && c.Blue < 120) count++;
            }
        return count;
    }

    public void Dispose() => _temp.Dispose();
}
