/*
 * Reads both water lists with the same fields and checks, then builds them in two ways. Normal
 * water becomes a scene node in the template at once, while dangerous water only adds a
 * DangerWaterData record to the stage. Both use the size directly as the scale, so 3 by 1 gives
 * (3, 1, 1).
 */
using System.Numerics;
using System.Text.Json;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A box of water: its centre, its size and its turn in degrees. Dangerous water drowns a dog; normal water only slows.</summary>
public sealed record StageWater(Vector2 Position, Vector2 Size, float Rotation)
{
    /// <summary>
    /// Must stay above the two kinds: static fields are initialised in textual order, and a kind
    /// given null here would skip the check for unknown fields.
    /// </summary>
    static readonly string[] Fields = ["position", "size", "rotation"];

    public static readonly StageKind<StageWater> Normal = new("normalWaters", Fields, Read, BuildNormal);

    /// <summary>Spawned when the stage starts, from its record.</summary>
    public static readonly StageKind<StageWater> Dangerous = new("dangerousWaters", Fields, Read,
        (stage, water, _) => stage.Stage._listDangerWaterDatas.Add(new DangerWaterData
        {
            position = NodeKit.At(water.Position),
            localScale = new Vector3(water.Size, 1f),
            eulerAngle = NodeKit.Turn(water.Rotation),
        }));

    static StageWater Read(StageFieldReader read, JsonElement element, string field) =>
        new(read.Point(read.Required(element, "position", field), field + ".position"),
            read.Size(read.Required(element, "size", field), field + ".size"),
            read.Optional(element, "rotation", field, 0f));

    static void BuildNormal(StageBuild stage, StageWater water, int index)
    {
        var node = new SceneNode($"Water {index}", stage.Root)
        {
            LocalPosition = NodeKit.At(water.Position),
            LocalEulerAngles = NodeKit.Turn(water.Rotation),
            LocalScale = new Vector3(water.Size, 1f),
        };
        // Fill's result is what the stage lists, so _listObjects must be set before this runs.
        stage.Stage._listObjects!.Add(WaterTemplate.Fill<NormalWater>(node, stage.Art.Sprite(ArtNames.NormalWater), stage.Bubble));
    }
}
