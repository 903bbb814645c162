using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>The states of the dog rig's body and face state machines.</summary>
public static class DogRigStates
{
    public static readonly string[] FacePictures = [ArtNames.FaceIdle, ArtNames.FaceScare, ArtNames.FaceInjuring, ArtNames.FaceWinLaugh];

    /// <summary>On the body node: breathing, trembling, lying low. Each state sets everything the others move.</summary>
    public static void AddBodyStates(AnimStateMachine body)
    {
        body.AddState("Idle", new AnimationClip("Idle", loop: true)
            .Add("", AnimProperty.ScaleY, new Keyframe(0f, 1f), new Keyframe(1f, 1.025f), new Keyframe(2f, 1f))
            .Add("", AnimProperty.PositionX, new Keyframe(0f, 0f)));
        // A tremble of 0.12 s: the rig restarts it every 0.24 s while the eyes follow a bee, two whole rounds.
        body.AddState("Scare", new AnimationClip("Scare", loop: true)
            .Add("", AnimProperty.PositionX, new Keyframe(0f, 0f), new Keyframe(0.03f, 0.015f), new Keyframe(0.09f, -0.015f), new Keyframe(0.12f, 0f))
            .Add("", AnimProperty.ScaleY, new Keyframe(0f, 0.97f)));
        body.AddState("Injured", new AnimationClip("Injured", loop: true)
            .Add("", AnimProperty.ScaleY, new Keyframe(0f, 0.86f))
            .Add("", AnimProperty.PositionX, new Keyframe(0f, 0f)));
    }

    /// <summary>On the face node: which face picture shows, and whether the pupils do.</summary>
    public static void AddFaceStates(AnimStateMachine face)
    {
        face.AddState("Idle", Face("Idle", ArtNames.FaceIdle, eyes: true));
        face.AddState("Scare", Face("Scare", ArtNames.FaceScare, eyes: true));
        face.AddState("Injuring", Face("Injuring", ArtNames.FaceInjuring, eyes: false));
        face.AddState("WinLaugh", Face("WinLaugh", ArtNames.FaceWinLaugh, eyes: false));
    }

    static AnimationClip Face(string name, string shown, bool eyes)
    {
        var clip = new AnimationClip(name, loop: true);
        foreach (var picture in FacePictures) clip.Add(picture, AnimProperty.Active, new Keyframe(0f, picture == shown ? 1f : 0f));
        return clip.Add("Eyes", AnimProperty.Active, new Keyframe(0f, eyes ? 1f : 0f));
    }
}
