using System.Text.Json;

namespace Buzzline.Content;

/// <summary>
/// One kind of stage object: the list field that holds it in a stage file, the fields of one item, how an item is read
/// and how it is built into the stage template. <see cref="StageKinds.All"/> is the one table of them.
/// </summary>
public abstract class StageKind(string field, string[]? itemFields, string? needsOne)
{
    /// <summary>The list's field in the file, e.g. "spikes".</summary>
    public string Field { get; } = field;

    /// <summary>The fields an item may have, checked strictly; null for an item that is not an object (a polygon).</summary>
    public IReadOnlyList<string>? ItemFields { get; } = itemFields;

    /// <summary>The reason given when the list is empty or missing, for a kind every stage needs; null when it may be.</summary>
    public string? NeedsOne { get; } = needsOne;

    internal abstract object ReadList(StageFieldReader reader, JsonElement root);

    internal abstract void Build(StageBuild stage, object items);
}

/// <summary>A kind whose items are read as <typeparamref name="T"/>.</summary>
public sealed class StageKind<T>(
    string field,
    string[]? itemFields,
    Func<StageFieldReader, JsonElement, string, T> read,
    Action<StageBuild, T, int> build,
    string? needsOne = null) : StageKind(field, itemFields, needsOne)
{
    internal override object ReadList(StageFieldReader reader, JsonElement root)
    {
        var items = reader.List(root, Field, (element, where) =>
        {
            if (ItemFields is not null) reader.Fields(element, where, ItemFields);
            return read(reader, element, where);
        });
        if (NeedsOne is not null && items.Count == 0) throw reader.Fail(Field, NeedsOne);
        return items;
    }

    internal override void Build(StageBuild stage, object items)
    {
        var list = (IReadOnlyList<T>)items;
        for (var i = 0; i < list.Count; i++) build(stage, list[i], i);
    }
}
