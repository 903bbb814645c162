namespace Buzzline.Engine;

/// <summary>One animation playing, or queued, on a track of a skeletal animation.</summary>
public sealed class TrackEntry
{
    internal TrackEntry(AnimationClip clip, bool loop)
    {
        Clip = clip;
        Loop = loop;
    }

    public AnimationClip Clip { get; }
    public string Name => Clip.Name;
    public bool Loop { get; }

    /// <summary>Seconds it has played; negative while it waits for its delay.</summary>
    public float TrackTime { get; internal set; }

    /// <summary>The entry queued to follow, and when, in this entry's track time.</summary>
    internal TrackEntry? Next { get; set; }
    internal float NextStartsAt { get; set; }

    /// <summary>The clip bound to the nodes of the animation that plays this entry, once it has played.</summary>
    internal ClipPose? Pose { get; set; }

    /// <summary>A non-looping entry has reached its end.</summary>
    public bool IsComplete => !Loop && TrackTime >= Clip.LengthSeconds;

    /// <summary>When the current round ends: the end of the clip, or of the round a looping entry is in.</summary>
    internal float RoundEnd
    {
        get
        {
            var length = Clip.LengthSeconds;
            if (length <= 0f) return Math.Max(TrackTime, 0f);
            if (Loop) return length * (1 + (int)(Math.Max(TrackTime, 0f) / length));
            return Math.Max(TrackTime, length);
        }
    }
}
