using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The menu dog's figure, cut from the dog drawing's 160 × 150 frame: every part sits at its joint, so the parts turn
/// the right way. The figure's own node carries the skeletal animation; under it a mirrored skeleton makes the
/// intro's scale of 0.4 a dog 1.4 times the stage dog's size facing left, and its flip of -0.4 one facing right.
/// </summary>
public sealed class MenuDogRig
{
    /// <summary>Scale of the skeleton under the animated node; the intro sets that node's scale to ±0.4.</summary>
    public const float SkeletonScale = 3.5f;

    /// <summary>How far the pupils travel from their rest while the dog looks at something, in world units.</summary>
    public const float EyeTravel = 0.04f;

    const int FirstSortingOrder = 20;

    // Where the paws stand in the frame: the figure's origin.
    static readonly Vector2 Origin = new(78, 146);
    static readonly Vector2 NeckJoint = DogDrawing.Neck;
    static readonly Vector2 EyesCentre = DogDrawing.EyesCentre;
    static readonly Vector2 FaceCentre = DogDrawing.FaceCentre;

    readonly ContentAssets _assets;
    int _sortingOrder = FirstSortingOrder;

    MenuDogRig(ContentAssets assets, SceneNode parent)
    {
        _assets = assets;
        Figure = new SceneNode("Figure", parent);
        var skeleton = new SceneNode("Skeleton", Figure) { LocalScale = new Vector3(-SkeletonScale, SkeletonScale, 1f) };
        Part("LegBackFar", skeleton, "DogLegBackFar", DogDrawing.LegBackFar, Origin);
        Part("LegFrontFar", skeleton, "DogLegFrontFar", DogDrawing.LegFrontFar, Origin);
        Part("LegBack", skeleton, "DogLegBack", DogDrawing.LegBack, Origin);
        Part("LegFront", skeleton, "DogLegFront", DogDrawing.LegFront, Origin);
        Part("Tail", skeleton, "DogTail", DogDrawing.Tail, Origin);
        Part("Body", skeleton, "DogBody", DogDrawing.Body, Origin);
        var head = Part("Head", skeleton, "DogHead", NeckJoint, Origin);
        Part("EarLeft", head, "DogEarLeft", DogDrawing.EarLeft, NeckJoint);
        Part("EarRight", head, "DogEarRight", DogDrawing.EarRight, NeckJoint);
        foreach (var face in MenuDogClips.Faces) Part(face, head, "Dog" + face, FaceCentre, NeckJoint);
        EyeRest = Joint("EyeRest", head, EyesCentre, NeckJoint);
        Eyes = Joint("Eyes", head, EyesCentre, NeckJoint);
        Part("Pupil1", Eyes, "DogPupil", DogDrawing.Pupil1, EyesCentre);
        Part("Pupil2", Eyes, "DogPupil", DogDrawing.Pupil2, EyesCentre);
        Part("ScareMark", head, "DogScareMark", DogDrawing.ScareMark, NeckJoint);
        Animation = Figure.AddComponent<SkeletalAnimation>();
        foreach (var clip in MenuDogClips.All()) Animation.AddClip(clip);
    }

    public SceneNode Figure { get; }
    public SkeletalAnimation Animation { get; }

    /// <summary>Rest centre of the pupils: the eyes' travel is measured from here.</summary>
    public SceneNode EyeRest { get; }

    /// <summary>Carries both pupils; the intro moves it to make the dog look.</summary>
    public SceneNode Eyes { get; }

    public static MenuDogRig Build(ContentAssets assets, SceneNode parent) => new(assets, parent);

    /// <summary>A frame point as a node offset from <paramref name="from"/>, another frame point: y runs up, 100 px a unit.</summary>
    public static Vector3 Offset(Vector2 framePoint, Vector2 from) =>
        new((framePoint.X - from.X) / Sprite.PixelsPerUnit, (from.Y - framePoint.Y) / Sprite.PixelsPerUnit, 0f);

    SceneNode Part(string name, SceneNode parent, string picture, Vector2 joint, Vector2 parentJoint)
    {
        var node = Joint(name, parent, joint, parentJoint);
        var view = node.AddComponent<SpriteView>();
        view.Sprite = _assets.Sprite(picture);
        view.SortingOrder = _sortingOrder++;
        return node;
    }

    static SceneNode Joint(string name, SceneNode parent, Vector2 joint, Vector2 parentJoint) =>
        new(name, parent) { LocalPosition = Offset(joint, parentJoint) };
}
