using SkiaSharp;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>The stage overlay and the win popup of the real content in a real window, at half the reference size.</summary>
public sealed class StageOverlayWindowTests(ITestOutputHelper output) : IDisposable
{
    const int Width = 540;
    const int Height = 960;
    const float Scale = Width / 1080f;

    readonly TempFolder _temp = new();

    [Fact]
    public void TheOverlayShowsItsBarsAndTheWinPopupDimsTheStageBehindIt()
    {
        if (!WindowLauncher.TryFind(output, out var launcher)) return;
        // Kept beside the test output for a person to look at.
        var folder = Directory.CreateDirectory(Path.Combine(AppContext.BaseDirectory, "screenshots")).FullName;
        string[] shots = [.. new[] { "stage-mid-play", "stage-won", "stage-win-popup" }.Select(name => Path.Combine(folder, name + ".png"))];

        var run = AppProcess.RunScene("stage-overlay", launcher, [$"{Width}", $"{Height}", _temp.Path, .. shots]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}\n{run.StandardError}");
        output.WriteLine("screenshots: " + string.Join(", ", shots));
        using var midPlay = SKBitmap.Decode(shots[0]);
        using var won = SKBitmap.Decode(shots[1]);
        using var popup = SKBitmap.Decode(shots[2]);
        Assert.All(new[] { midPlay, won, popup }, shot => Assert.Equal((Width, Height), (shot.Width, shot.Height)));

        // The time bar, 440 wide from 330 across and 205 below the top, shows 7 of 10 seconds: filled, then empty.
        Assert.NotEqual(At(midPlay, 330 + 0.4f * 440, 205), At(midPlay, 330 + 0.85f * 440, 205));
        // The check mark pops in above the middle of the stage.
        Assert.NotEqual(At(midPlay, 540, 630), At(won, 540, 630));
        // The dimmer darkens the stage around the popup.
        Assert.True(Brightness(At(popup, 60, 1800)) < Brightness(At(won, 60, 1800)) - 60);
    }

    /// <summary>The pixel at reference coordinates measured from the top left.</summary>
    static SKColor At(SKBitmap shot, float x, float yFromTop) => shot.GetPixel((int)(x * Scale), (int)(yFromTop * Scale));

    static int Brightness(SKColor color) => color.Red + color.Green + color.Blue;

    public void Dispose() => _temp.Dispose();
}
