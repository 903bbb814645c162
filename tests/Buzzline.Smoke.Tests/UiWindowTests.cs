/*
 * Draws one sample canvas in a real window at two sizes and checks that the same reference points
 * carry the expected colours in both. The scene runs as its own process and leaves a screenshot,
 * which is then probed at the points listed in UiSampleCanvas.
 */
using System.Numerics;
using Buzzline.Engine;
using Buzzline.Smoke.Scenes;
using SkiaSharp;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

public sealed class UiWindowTests(ITestOutputHelper output)
{
    static readonly string[] FontCandidates = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];

    [Fact]
    public void TheSameCanvasIsDrawnScaledAtHalfAndFullReferenceSize()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            // Kept beside the test output for a person to look at.
            var path = Path.Combine(Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName, $"ui-{width}x{height}.png");
            // Passes the first font that exists; with none, the argument is simply left out.
            string[] args = [$"{width}", $"{height}", path, .. FontCandidates.Where(File.Exists).Take(1)];
            var run = AppProcess.RunScene("ui-sample", launcher, args);
            Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
            output.WriteLine("screenshot: " + path);

            using var picture = SKBitmap.Decode(path);
            Assert.Equal((width, height), (picture.Width, picture.Height));
            var scale = width / 1080f;
            foreach (var (at, color) in UiSampleCanvas.Probes)
            {
                // Probes count y from the bottom, pictures from the top. At 540x960 the scale is
                // 0.5, so (200, 400) is read at (100, 760).
                var pixel = picture.GetPixel((int)(at.X * scale), (int)(height - at.Y * scale));
                Assert.True(Near(pixel, color), $"{width}x{height} at {at}: {pixel} is not {color}");
            }
        }
    }

    /// <summary>
    /// Expected channels are scaled by 255 to match bytes; alpha is not compared.
    /// </summary>
    static bool Near(SKColor pixel, Color expected) =>
        Math.Abs(pixel.Red - expected.R * 255) < 8 && Math.Abs(pixel.Green - expected.G * 255) < 8 && Math.Abs(pixel.Blue - expected.B * 255) < 8;
}
