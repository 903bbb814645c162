/*
 * Checks the win popup: its stars, label, coin text, buttons, coin reward, flying coins and
 * confetti. Tests take the panel instance that DisplayStage finds under the popup manager, set the
 * coins in storage, then show the panel or call it directly. Game time moves only when a test
 * advances it, so each wait decides which moment of an animation is checked.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class WinPopupTests
{
    /// <summary>
    /// Looked up again at each use, so it follows the storage of the game booted for the current
    /// test; use it only after the DisplayStage is made.
    /// </summary>
    static GameSerializableObject.ItemData Items => GameStorage.Instance.Data.ItemData;

    /// <summary>
    /// Counts outside 0 to 3 are held to the ends: -1 shows three black stars and 5 shows three
    /// yellow ones.
    /// </summary>
    [Theory]
    [InlineData(-1, new[] { "black", "black", "black" })]
    [InlineData(0, new[] { "black", "black", "black" })]
    [InlineData(1, new[] { "yellow", "black", "black" })]
    [InlineData(2, new[] { "yellow", "yellow", "black" })]
    [InlineData(3, new[] { "yellow", "yellow", "yellow" })]
    [InlineData(5, new[] { "yellow", "yellow", "yellow" })]
    public void The_banner_shows_earned_stars_yellow_and_the_rest_black(int stars, string[] shown)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);

        stage.WinPanel.SetData(stars, "1- 1");

        Assert.Equal(shown, stage.BannerStars());
    }

    [Fact]
    public void The_win_of_chapter_one_stage_five_opens_the_popup_with_its_label_stars_coins_and_sounds()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var win = stage.Audio.Effect(SfxEnum.Win, 1f);
        var clap = stage.Audio.Effect(SfxEnum.ClapHand, 1f);
        // Indices start at zero, so chapter 0 and stage 4 read as "1- 5" in the label. Of the
        // budget of 9, the 4 left lies between the limits 3 and 6, which gives the two yellow
        // stars expected below.
        stage.Start(DisplayStage.Stage(0, 4), 9f);
        stage.Display.UpdateDrawingValue(4f);
        Items.coin = 125;

        stage.Display.ShowWinGamePanel(null, null, null);
        stage.Game.Seconds(0.5f);

        var panel = stage.WinPanel;
        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.Win));
        Assert.Equal("Level 1- 5", panel._levelText.Text);
        Assert.Equal(["yellow", "yellow", "black"], stage.BannerStars());
        Assert.Equal("x125", panel.textOnBar.Text);
        Assert.Single(stage.Game.Audio.Of(win));
        Assert.Single(stage.Game.Audio.Of(clap));
    }

    [Theory]
    [InlineData(0, "x0")]
    [InlineData(125, "x125")]
    public void The_buttons_get_their_actions_are_made_usable_and_the_coins_are_written_after_an_x(int coins, string text)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var panel = stage.WinPanel;
        // Switched off beforehand, so the taps below get through only if setting or showing the
        // panel turns the buttons on again.
        panel.ChangeStateBtn(false);
        Items.coin = coins;
        var calls = new List<string>();

        // The order here is next, retry, back; the taps follow another order so that a mixed-up
        // pair would be noticed.
        panel.SetButton(() => calls.Add("next"), () => calls.Add("retry"), () => calls.Add("back"));
        PopupManager.Instance.ShowPanel<UIWinPanel>(UIPanelEnum.Win);
        stage.Game.Seconds(0.5f);
        stage.Game.Tap(panel._retryButton.Node);
        stage.Game.Tap(panel._backButton.Node);
        stage.Game.Tap(panel._nextButton.Node);

        Assert.Equal(text, panel.textOnBar.Text);
        Assert.Equal(["retry", "back", "next"], calls);
    }

    [Fact]
    public void Going_next_adds_twenty_coins_at_once_and_counts_them_up_over_two_seconds_with_the_buttons_off()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var panel = stage.WinPanel;
        Items.coin = 7;
        var next = 0;
        panel.SetButton(() => next++, null, null);

        // The stored amount jumps from 7 to 27 at once, while the text only starts counting; the
        // reward therefore does not depend on the animation finishing.
        panel.GoToNext();
        Assert.Equal(27, Items.coin);
        Assert.All(new[] { panel._nextButton, panel._retryButton, panel._backButton }, b => Assert.False(b.Interactable));
        Assert.Equal("x7", panel.textOnBar.Text);

        stage.Game.Seconds(1f);
        Assert.Equal("x22", panel.textOnBar.Text); // the default curve eases out: three quarters of the way at half time
        Assert.Equal(0, next);
        // The total of 2.02 seconds goes just past the end of the count, leaving room for frame
        // rounding.
        stage.Game.Seconds(1.02f);
        Assert.Equal("x27", panel.textOnBar.Text);
        Assert.Equal(1, next);
        // A further second shows that the next action fires only once and that the button stays
        // off afterwards.
        stage.Game.Seconds(1f);
        Assert.Equal(1, next);
        Assert.False(panel._nextButton.Interactable);
    }

    /// <summary>
    /// With a count of zero no icon becomes active and the callback is never called.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    public void Flying_coins_call_back_once_per_arrival_and_go_back_to_the_pool(int count, int arrivals)
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var panel = stage.WinPanel;
        PopupManager.Instance.ShowPanel<UIWinPanel>(UIPanelEnum.Win);
        stage.Game.Seconds(0.5f);
        var arrived = 0;

        panel.collectionIcons.Show("Coin", count, panel._nextButton.Node.Position, panel.iconOnBar, () => arrived++);
        // Copied to a list while the coins fly, so the same icons can be checked on arrival and
        // again after their return to the pool.
        var icons = panel.collectionIcons.rect.Node.Children.ToList();
        Assert.Equal(count, icons.Count(i => i.ActiveSelf));
        stage.Game.Seconds(2f);
        Assert.Equal(arrivals, arrived);
        Assert.All(icons, i => Assert.Equal(panel.iconOnBar.Node.Position, i.Position));
        stage.Game.Seconds(3.1f);

        Assert.All(icons, i => Assert.False(i.ActiveSelf));
    }

    [Fact]
    public void Confetti_falls_on_from_where_it_was_when_the_popup_shows_again()
    {
        using var folder = new DataFolder();
        using var stage = new DisplayStage(folder);
        var manager = PopupManager.Instance;
        var piece = stage.WinPanel.Node.GetComponentInChildren<UIConfetti>(includeInactive: true)!.Node.GetComponent<UiRect>()!;

        manager.ShowPanel<UIWinPanel>(UIPanelEnum.Win);
        stage.Game.Seconds(1f);
        var fallen = piece.AnchoredPosition.Y;
        manager.HidePanel(UIPanelEnum.Win);
        stage.Game.Seconds(1f);
        manager.ShowPanel<UIWinPanel>(UIPanelEnum.Win);
        // Shorter than the first second of falling on purpose: a piece that restarted from the top
        // would still be above the recorded height, so only one that carried on can be below it.
        stage.Game.Seconds(0.5f);

        Assert.True(piece.AnchoredPosition.Y < fallen);
    }
}
