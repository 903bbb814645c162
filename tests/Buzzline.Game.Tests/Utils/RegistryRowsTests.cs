/*
 * Checks how RegistryRows.Normalise tidies a list in place: later duplicates go, and defined ids
 * without a row are added at the end.
 */
namespace Buzzline.Game.Tests;

public class RegistryRowsTests
{
    [Fact]
    public void Tidying_keeps_the_first_row_of_each_id_in_place_and_appends_the_missing_ids_in_value_order()
    {
        // Value 7 stands for an id outside the expected additions; its row must survive.
        List<(UIPanelEnum Kind, string Tag)> rows =
            [(UIPanelEnum.Win, "first win"), (UIPanelEnum.Settings, "settings"), (UIPanelEnum.Win, "second win"), ((UIPanelEnum)7, "odd")];

        RegistryRows.Normalise(rows, r => r.Kind, kind => (kind, "new"));

        Assert.Equal(
            [(UIPanelEnum.Win, "first win"), (UIPanelEnum.Settings, "settings"), ((UIPanelEnum)7, "odd"),
             (UIPanelEnum.NotEnoughStar, "new"), (UIPanelEnum.Evalue, "new"), (UIPanelEnum.CommingSoon, "new")],
            rows);
    }
}
