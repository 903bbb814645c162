using System.Numerics;
using System.Text.Json;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A hive: its centre, its scale (a negative x sends the bees out to the left) and its turn in degrees.</summary>
public sealed record StageHive(Vector2 Position, Vector2 Scale, float Rotation)
{
    public static readonly StageKind<StageHive> Kind = new("hives", ["position", "scale", "rotation"], Read,
        (stage, hive, _) => stage.Stage._listBeeHiveDatas.Add(new BeeHiveData
        {
            position = NodeKit.At(hive.Position),
            localScale = new Vector3(hive.Scale, 1f),
            eulerAngle = NodeKit.Turn(hive.Rotation),
        }),
        needsOne: "a stage needs at least one hive");

    static StageHive Read(StageFieldReader read, JsonElement element, string field) =>
        new(read.Point(read.Required(element, "position", field), field + ".position"),
            read.OptionalScale(element, field), read.Optional(element, "rotation", field, 0f));
}
