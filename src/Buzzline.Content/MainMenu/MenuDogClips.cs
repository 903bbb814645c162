/*
 * Builds the keyframe clips that MenuDogRig adds to the SkeletalAnimation on its figure node. Each
 * clip method starts from Looping, which sets the face, pupils and scare mark, then adds one track
 * per joint property through Hold for a fixed value or Wave for a swing. Track paths run from the
 * figure node and must match the node names the rig creates, so a renamed part has to change in
 * both.
 */
using Buzzline.Engine;

namespace Buzzline.Content;

/// <summary>
/// The menu dog's four looping animations: "wait" (a calm stroll), "notice" (a scared scramble), "injuring" (crying
/// and shaking) and "injured" (dizzy). Each keys every face and every moving part, so it never inherits the pose
/// of the one before.
/// </summary>
public static class MenuDogClips
{
    /// <summary>
    /// MenuDogRig makes a head part for each name here and loads its picture as "Dog" plus the
    /// name, so a new entry needs such a sprite.
    /// </summary>
    public static readonly string[] Faces = ["FaceIdle", "FaceScare", "FaceInjuring", "FaceInjured"];

    const string Skeleton = "Skeleton/";
    const string Head = Skeleton + "Head";
    const string Body = Skeleton + "Body";
    const string Tail = Skeleton + "Tail";
    const string Eyes = Head + "/Eyes";
    const string ScareMark = Head + "/ScareMark";
    /// <summary>
    /// Index 0 is left and 1 is right; the two hurt clips rely on this to mirror the ears.
    /// </summary>
    static readonly string[] Ears = [Head + "/EarLeft", Head + "/EarRight"];
    static readonly string[] NearLegs = [Skeleton + "LegBack", Skeleton + "LegFront"];
    static readonly string[] FarLegs = [Skeleton + "LegBackFar", Skeleton + "LegFrontFar"];

    // Rest heights of the body and head joints above the paws, in the skeleton's units.
    const float BodyY = 0.34f;
    const float HeadY = 0.48f;

    public static IEnumerable<AnimationClip> All() => [Wait(), Notice(), Injuring(), Injured()];

    static AnimationClip Wait()
    {
        const float length = 1.2f;
        var clip = Looping("wait", "FaceIdle", pupils: true, scareMark: false);
        // Head and body are siblings, so the head doesn't ride on the body; equal waves lift them
        // together, body 0.325 to 0.355 and head 0.465 to 0.495.
        Wave(clip, Body, AnimProperty.PositionY, BodyY, 0.015f, length, length);
        Wave(clip, Head, AnimProperty.PositionY, HeadY, 0.015f, length, length);
        Wave(clip, Head, AnimProperty.RotationZ, 0f, 3f, length, length);
        Wave(clip, Tail, AnimProperty.RotationZ, 3f, 12f, length / 2f, length);
        foreach (var ear in Ears) Wave(clip, ear, AnimProperty.RotationZ, 0f, 4f, length, length);
        foreach (var leg in NearLegs.Concat(FarLegs)) Hold(clip, leg, AnimProperty.RotationZ, 0f);
        return clip;
    }

    static AnimationClip Notice()
    {
        const float length = 0.4f;
        var clip = Looping("notice", "FaceScare", pupils: true, scareMark: true);
        // The centre is raised by the amplitude, so the body bobs between 0.34 and 0.38 and never
        // sinks below its rest height.
        Wave(clip, Body, AnimProperty.PositionY, BodyY + 0.02f, 0.02f, length / 2f, length);
        Wave(clip, Head, AnimProperty.PositionY, HeadY + 0.03f, 0.02f, length / 2f, length);
        Wave(clip, Head, AnimProperty.RotationZ, 6f, 3f, length, length);
        Wave(clip, Tail, AnimProperty.RotationZ, 35f, 6f, length / 2f, length);
        foreach (var ear in Ears) Wave(clip, ear, AnimProperty.RotationZ, -5f, 12f, length / 2f, length);
        foreach (var leg in NearLegs) Wave(clip, leg, AnimProperty.RotationZ, 0f, 28f, length, length);
        // The negative amplitude puts the far legs in opposite phase: at 0.1 s the near ones are
        // at 28 degrees and the far ones at -28.
        foreach (var leg in FarLegs) Wave(clip, leg, AnimProperty.RotationZ, 0f, -28f, length, length);
        Wave(clip, ScareMark, AnimProperty.ScaleX, 1.07f, 0.07f, length, length);
        Wave(clip, ScareMark, AnimProperty.ScaleY, 1.07f, 0.07f, length, length);
        return clip;
    }

    static AnimationClip Injuring()
    {
        const float length = 0.3f;
        var clip = Looping("injuring", "FaceInjuring", pupils: false, scareMark: false);
        Wave(clip, Head, AnimProperty.RotationZ, 0f, 8f, length, length);
        Hold(clip, Head, AnimProperty.PositionY, HeadY);
        Wave(clip, Body, AnimProperty.PositionY, BodyY - 0.01f, 0.01f, length / 2f, length);
        Hold(clip, Tail, AnimProperty.RotationZ, -30f);
        Hold(clip, Ears[0], AnimProperty.RotationZ, 20f);
        Hold(clip, Ears[1], AnimProperty.RotationZ, -20f);
        Hold(clip, NearLegs[0], AnimProperty.RotationZ, -20f);
        Hold(clip, NearLegs[1], AnimProperty.RotationZ, 20f);
        Hold(clip, FarLegs[0], AnimProperty.RotationZ, -15f);
        Hold(clip, FarLegs[1], AnimProperty.RotationZ, 15f);
        return clip;
    }

    static AnimationClip Injured()
    {
        const float length = 1.6f;
        var clip = Looping("injured", "FaceInjured", pupils: false, scareMark: false);
        Wave(clip, Head, AnimProperty.RotationZ, 0f, 6f, length, length);
        Hold(clip, Head, AnimProperty.PositionY, HeadY - 0.04f);
        Hold(clip, Body, AnimProperty.PositionY, BodyY - 0.02f);
        Hold(clip, Tail, AnimProperty.RotationZ, -35f);
        Hold(clip, Ears[0], AnimProperty.RotationZ, 10f);
        Hold(clip, Ears[1], AnimProperty.RotationZ, -10f);
        foreach (var leg in NearLegs.Concat(FarLegs)) Hold(clip, leg, AnimProperty.RotationZ, 0f);
        return clip;
    }

    /// <summary>A looping clip that shows one face, the pupils and the scare mark or not, at the scare mark's own size.</summary>
    static AnimationClip Looping(string name, string face, bool pupils, bool scareMark)
    {
        var clip = new AnimationClip(name, loop: true);
        foreach (var other in Faces) Hold(clip, Head + "/" + other, AnimProperty.Active, other == face ? 1f : 0f);
        Hold(clip, Eyes, AnimProperty.Active, pupils ? 1f : 0f);
        Hold(clip, ScareMark, AnimProperty.Active, scareMark ? 1f : 0f);
        // A clip that shows the mark must key its scale itself, as Notice does; holding 1 here too
        // would give the same property two tracks.
        if (!scareMark)
        {
            Hold(clip, ScareMark, AnimProperty.ScaleX, 1f);
            Hold(clip, ScareMark, AnimProperty.ScaleY, 1f);
        }
        return clip;
    }

    static void Hold(AnimationClip clip, string path, AnimProperty property, float value) =>
        clip.Add(path, property, new Keyframe(0f, value));

    /// <summary>A wave around <paramref name="centre"/>: up, centre, down, centre, once a <paramref name="period"/>, over the clip.</summary>
    static void Wave(AnimationClip clip, string path, AnimProperty property, float centre, float amplitude, float period, float length)
    {
        // Keys fall on quarter periods: Wait's tail (centre 3, amplitude 12, period 0.6, length
        // 1.2) gets nine, running 3, 15, 3, -9, 3 and so on. The length must be a whole number of
        // periods, so that the last key equals the first and the loop has no jump.
        var keys = new List<Keyframe>();
        var quarter = period / 4f;
        // The tolerance keeps the closing key when float rounding puts i * quarter just past the
        // length.
        for (var i = 0; i * quarter <= length + 1e-4f; i++)
            keys.Add(new Keyframe(i * quarter, centre + amplitude * ((i % 4) switch { 1 => 1f, 3 => -1f, _ => 0f })));
        clip.Add(path, property, [.. keys]);
    }
}
