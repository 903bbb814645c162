using System.Numerics;
using Buzzline.Engine;
using Buzzline.Game;

namespace Buzzline.Content;

/// <summary>
/// The dog: a figure of parts with its skeletal animations ("wait", "notice", "injuring", "injured"), the rig with body
/// and face state machines and two eyes, a body collider that bees can sting and a tail that they only bump.
/// The node's origin is between the paws; the figure is about 1.5 units long with its tail and 1.1 high, facing right.
/// </summary>
public static class DogTemplate
{
    // How far the pupils look round inside the whites of the eyes.
    const float EyeRadius = 0.03f;

    public static Dog Build(ContentAssets art, SmokeParticless smoke)
    {
        var root = Template.Create("Dog");
        var dog = root.AddComponent<Dog>();
        // Kinematic until the line is finished, so a dog drawn in the air waits there; upright always, so it never rolls.
        NodeKit.Body(root, BodyType2D.Kinematic).FreezeRotation = true;
        var body = root.AddComponent<BoxCollider2D>();
        body.Size = new Vector2(1.26f, 1.08f);
        body.Offset = new Vector2(0.07f, 0.54f);
        dog._realColldier = body;
        var tail = root.AddComponent<CircleCollider2D>();
        tail.Radius = 0.15f;
        tail.Offset = new Vector2(-0.58f, 0.61f);
        dog._smokeParticle = smoke;
        dog.beeDetectDistance = 4f;

        var rigNode = new SceneNode("Rig", root);
        var rig = rigNode.AddComponent<WuffelAnimation>();
        rig._eyeRadius = EyeRadius;
        var bodyNode = new SceneNode("Body", rigNode);
        BuildFigure(art, bodyNode, rig);
        DogRigStates.AddBodyStates(bodyNode.AddComponent<AnimStateMachine>());
        rig.bodyAnimScr = bodyNode.AddComponent<BodyAnimation>();

        dog.wuffelAnim = root.AddComponent<SkeletalAnimation>();
        foreach (var clip in DogAnimations.Build()) dog.wuffelAnim.AddClip(clip);
        root.AddComponent<DogRigCue>();
        return dog;
    }

    // A part's node sits at its joint in the drawing, in world units from the paws' centre (84, 146).
    static Vector2 Joint(Vector2 framePoint) => new((framePoint.X - 84f) / 100f, (146f - framePoint.Y) / 100f);

    static void BuildFigure(ContentAssets art, SceneNode body, WuffelAnimation rig)
    {
        Part(art, body, "LegBackFar", ArtNames.DogLegBackFar, Joint(DogDrawing.LegBackFar), StageLook.DogOrder);
        Part(art, body, "LegFrontFar", ArtNames.DogLegFrontFar, Joint(DogDrawing.LegFrontFar), StageLook.DogOrder);
        Part(art, body, "LegBack", ArtNames.DogLegBack, Joint(DogDrawing.LegBack), StageLook.DogOrder + 1);
        Part(art, body, "LegFront", ArtNames.DogLegFront, Joint(DogDrawing.LegFront), StageLook.DogOrder + 1);
        Part(art, body, "Tail", ArtNames.DogTail, Joint(DogDrawing.Tail), StageLook.DogOrder + 1);
        Part(art, body, "Torso", ArtNames.DogBody, Joint(DogDrawing.Body), StageLook.DogOrder + 2);

        var neck = Joint(DogDrawing.Neck);
        var head = Part(art, body, "Head", ArtNames.DogHead, neck, StageLook.DogOrder + 3);
        Part(art, head, "EarLeft", ArtNames.DogEarLeft, Joint(DogDrawing.EarLeft) - neck, StageLook.DogOrder + 4);
        Part(art, head, "EarRight", ArtNames.DogEarRight, Joint(DogDrawing.EarRight) - neck, StageLook.DogOrder + 4);
        var faceCentre = Joint(DogDrawing.FaceCentre);
        Part(art, head, "FaceInjured", ArtNames.FaceInjured, faceCentre - neck, StageLook.DogOrder + 5).SetActive(false);

        var face = new SceneNode("Face", head) { LocalPosition = new Vector3(faceCentre - neck, 0f) };
        foreach (var name in DogRigStates.FacePictures)
            NodeKit.Picture(face, name, art.Sprite(name), Vector2.Zero, StageLook.DogOrder + 5).Node.SetActive(name == ArtNames.FaceIdle);
        var eyes = new SceneNode("Eyes", face);
        rig.eye1 = Part(art, eyes, "Eye1", ArtNames.DogPupil, Joint(DogDrawing.Pupil1) - faceCentre, StageLook.DogOrder + 6);
        rig.eye2 = Part(art, eyes, "Eye2", ArtNames.DogPupil, Joint(DogDrawing.Pupil2) - faceCentre, StageLook.DogOrder + 6);
        DogRigStates.AddFaceStates(face.AddComponent<AnimStateMachine>());
        rig.faceAnimScr = face.AddComponent<FaceAnimation>();

        rig.scareElement = Part(art, body, "ScareMark", ArtNames.DogScareMark, Joint(DogDrawing.ScareMark), StageLook.DogOrder + 6);
        rig.scareElement.SetActive(false);
    }

    static SceneNode Part(ContentAssets art, SceneNode parent, string name, string picture, Vector2 at, int order) =>
        NodeKit.Picture(parent, name, art.Sprite(picture), at, order).Node;
}
