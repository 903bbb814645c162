using System.Numerics;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Where a dog stands, between its paws; it falls from there once the line is finished.</summary>
public sealed record StageDog(Vector2 Position)
{
    public static readonly StageKind<StageDog> Kind = new("dogs", ["position"],
        (read, element, field) => new StageDog(read.Point(read.Required(element, "position", field), field + ".position")),
        (stage, dog, _) => stage.Stage._listDogDatas.Add(new DogData { position = NodeKit.At(dog.Position) }),
        needsOne: "a stage needs at least one dog");
}
