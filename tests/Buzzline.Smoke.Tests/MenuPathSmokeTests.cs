/*
 * Drives the real window with the pointer while a headless copy of the game follows along, so tap
 * positions come from the game's own nodes. Tap sends one window point to the GameWindow and then
 * to the LayoutMirror; both must stay on the same screen, or the next point would be looked up in
 * the wrong layout. What the window shows is judged by pixels: Keep saves a picture, Differ
 * compares two of them, and At with Greenish examines one point. The data folder outlives each
 * window within a test, so a second start can find the progress of the first.
 */
using System.Numerics;
using Buzzline.Game;
using SkiaSharp;
using Xunit.Abstractions;

namespace Buzzline.Smoke.Tests;

/// <summary>
/// The game played with the real mouse in its window, from a fresh data folder, the way a player goes: the main menu,
/// the settings, the chapter list and its locked chapter, the stage list, stage 1 won with its hint line, next, back,
/// and the progress there again after a restart. Screenshots of each screen are kept beside the test output.
/// </summary>
public sealed class MenuPathSmokeTests(ITestOutputHelper output) : IDisposable
{
    static readonly string Shots = Path.Combine(AppContext.BaseDirectory, "screenshots", "menu-path");
    static readonly TimeSpan Transition = TimeSpan.FromSeconds(1.5);

    /// <summary>Low in the middle of the window: beside every popup, on the dimmer.</summary>
    static readonly Vector2 Beside = new(GameWindow.Width / 2f, GameWindow.Height - 40f);

    /// <summary>The header and the cards of the chapter list, clear of where the intro's bee can fly behind them.</summary>
    static readonly SKRectI ListArea = new(50, 0, GameWindow.Width - 50, 680);

    /// <summary>
    /// xUnit makes a new instance for each test, so the two tests never share saved progress.
    /// </summary>
    readonly TempFolder _data = new();

    [Fact]
    public void FromTheMainMenuThroughAStageAndBackByMouseWithTheProgressKeptAfterARestart()
    {
        using var screen = VirtualScreen.TryStart(output);
        // Without a virtual screen the test returns early and counts as passed, with nothing
        // checked.
        if (screen is null) return;
        using var layout = new LayoutMirror(GameWindow.Width, GameWindow.Height);
        string chapterListAfterWin;
        using (var game = GameWindow.Start(screen, _data.Path, Shots))
        {
            WaitForTheMainMenu(game, layout);
            Keep(game, "1-main-menu");

            Tap(game, layout, layout.Menu._uiMainMenuPanel._settingButton.Node);
            var settings = layout.Popup<UISettingPanel>();
            Tap(game, layout, settings._toggleMusicEffect.Node);
            Keep(game, "settings-music-off");
            Tap(game, layout, settings._exitPanelBtn!.Node);

            Tap(game, layout, layout.Menu._uiMainMenuPanel._chapterListButton.Node);
            var freshList = Keep(game, "2-chapter-list");
            Tap(game, layout, layout.Menu._uiChapterListPanel._contentRoot.GetChild(1));
            Keep(game, "not-enough-stars");
            // The tap lands on the dimmer so that the popup is gone before the next tap aims at
            // the list behind it.
            Tap(game, layout, Beside);

            Tap(game, layout, layout.Menu._uiChapterListPanel._contentRoot.GetChild(0));
            Keep(game, "3-stage-list");
            Tap(game, layout, layout.Menu._uiChapterListPanel._stageListPanel._uiStage[0].Node);

            // The hint's world points come from the mirror, which must already have entered the
            // stage through the tap above. They are turned into window pixels once, and both sides
            // draw the same path.
            var hint = GameplayManager.Instance.CurrentStageController!._tutorialPath!.Select(p => layout.WindowPointOfWorld(p)).ToList();
            game.Drag(hint);
            layout.Drag(hint);
            Thread.Sleep(TimeSpan.FromSeconds(2));
            Keep(game, "4-stage");
            // The window plays on in real time, but the mirror advances only when frames are
            // stepped. It has to reach its own win popup before the next button's position can be
            // read.
            layout.FramesUntil(() => PopupManager.Instance.IsShowing(UIPanelEnum.Win));
            layout.Frames(60);
            var win = layout.Popup<UIWinPanel>();
            var next = layout.WindowPoint(win._nextButton.Node);
            Assert.True(game.WaitUntil(p => Greenish(At(p, next + new Vector2(-70, 0)))), "the win popup never showed its next button");
            Thread.Sleep(TimeSpan.FromSeconds(0.5));
            Keep(game, "5-win-popup");

            Tap(game, layout, win._nextButton.Node);
            Tap(game, layout, GameplayManager.Instance.UIGameplayController._backButton.Node);
            WaitForTheMainMenu(game, layout);
            Tap(game, layout, layout.Menu._uiMainMenuPanel._chapterListButton.Node);
            chapterListAfterWin = Keep(game, "6-chapter-list-after-win");
            Assert.True(Differ(freshList, chapterListAfterWin), "the chapter list looks as it did before the win");
            Tap(game, layout, layout.Menu._uiChapterListPanel._contentRoot.GetChild(0));
            Keep(game, "7-stage-list-after-win");

            // The app has to end before the second start, which opens the same data folder. An
            // exit code of 0 also shows that it closed without being killed.
            var (exitCode, errors) = game.Quit();
            Assert.True(exitCode == 0, $"exit {exitCode}\n{errors}");
        }

        using var again = GameWindow.Start(screen, _data.Path, Shots);
        // This mirror starts with an empty data folder of its own, so it knows nothing of the win.
        // It only supplies button positions; the progress itself is read from the window's
        // picture.
        using var fresh = new LayoutMirror(GameWindow.Width, GameWindow.Height);
        WaitForTheMainMenu(again, fresh);
        Tap(again, fresh, fresh.Menu._uiMainMenuPanel._chapterListButton.Node);
        var afterRestart = Keep(again, "8-chapter-list-after-restart");
        Assert.False(Differ(chapterListAfterWin, afterRestart), "the chapter list after the restart is not the one before it");
        Assert.Equal(0, again.Quit().ExitCode);
    }

    [Fact]
    public void AClickShorterThanAFrameStillPressesTheButton()
    {
        using var screen = VirtualScreen.TryStart(output);
        if (screen is null) return;
        using var layout = new LayoutMirror(GameWindow.Width, GameWindow.Height);
        using var game = GameWindow.Start(screen, _data.Path, Shots);
        WaitForTheMainMenu(game, layout);
        var play = layout.WindowPoint(layout.Menu._uiMainMenuPanel._playButton.Node) + new Vector2(-110, 0);

        // Only the window gets this click. The mirror stays on the main menu, and the play
        // button's point was taken beforehand.
        game.ShortClick(layout.WindowPoint(layout.Menu._uiMainMenuPanel._chapterListButton.Node));

        // The play button's green vanishing from that point is the sign that the menu gave way to
        // another screen.
        Assert.True(game.WaitUntil(shown => !Greenish(At(shown, play)), TimeSpan.FromSeconds(5)), "the short click never opened the chapter list");
        Assert.Equal(0, game.Quit().ExitCode);
    }

    static void WaitForTheMainMenu(GameWindow game, LayoutMirror layout)
    {
        // The mirror goes first because the button's position is unknown until its menu is active.
        // The window is then polled at that position, and the last pause lets its fade finish.
        layout.FramesUntil(() => layout.Menu is { } menu && menu._uiMainMenuPanel.Node.ActiveSelf);
        var play = layout.WindowPoint(layout.Menu._uiMainMenuPanel._playButton.Node);
        Assert.True(game.WaitUntil(p => Greenish(At(p, play + new Vector2(-110, 0)))), "the main menu's play button never showed");
        Thread.Sleep(Transition);
    }

    // Each tap goes to the window and to the mirror alike; the window then gets the time its fades take.
    static void Tap(GameWindow game, LayoutMirror layout, Buzzline.Engine.SceneNode node) => Tap(game, layout, layout.WindowPoint(node));

    static void Tap(GameWindow game, LayoutMirror layout, Vector2 point)
    {
        game.Tap(point);
        layout.Tap(point);
        Thread.Sleep(Transition);
    }

    string Keep(GameWindow game, string name)
    {
        var path = game.Shot(name);
        output.WriteLine("screenshot: " + path);
        return path;
    }

    // Whether more than a few pixels of the chapter list differ clearly between two screenshots.
    static bool Differ(string before, string after)
    {
        // Both pictures must cover ListArea, which is 440 by 680 pixels.
        using var a = SKBitmap.Decode(before);
        using var b = SKBitmap.Decode(after);
        var differing = 0;
        for (var y = ListArea.Top; y < ListArea.Bottom; y++)
            for (var x = ListArea.Left; x < ListArea.Right; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                // The three channel differences are added up: 25 + 25 + 5 = 55 is ignored, 25 + 25
                // + 15 = 65 counts.
                if (Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue) > 60) differing++;
            }
        return differing > 50;
    }

    static SKColor At(SKBitmap picture, Vector2 point) => picture.GetPixel((int)point.X, (int)point.Y);

    /// <summary>
    /// Green must lead both other channels by more than 30, so white and grey fail: (100, 131, 100)
    /// passes and (100, 130, 100) does not.
    /// </summary>
    static bool Greenish(SKColor c) => c.Green > c.Red + 30 && c.Green > c.Blue + 30;

    public void Dispose() => _data.Dispose();
}
