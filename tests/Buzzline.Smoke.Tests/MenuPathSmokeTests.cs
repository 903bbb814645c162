using System.Numerics;
using SkiaSharp;
using Buzzline.Game;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>The game played with the real mouse in its window, from a fresh data folder.</summary>
public sealed class MenuPathSmokeTests(ITestOutputHelper output) : IDisposable
{
    static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots", "menu-path");
    static readonly TimeSpan Transition = TimeSpan.FromSeconds(1.5);

    readonly TempFolder _data = new();

    [Fact]
    public void MenuChapterListStageListAndSettingsByMouse()
    {
        using var screen = VirtualScreen.TryStart(out var whyNot);
        if (screen is null)
        {
            Assert.False(WindowLauncher.Required, "BUZZLINE_REQUIRE_WINDOW=1 but " + whyNot);
            output.WriteLine("not run: " + whyNot);
            return;
        }
        using var layout = new LayoutMirror(GameWindow.Width, GameWindow.Height);
        var menu = layout.Menu;
        using var game = GameWindow.Start(screen, _data.Path, Shots);

        var play = layout.WindowPoint(menu._uiMainMenuPanel._playButton.Node);
        Assert.True(game.WaitUntil(p => Greenish(At(p, play + new Vector2(-110, 0)))), "the main menu's play button never showed");
        output.WriteLine(game.Shot("1-main-menu"));

        Tap(layout.WindowPoint(menu._uiMainMenuPanel._settingButton.Node));
        var settings = layout.Popup<UISettingPanel>();
        output.WriteLine(game.Shot("settings-popup"));
        Tap(layout.WindowPoint(settings._toggleMusicEffect.Node));
        output.WriteLine(game.Shot("settings-music-off"));
        Tap(layout.WindowPoint(settings._exitPanelBtn!.Node));

        Tap(layout.WindowPoint(menu._uiMainMenuPanel._chapterListButton.Node));
        output.WriteLine(game.Shot("2-chapter-list"));
        Tap(layout.WindowPoint(menu._uiChapterListPanel._contentRoot.GetChild(1)));
        output.WriteLine(game.Shot("not-enough-stars"));
        Tap(Beside);

        Tap(layout.WindowPoint(menu._uiChapterListPanel._contentRoot.GetChild(0)));
        output.WriteLine(game.Shot("3-stage-list"));

        var (exitCode, errors) = game.Quit();

        // Each tap goes to the window and the mirror alike; the window then gets the time its fades take.
        void Tap(Vector2 point)
        {
            game.Tap(point);
            layout.Tap(point);
            Thread.Sleep(Transition);
        }
        Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}");
    }

    /// <summary>Low in the middle of the window: beside every popup, on the dimmer.</summary>
    static readonly Vector2 Beside = new(GameWindow.Width / 2f, GameWindow.Height - 40f);

    static SKColor At(SKBitmap picture, Vector2 point) => picture.GetPixel((int)point.X, (int)point.Y);

    static bool Greenish(SKColor c) => c.Green > c.Red + 30 && c.Green > c.Blue + 30;

    public void Dispose() => _data.Dispose();
}
