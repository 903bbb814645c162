/*
 * Checks the stage folder's README table against the field lists in StageFileReader and
 * StageKinds, so a field added in code without its row or mention fails here.
 */
using System.Text.RegularExpressions;

namespace Buzzline.Content.Tests;

/// <summary>The stage folder's README documents every field a stage file may have.</summary>
public class StageNotesTests
{
    static readonly string[] Rows = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Stages", "README.md"))
        .Where(line => line.StartsWith("| `", StringComparison.Ordinal)).ToArray();

    [Fact]
    public void Every_top_field_has_its_row()
    {
        // Assert.Single refuses a repeated row as well as a missing one; the closing backtick and
        // bar in the prefix keep a longer field name from matching.
        Assert.All(StageFileReader.TopFields, field => Assert.Single(Rows, row => row.StartsWith($"| `{field}` |", StringComparison.Ordinal)));
    }

    [Fact]
    public void Every_field_of_every_kind_is_named_in_its_row()
    {
        Assert.All(StageKinds.All.Where(kind => kind.ItemFields is not null), kind =>
        {
            var row = Rows.Single(row => row.StartsWith($"| `{kind.Field}` |", StringComparison.Ordinal));
            // Only names made purely of letters and set in backticks count as documented.
            var named = Regex.Matches(row, "`([a-zA-Z]+)`").Select(match => match.Groups[1].Value).ToHashSet();
            Assert.All(kind.ItemFields!, field => Assert.True(named.Contains(field), $"the row of '{kind.Field}' does not name `{field}`"));
        });
    }
}
