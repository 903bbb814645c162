using System.Numerics;
using System.Text.Json;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>A row of spikes: the centre of its base, its width and its turn in degrees (0 points up).</summary>
public sealed record StageSpike(Vector2 Position, float Width, float Rotation)
{
    public static readonly StageKind<StageSpike> Kind = new("spikes", ["position", "width", "rotation"], Read, Build);

    /// <summary>Each spike tile of the art is one unit wide and 0.4 high.</summary>
    const float Height = 0.4f;

    static StageSpike Read(StageFieldReader read, JsonElement element, string field) =>
        new(read.Point(read.Required(element, "position", field), field + ".position"),
            read.Positive(read.Required(element, "width", field), field + ".width"),
            read.Optional(element, "rotation", field, 0f));

    // A row is cut into whole tiles, each a spike of its own, so the teeth keep their shape at any width.
    static void Build(StageBuild stage, StageSpike row, int index)
    {
        var sprite = stage.Art.Sprite(ArtNames.Spikes);
        var tiles = Math.Max(1, (int)MathF.Round(row.Width));
        var tileWidth = row.Width / tiles;
        var radians = row.Rotation * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-along.Y, along.X);
        for (var t = 0; t < tiles; t++)
        {
            var centre = row.Position + along * ((t + 0.5f) * tileWidth - row.Width / 2f) + up * (Height / 2f);
            var node = new SceneNode($"Spikes {index}.{t}", stage.Root)
            {
                LocalPosition = NodeKit.At(centre),
                LocalEulerAngles = NodeKit.Turn(row.Rotation),
                LocalScale = new Vector3(tileWidth / sprite.WorldSize.X, 1f, 1f),
            };
            node.AddComponent<SpriteView>().Sprite = sprite;
            var spike = node.AddComponent<Spike>();
            NodeKit.Body(node, BodyType2D.Static);
            // The teeth, not the picture's empty margin, are what kills.
            var box = node.AddComponent<BoxCollider2D>();
            box.Size = new Vector2(sprite.WorldSize.X * 0.96f, Height * 0.7f);
            box.Offset = new Vector2(0f, -Height * 0.1f);
            stage.Stage._listObjects!.Add(spike);
        }
    }
}
