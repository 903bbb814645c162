namespace Buzzline.Game;

/// <summary>The editor's tidy-up of a registry keyed by an enum: one row per id.</summary>
public static class RegistryRows
{
    /// <summary>
    /// For each id in ascending value order, rows after the first of that id go; then every id without a row gets a
    /// new one, appended in the same order.
    /// </summary>
    public static void Normalise<TRow, TId>(List<TRow> rows, Func<TRow, TId> idOf, Func<TId, TRow> newRow) where TId : struct, Enum
    {
        var missing = new List<TId>();
        foreach (var id in Enum.GetValues<TId>().OrderBy(id => Convert.ToInt64(id)))
        {
            var first = rows.FindIndex(row => idOf(row).Equals(id));
            if (first < 0)
            {
                missing.Add(id);
                continue;
            }
            for (var i = rows.Count - 1; i > first; i--)
                if (idOf(rows[i]).Equals(id)) rows.RemoveAt(i);
        }
        foreach (var id in missing) rows.Add(newRow(id));
    }
}
