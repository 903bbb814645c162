/*
 * Checks the rating popup: tapping a star sets the rating, confirming logs it and closes the
 * popup, and closing without confirming logs nothing. The popup's own value holds the rating and
 * the star buttons' sprites show it. The log lines are matched by their exact spelling.
 */
using Buzzline.Engine;

namespace Buzzline.Game.Tests;

public class RatingPopupTests
{
    /// <summary>
    /// The star is an index from 0, the rating a count: index 2 colours three stars and logs 3.
    /// With null no star is tapped, and confirming logs 0.
    /// </summary>
    [Theory]
    [InlineData(null, "bbbbb", "Evalated Star: 0")]
    [InlineData(2, "yyybb", "Evalated Star: 3")]
    [InlineData(0, "ybbbb", "Evalated Star: 1")]
    [InlineData(4, "yyyyy", "Evalated Star: 5")]
    public void A_star_colours_the_stars_up_to_it_and_confirming_logs_the_rating_and_closes(int? star, string colours, string line)
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder);
        var popup = PopupManager.Instance.ShowPanel<UIEvaluatePanel>(UIPanelEnum.Evalue)!;
        menu.Game.Seconds(0.4f);
        var stars = popup.Node.GetComponentInChildren<UIStarEvaluate>()!;

        if (star is { } index) menu.Game.Tap(stars._starButton[index].Node);
        menu.Game.Tap(popup._confirmButton.Node);

        // Spells the row as one letter per button, y for the yellow sprite and b for any other, so
        // a failure shows the whole row.
        Assert.Equal(colours, string.Concat(stars._starButton.Select(b => b.Node.GetComponent<UiImage>()!.Sprite == stars._yellowStar ? 'y' : 'b')));
        Assert.Contains(line, menu.Game.LogLines(LogLevel.Message));
        Assert.False(PopupManager.Instance.IsShowing(UIPanelEnum.Evalue));
    }

    [Fact]
    public void The_rating_stays_chosen_from_one_showing_to_the_next_and_close_logs_nothing()
    {
        using var folder = new DataFolder();
        using var menu = new MenuStage(folder);
        var popup = PopupManager.Instance.ShowPanel<UIEvaluatePanel>(UIPanelEnum.Evalue)!;
        menu.Game.Seconds(0.4f);
        menu.Game.Tap(popup.Node.GetComponentInChildren<UIStarEvaluate>()!._starButton[3].Node);

        menu.Game.Tap(popup._closeButton.Node);
        menu.Game.Seconds(0.4f);
        PopupManager.Instance.ShowPanel<UIEvaluatePanel>(UIPanelEnum.Evalue);
        menu.Game.Seconds(0.4f);

        // Index 3 was tapped, so the rating is 4, and it must outlive both the closing and the
        // second showing.
        Assert.Equal(4, popup.starEveluate);
        Assert.DoesNotContain(menu.Game.LogLines(LogLevel.Message), l => l.StartsWith("Evalated Star"));
    }
}
