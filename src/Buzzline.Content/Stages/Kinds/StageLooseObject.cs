/*
 * Reads one entry of the looseObjects list and turns it into a scene node with a picture, a static
 * body and a collider. Read runs through Kind while the file is parsed; Build runs later on the
 * finished record, so its sizes and mass are already checked. The resulting InteractableObject
 * joins the stage's _listObjects, which must exist before Build is called.
 */
using System.Numerics;
using System.Text.Json;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>The pictures a loose object can have; a ball is round, the others are boxes.</summary>
public enum LooseObjectShape { Crate, Ball, Plank }

/// <summary>An object that holds still while the line is drawn and falls once it is finished.</summary>
public sealed record StageLooseObject(LooseObjectShape Shape, Vector2 Position, Vector2 Size, float Rotation, float Mass)
{
    public static readonly StageKind<StageLooseObject> Kind = new("looseObjects", ["shape", "position", "size", "rotation", "mass"], Read, Build);

    static StageLooseObject Read(StageFieldReader read, JsonElement element, string field)
    {
        var shapeField = field + ".shape";
        var shapeName = read.Text(read.Required(element, "shape", field), shapeField);
        // Enum.TryParse also takes numbers written as text, so "1" would pass as Ball; the
        // int.TryParse test turns those away. Case is ignored, so "ball" works.
        if (!Enum.TryParse<LooseObjectShape>(shapeName, ignoreCase: true, out var shape) || int.TryParse(shapeName, out _))
            throw read.Fail(shapeField, $"'{shapeName}' is not a shape; use one of: {string.Join(", ", Enum.GetNames<LooseObjectShape>()).ToLowerInvariant()}");
        return new(shape, read.Point(read.Required(element, "position", field), field + ".position"),
            read.Size(read.Required(element, "size", field), field + ".size"), read.Optional(element, "rotation", field, 0f),
            read.Positive(read.Required(element, "mass", field), field + ".mass"));
    }

    static void Build(StageBuild stage, StageLooseObject loose, int index)
    {
        // Needed before the node, whose scale is the wanted size over the picture's: 2 by 1 on a
        // picture of 0.5 by 0.5 gives 4 by 2.
        var sprite = stage.Art.Sprite(loose.Shape switch
        {
            LooseObjectShape.Ball => ArtNames.Ball,
            LooseObjectShape.Plank => ArtNames.Plank,
            _ => ArtNames.Crate,
        });
        // The picture is stretched to the size the file gives; the collider takes the picture's bounds.
        var node = new SceneNode($"{loose.Shape} {index}", stage.Root)
        {
            LocalPosition = NodeKit.At(loose.Position),
            LocalEulerAngles = NodeKit.Turn(loose.Rotation),
            LocalScale = new Vector3(loose.Size / sprite.WorldSize, 1f),
        };
        node.AddComponent<SpriteView>().Sprite = sprite;
        var interactable = node.AddComponent<InteractableObject>();
        interactable._mass = loose.Mass;
        NodeKit.Body(node, BodyType2D.Static);
        // The radius is in the node's own units, so it is half the unscaled picture's width; the
        // node's scale brings it to half of Size.X.
        if (loose.Shape == LooseObjectShape.Ball) node.AddComponent<CircleCollider2D>().Radius = sprite.WorldSize.X / 2f;
        else node.AddComponent<BoxCollider2D>();
        stage.Stage._listObjects!.Add(interactable);
    }
}
