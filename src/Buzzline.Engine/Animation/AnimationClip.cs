namespace Buzzline.Engine;

/// <summary>A named animation: keyframed tracks on the animated node and its descendants, authored by the content.</summary>
public sealed class AnimationClip(string name, bool loop = false)
{
    readonly List<AnimationTrack> _tracks = [];

    public string Name { get; } = name;

    /// <summary>Whether a state machine plays it round and round.</summary>
    public bool Loop { get; } = loop;

    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Seconds up to the last key of any track.</summary>
    public float LengthSeconds { get; private set; }

    /// <summary>Adds a track: <c>clip.Add("Body/Head", AnimProperty.RotationZ, new(0f, 0f), new(0.5f, 10f))</c>.</summary>
    public AnimationClip Add(string path, AnimProperty property, params Keyframe[] keys)
    {
        var track = new AnimationTrack(path, property, keys);
        _tracks.Add(track);
        LengthSeconds = Math.Max(LengthSeconds, track.EndTime);
        return this;
    }

    /// <summary>The clip's own time at a playing time: wrapped when looping, else held at the end.</summary>
    public float ClipTime(float playingSeconds, bool loop)
    {
        if (LengthSeconds <= 0f) return 0f;
        if (!loop) return Math.Clamp(playingSeconds, 0f, LengthSeconds);
        var wrapped = playingSeconds % LengthSeconds;
        return wrapped < 0f ? wrapped + LengthSeconds : wrapped;
    }
}
