/*
 * Checks the chapter list of the menu: what each card shows for a given save, and where taps on
 * cards and back buttons lead. A test first writes progress into its data folder if it needs any,
 * then starts MenuStage on that folder, because the cards are built from the loaded save. From
 * there it taps nodes, steps frames and reads the texts and active flags of the cards, the stage
 * list and the popup.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

/// <summary>The chapter cards of the catalogue (three chapters of ten stages needing 0, 15 and 40 stars) over saved progress.</summary>
public class ChapterListTests
{
    /// <summary>
    /// Alpha of the black shade over a locked card, about 0.314; an open card has 0.
    /// </summary>
    const float LockedShade = 80f / 255f;

    // A card as shown: stars needed (null while hidden), its own stars, and whether it is locked.
    public record Card(string? Needed, string Stars, bool Locked);

    /// <summary>
    /// Each row holds a name for failure messages, the saved chapters (open flag and stars per
    /// reached stage), the expected cards and the total text. In the closed-chapter row 3 + 3 + 1 =
    /// 7 stars plus 2 in locked chapter three make 9, so the locked cards show 9/15 and 9/40 while
    /// card three keeps 0/30. Fourteen stars leave chapter two locked; five stages of 3 make 15 and
    /// open it although its saved flag is false.
    /// </summary>
    public static TheoryData<string, (bool, int[])[], Card[], string> Saves => new()
    {
        {
            "fresh installation", [],
            [new(null, "0/30", false), new("0/15", "0/30", true), new("0/40", "0/30", true)], "0/ 90"
        },
        {
            "seven stars in chapter one", [(true, [3, 3, 1, 0]), (false, [0]), (false, [0])],
            [new(null, "7/30", false), new("7/15", "0/30", true), new("7/40", "0/30", true)], "7/ 90"
        },
        {
            "fourteen stars", [(true, [3, 3, 3, 3, 2, 0]), (false, [0]), (false, [0])],
            [new(null, "14/30", false), new("14/15", "0/30", true), new("14/40", "0/30", true)], "14/ 90"
        },
        {
            "a closed chapter's stars count in the total but not on its card", [(true, [3, 3, 1]), (false, [0]), (false, [2])],
            [new(null, "7/30", false), new("9/15", "0/30", true), new("9/40", "0/30", true)], "9/ 90"
        },
        {
            "a chapter opened by stars", [(true, [3, 3, 3, 3, 3, 0]), (false, [0]), (false, [0])],
            [new(null, "15/30", false), new(null, "0/30", false), new("15/40", "0/30", true)], "15/ 90"
        },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Cards_show_names_stars_and_locks_from_the_save(string what, (bool, int[])[] save, Card[] cards, string total)
    {
        using var folder = new DataFolder();
        // The fresh installation row also writes a file, one with an empty list of chapter
        // records.
        SavedProgress.Write(folder, save);
        using var menu = new MenuStage(folder);

        Assert.Equal(3, menu.ChapterList._contentRoot.ChildCount);
        for (var i = 0; i < cards.Length; i++)
        {
            var card = menu.Card(i);
            Assert.Equal($"Chapter {i + 1}", card._chapterNameText.Text);
            // The needed-stars text counts only while its node is active; null stands for hidden,
            // as in the expected cards.
            var shown = new Card(card._starNeededLeftText.Node.ActiveSelf ? card._starNeededLeftText.Text : null,
                card._starNeededRightText.Text, card._lock.ActiveSelf);
            // Records compare by value, so one check covers all three fields, and the message
            // names the row and what the card really showed.
            Assert.True(cards[i] == shown, $"{what}: card {i + 1} shows {shown}");
            Assert.Equal(cards[i].Locked ? LockedShade : 0f, card._shadowImage.Color.A, 4);
            // The expected colour borrows the actual alpha, so this line tests only that the shade
            // is black.
            Assert.Equal(Color.Black with { A = card._shadowImage.Color.A }, card._shadowImage.Color);
        }
        Assert.Equal(total, menu.ChapterList._uiCurrentStar._text.Text);
    }

    [Fact]
    public void Cards_are_stacked_top_down_below_the_header_and_show_their_chapter_thumbnails()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder).OpenChapterList();

        var tops = Enumerable.Range(0, 3).Select(i => menu.Card(i).Node.Position.Y).ToArray();
        // Y grows upwards, so the first card must have the largest value.
        Assert.True(tops[0] > tops[1] && tops[1] > tops[2], string.Join(", ", tops));
        Assert.Equal(["Chapter1", "Chapter2", "Chapter3"], Enumerable.Range(0, 3).Select(i => menu.Card(i)._thumbnailImage.Sprite?.Name));
    }

    [Fact]
    public void An_open_card_swaps_the_cards_for_its_stage_list_and_back_brings_them_again()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder).OpenStageList(0);

        Assert.False(menu.ChapterList._chapterGroup.ActiveSelf);
        Assert.True(menu.StageList.Node.ActiveInHierarchy);
        Assert.Equal("Chapter 1", menu.StageList._stageProgressText.Text);

        menu.Game.Tap(menu.StageList._backButton.Node);

        Assert.True(menu.ChapterList._chapterGroup.ActiveSelf);
        Assert.False(menu.StageList.Node.ActiveSelf);
    }

    /// <summary>
    /// The save holds 3 + 3 + 1 = 7 stars and chapter two needs 15, so the popup must ask for 8.
    /// </summary>
    [Fact]
    public void A_closed_card_opens_the_not_enough_stars_popup_with_the_stars_still_missing()
    {
        using var folder = new DataFolder();
        SavedProgress.Write(folder, (true, [3, 3, 1, 0]), (false, [0]), (false, [0]));
        using var menu = new MenuStage(folder).OpenChapterList();

        menu.Game.Tap(menu.Card(1).Node);

        Assert.True(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
        Assert.False(menu.StageList.Node.ActiveSelf);
        Assert.Equal("Collect 8          to unlock more levels!", MenuStage.Popup<UINotEnoughStarPanel>()._announText.Text);
    }

    [Fact]
    public void A_card_reads_its_lock_at_the_tap_not_at_the_build()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder).OpenChapterList();
        // Opened in memory after the cards were built, so a lock remembered from the build would
        // still bring up the popup.
        GameStorage.Instance.Data.ClearData.ChapterDatas[1].Unlocked = true;

        menu.Game.Tap(menu.Card(1).Node);

        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.NotEnoughStar));
        Assert.Equal("Chapter 2", menu.StageList._stageProgressText.Text);
    }

    [Fact]
    public void Back_fades_the_chapter_list_out_and_then_the_main_panel_in()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder).OpenChapterList();

        menu.Game.Tap(menu.ChapterList._backButton.Node);
        // Twelve frames in, the list is still fading and the main panel is not yet on: the two
        // fades run one after the other, and both are over by frame 42.
        menu.Game.Seconds(0.2f);
        Assert.True(menu.ChapterList.Node.ActiveSelf);
        Assert.False(menu.MainPanel.Node.ActiveSelf);

        menu.Game.Seconds(0.5f);
        Assert.False(menu.ChapterList.Node.ActiveSelf);
        Assert.True(menu.MainPanel.Node.ActiveSelf);
        Assert.Equal(1f, menu.MainPanel._fadeGroup.Alpha, 3);
    }
}
