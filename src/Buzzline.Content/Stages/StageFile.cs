using System.Numerics;

namespace Buzzline.Content;

/// <summary>One stage as authored in its JSON file. Positions are world units in the portrait world around the origin.</summary>
public sealed record StageFile
{
    /// <summary>The file the stage came from, for messages.</summary>
    public required string FileName { get; init; }

    /// <summary>Ink the player may draw, in world units; its thirds are the star thresholds.</summary>
    public required float InkBudget { get; init; }

    /// <summary>Seconds the dog must stay unharmed after the line is finished.</summary>
    public required float CountdownSeconds { get; init; }

    /// <summary>The tip's line, as the points a player would draw; empty when the stage has no tip.</summary>
    public IReadOnlyList<Vector2> Hint { get; init; } = [];

    /// <summary>The items of every kind of <see cref="StageKinds.All"/>, each list as its kind read it.</summary>
    public required IReadOnlyDictionary<StageKind, object> Objects { get; init; }

    /// <summary>The items of one kind, in file order; empty when the file has none.</summary>
    public IReadOnlyList<T> Of<T>(StageKind<T> kind) => Objects.TryGetValue(kind, out var items) ? (IReadOnlyList<T>)items : [];
}
