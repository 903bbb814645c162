using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>Makes the stage template of a stage file: backdrop, terrain, spikes, waters, loose objects, spawn records, decorators, tip.</summary>
public sealed class StageTemplateBuilder(ContentAssets art, WaterBubble bubble)
{
    /// <summary>Each spike tile of the art is one unit wide and 0.4 high.</summary>
    const float SpikeHeight = 0.4f;

    /// <summary>A picture of the content by name, or null when there is none.</summary>
    public Sprite? Picture(string name) => art.Sprite(name);

    /// <param name="backdrop">The sky behind the stage, centred on the view; its chapter's.</param>
    public StageController Build(StageFile file, Sprite? backdrop = null)
    {
        var root = Template.Create(Path.GetFileNameWithoutExtension(file.FileName));
        var stage = root.AddComponent<StageController>();
        if (backdrop is not null) Backdrop(root, backdrop);
        var objects = new List<BaseStageObject?>();

        for (var i = 0; i < file.Grounds.Count; i++)
            objects.Add(TerrainPiece.Build(root, $"Ground {i}", file.Grounds[i], TerrainPiece.Soil, art));
        for (var i = 0; i < file.Obstacles.Count; i++)
            objects.Add(TerrainPiece.Build(root, $"Obstacle {i}", file.Obstacles[i], TerrainPiece.Stone, art));
        for (var i = 0; i < file.Spikes.Count; i++) objects.AddRange(SpikeRow(root, i, file.Spikes[i]));
        for (var i = 0; i < file.NormalWaters.Count; i++) objects.Add(NormalWater(root, i, file.NormalWaters[i]));
        for (var i = 0; i < file.LooseObjects.Count; i++) objects.Add(LooseObject(root, i, file.LooseObjects[i]));

        stage._listObjects = objects;
        stage._listDogDatas = [.. file.Dogs.Select(dog => new DogData { position = NodeKit.At(dog) })];
        stage._listBeeHiveDatas = [.. file.Hives.Select(hive => new BeeHiveData
        {
            position = NodeKit.At(hive.Position),
            localScale = new Vector3(hive.Scale, 1f),
            eulerAngle = NodeKit.Turn(hive.Rotation),
        })];
        stage._listDangerWaterDatas = [.. file.DangerousWaters.Select(water => new DangerWaterData
        {
            position = NodeKit.At(water.Position),
            localScale = new Vector3(water.Size, 1f),
            eulerAngle = NodeKit.Turn(water.Rotation),
        })];
        stage._listDecorators = [.. file.Decorators.Select((decorator, i) => Decorator(root, file, i, decorator))];
        stage._tutorialPath = file.Hint.Count == 0 ? null : [.. file.Hint.Select(NodeKit.At)];
        return stage;
    }

    static void Backdrop(SceneNode root, Sprite picture)
    {
        var sky = new SceneNode("Backdrop", root).AddComponent<SpriteView>();
        sky.Sprite = picture;
        sky.SortingOrder = StageLook.BackgroundOrder;
    }

    // A row is cut into whole tiles, each a spike of its own, so the teeth keep their shape at any width.
    IEnumerable<Spike> SpikeRow(SceneNode root, int index, StageSpike row)
    {
        var sprite = NodeKit.Art(art, ArtNames.Spikes);
        var tiles = Math.Max(1, (int)MathF.Round(row.Width));
        var tileWidth = row.Width / tiles;
        var radians = row.Rotation * MathF.PI / 180f;
        var along = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var up = new Vector2(-along.Y, along.X);
        for (var t = 0; t < tiles; t++)
        {
            var centre = row.Position + along * ((t + 0.5f) * tileWidth - row.Width / 2f) + up * (SpikeHeight / 2f);
            var node = new SceneNode($"Spikes {index}.{t}", root)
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
            box.Size = new Vector2(sprite.WorldSize.X * 0.96f, SpikeHeight * 0.7f);
            box.Offset = new Vector2(0f, -SpikeHeight * 0.1f);
            yield return spike;
        }
    }

    NormalWater NormalWater(SceneNode root, int index, StageWater water)
    {
        var node = new SceneNode($"Water {index}", root)
        {
            LocalPosition = NodeKit.At(water.Position),
            LocalEulerAngles = NodeKit.Turn(water.Rotation),
            LocalScale = new Vector3(water.Size, 1f),
        };
        return WaterTemplate.Fill<NormalWater>(node, NodeKit.Art(art, ArtNames.NormalWater), bubble);
    }

    InteractableObject LooseObject(SceneNode root, int index, StageLooseObject loose)
    {
        var sprite = NodeKit.Art(art, loose.Shape switch
        {
            LooseObjectShape.Ball => ArtNames.Ball,
            LooseObjectShape.Plank => ArtNames.Plank,
            _ => ArtNames.Crate,
        });
        // The picture is stretched to the size the file gives; the collider takes the picture's bounds.
        var node = new SceneNode($"{loose.Shape} {index}", root)
        {
            LocalPosition = NodeKit.At(loose.Position),
            LocalEulerAngles = NodeKit.Turn(loose.Rotation),
            LocalScale = new Vector3(loose.Size / sprite.WorldSize, 1f),
        };
        node.AddComponent<SpriteView>().Sprite = sprite;
        var interactable = node.AddComponent<InteractableObject>();
        interactable._mass = loose.Mass;
        NodeKit.Body(node, BodyType2D.Static);
        if (loose.Shape == LooseObjectShape.Ball) node.AddComponent<CircleCollider2D>().Radius = sprite.WorldSize.X / 2f;
        else node.AddComponent<BoxCollider2D>();
        return interactable;
    }

    SceneNode Decorator(SceneNode root, StageFile file, int index, StageDecorator decorator)
    {
        if (art.Sprite(decorator.Picture) is not { } sprite)
            throw new StageFileException(file.FileName, $"decorators[{index}].picture", $"no picture named '{decorator.Picture}'");
        var node = new SceneNode($"Decorator {index}", root)
        {
            LocalPosition = NodeKit.At(decorator.Position),
            LocalEulerAngles = NodeKit.Turn(decorator.Rotation),
            LocalScale = new Vector3(decorator.Scale, 1f),
        };
        node.AddComponent<SpriteView>().Sprite = sprite;
        return node;
    }
}
