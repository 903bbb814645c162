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

    /// <summary>Static terrain, one polygon each, drawn with the ground look.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Grounds { get; init; } = [];

    /// <summary>Static floating platforms and walls, drawn with the platform look.</summary>
    public IReadOnlyList<IReadOnlyList<Vector2>> Obstacles { get; init; } = [];

    public IReadOnlyList<StageSpike> Spikes { get; init; } = [];
    public IReadOnlyList<StageWater> DangerousWaters { get; init; } = [];
    public IReadOnlyList<StageWater> NormalWaters { get; init; } = [];
    public IReadOnlyList<StageLooseObject> LooseObjects { get; init; } = [];

    /// <summary>Where each dog stands; a dog falls from there once the line is finished.</summary>
    public required IReadOnlyList<Vector2> Dogs { get; init; }

    public required IReadOnlyList<StageHive> Hives { get; init; }
    public IReadOnlyList<StageDecorator> Decorators { get; init; } = [];

    /// <summary>The tip's line, as the points a player would draw; empty when the stage has no tip.</summary>
    public IReadOnlyList<Vector2> Hint { get; init; } = [];
}
