using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>The dog's skeletal animations, each looping: every clip keys every part it or another clip moves.</summary>
public static class DogAnimations
{
    const string Body = "Rig/Body/";

    public static AnimationClip[] Build() =>
    [
        // Calm: a slow wag and a small nod.
        Pose("wait", tail: Swing(-8f, 10f, 1.2f), head: Swing(0f, 3f, 2.4f), ears: Swing(0f, 2f, 2.4f), injured: false),
        // Alert: head up, ears pricked, a quick nervous wag.
        Pose("notice", tail: Swing(-20f, 20f, 0.3f), head: Swing(8f, 8f, 1f), ears: Swing(-14f, -10f, 0.6f), injured: false),
        // Stung: the head shakes, the tail drops.
        Pose("injuring", tail: Swing(-35f, -30f, 0.2f), head: Swing(-12f, 12f, 0.15f), ears: Swing(18f, 24f, 0.15f), injured: false),
        // Hurt: head down, ears and tail hanging, the sore face.
        Pose("injured", tail: Swing(-45f, -40f, 1.6f), head: Swing(-18f, -15f, 1.6f), ears: Swing(28f, 30f, 1.6f), injured: true),
    ];

    /// <summary>Angles going from the first to the second and back over a period in seconds.</summary>
    static Keyframe[] Swing(float from, float to, float period) =>
        [new(0f, from), new(period / 2f, to), new(period, from)];

    static AnimationClip Pose(string name, Keyframe[] tail, Keyframe[] head, Keyframe[] ears, bool injured)
    {
        var mirrored = Array.ConvertAll(ears, key => key with { Value = -key.Value });
        return new AnimationClip(name, loop: true)
            .Add(Body + "Tail", AnimProperty.RotationZ, tail)
            .Add(Body + "Head", AnimProperty.RotationZ, head)
            .Add(Body + "Head/EarLeft", AnimProperty.RotationZ, ears)
            .Add(Body + "Head/EarRight", AnimProperty.RotationZ, mirrored)
            .Add(Body + "Head/FaceInjured", AnimProperty.Active, new Keyframe(0f, injured ? 1f : 0f));
    }
}
