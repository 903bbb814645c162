using Buzzline.Engine;
using SkiaSharp;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

public sealed class UiWindowTests(ITestOutputHelper output) : IDisposable
{
    static readonly string[] FontCandidates = ["/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];

    readonly TempFolder _temp = new();

    [Fact]
    public void TheSameCanvasIsDrawnScaledAtHalfAndFullReferenceSize()
    {
        if (!VirtualDisplay.TryOpen(out var display, out var whyNot))
        {
            Assert.False(WindowLauncher.Required, "BUZZLINE_REQUIRE_WINDOW=1 but " + whyNot);
            output.WriteLine("not run: " + whyNot);
            return;
        }
        using (display)
        {
            foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
            {
                var path = Screenshot(width, height);
                output.WriteLine("screenshot: " + path);
                using var picture = SKBitmap.Decode(path);
                Assert.Equal((width, height), (picture.Width, picture.Height));
                var scale = width / 1080f;
                foreach (var (at, color) in UiSampleCanvas.Probes)
                {
                    var pixel = picture.GetPixel((int)(at.X * scale), (int)(height - at.Y * scale));
                    Assert.True(Near(pixel, color), $"{width}x{height} at {at}: {pixel} is not {color}");
                }
            }
        }
    }

    string Screenshot(int width, int height)
    {
        var path = Path.Combine(KeptFolder(), $"ui-{width}x{height}.png");
        using var backend = new RaylibBackend(width, height, "Buzzline interface sample");
        using var host = new GameHost(backend, new HostOptions { Seed = 1 });
        var font = FontCandidates.FirstOrDefault(File.Exists) is { } file ? new UiFont("Sample", file) : null;
        SceneManager.Register("UiSample", _ => UiSampleCanvas.Build(font));
        SceneManager.LoadScene("UiSample");
        host.Run(3);
        backend.SaveScreenshot(path);
        return path;
    }

    // The screenshots stay beside the test output for a person to look at.
    static string KeptFolder() => Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;

    static bool Near(SKColor pixel, Color expected) =>
        Math.Abs(pixel.Red - expected.R * 255) < 8 && Math.Abs(pixel.Green - expected.G * 255) < 8 && Math.Abs(pixel.Blue - expected.B * 255) < 8;

    public void Dispose() => _temp.Dispose();
}
