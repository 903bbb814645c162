/*
 * Describes one decorator of a stage and how it gets from JSON to a node. Kind ties the
 * "decorators" section and its allowed fields to Read, which checks an element and makes the
 * record, and Build, which turns the record into a sprite node under the stage's root.
 */
using System.Numerics;
using System.Text.Json;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>A picture without physics: its art name, centre, scale and turn in degrees.</summary>
public sealed record StageDecorator(string Picture, Vector2 Position, Vector2 Scale, float Rotation)
{
    public static readonly StageKind<StageDecorator> Kind = new("decorators", ["picture", "position", "scale", "rotation"], Read, Build);

    static StageDecorator Read(StageFieldReader read, JsonElement element, string field)
    {
        var picture = read.Text(read.Required(element, "picture", field), field + ".picture");
        if (picture.Length == 0) throw read.Fail(field + ".picture", "the picture name is empty");
        // Position is required, while scale and rotation may be left out; a missing rotation means
        // 0 degrees.
        return new(picture, read.Point(read.Required(element, "position", field), field + ".position"),
            read.OptionalScale(element, field), read.Optional(element, "rotation", field, 0f));
    }

    static void Build(StageBuild stage, StageDecorator decorator, int index)
    {
        // Read has no art to look in, so an unknown name only shows up here; the index makes the
        // error point at the entry, such as decorators[2].picture.
        if (!stage.Art.TryGetSprite(decorator.Picture, out var sprite))
            throw new StageFileException(stage.File.FileName, $"decorators[{index}].picture", $"no picture named '{decorator.Picture}'");
        var node = new SceneNode($"Decorator {index}", stage.Root)
        {
            LocalPosition = NodeKit.At(decorator.Position),
            LocalEulerAngles = NodeKit.Turn(decorator.Rotation),
            LocalScale = new Vector3(decorator.Scale, 1f),
        };
        node.AddComponent<SpriteView>().Sprite = sprite;
        // The controller's list must have been created before this step runs.
        stage.Stage._listDecorators!.Add(node);
    }
}
