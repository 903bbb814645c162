namespace Buzzline.Content;

/// <summary>Every kind of stage object a stage file may hold.</summary>
public static class StageKinds
{
    /// <summary>In build order: the bodies are made in it, and the stages are tuned to the physics that comes of it.</summary>
    public static readonly IReadOnlyList<StageKind> All =
    [
        StageTerrain.Grounds,
        StageTerrain.Obstacles,
        StageSpike.Kind,
        StageWater.Normal,
        StageLooseObject.Kind,
        StageDog.Kind,
        StageHive.Kind,
        StageWater.Dangerous,
        StageDecorator.Kind,
    ];
}
