using System.Numerics;

namespace Buzzline.Content;

/// <summary>A static polygon of terrain: a ground in soil with grass on the edges that face up, or an obstacle in stone.</summary>
public sealed record StageTerrain(IReadOnlyList<Vector2> Outline)
{
    public static readonly StageKind<StageTerrain> Grounds = Kind("grounds", "Ground", TerrainPiece.Soil);
    public static readonly StageKind<StageTerrain> Obstacles = Kind("obstacles", "Obstacle", TerrainPiece.Stone);

    static StageKind<StageTerrain> Kind(string field, string name, TerrainPiece.Look look) => new(field, null,
        (read, element, where) => new StageTerrain(read.Polygon(element, where)),
        (stage, terrain, i) => stage.Stage._listObjects!.Add(
            TerrainPiece.Build(stage.Root, $"{name} {i}", terrain.Outline, look, stage.Art)));
}
