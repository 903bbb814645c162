namespace Buzzline.Engine;

/// <summary>
/// A figure's named animations played on numbered tracks; a higher track's pose lies over a lower one's. An animation
/// can be queued to follow the one on its track. Each animation is a clip on this node's descendants.
/// </summary>
public sealed class SkeletalAnimation : Component
{
    // Frame times summed in floats fall a hair short of round numbers.
    const float Tolerance = 1e-5f;

    List<AnimationClip> _clips = [];
    [NonSerialized] readonly List<TrackEntry?> _tracks = [];
    [NonSerialized] readonly Dictionary<AnimationClip, ClipPose> _poses = [];

    public void AddClip(AnimationClip clip) => _clips.Add(clip);

    public TrackEntry? GetCurrent(int track) => track < _tracks.Count ? _tracks[track] : null;

    /// <summary>Plays the named animation on the track from its beginning, dropping whatever was queued there.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new TrackEntry(ClipNamed(name), loop);
        SetCurrent(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the last one on the track. A positive delay counts from that one's start;
    /// zero or less from the end of its clip (of its current round when it loops), plus the delay.
    /// </summary>
    public TrackEntry QueueAnimation(int track, string name, bool loop, float delaySeconds)
    {
        var entry = new TrackEntry(ClipNamed(name), loop);
        var last = GetCurrent(track);
        if (last is null)
        {
            entry.TrackTime = -Math.Max(delaySeconds, 0f);
            SetCurrent(track, entry);
            return entry;
        }
        while (last.Next is not null) last = last.Next;
        last.Next = entry;
        last.NextStartsAt = delaySeconds > 0f ? delaySeconds : Math.Max(last.RoundEnd + delaySeconds, 0f);
        return entry;
    }

    protected internal override void OnUpdate()
    {
        var seconds = Time.DeltaTime;
        for (var track = 0; track < _tracks.Count; track++)
        {
            var entry = _tracks[track];
            if (entry is null) continue;
            entry.TrackTime += seconds;
            while (entry.Next is { } next && entry.TrackTime + Tolerance >= entry.NextStartsAt)
            {
                next.TrackTime = Math.Max(entry.TrackTime - entry.NextStartsAt, 0f);
                _tracks[track] = entry = next;
            }
            if (entry.TrackTime < 0f) continue;
            entry.Pose ??= ClipPose.For(_poses, entry.Clip, Node);
            entry.Pose.Apply(entry.Clip.ClipTime(entry.TrackTime, entry.Loop));
        }
    }

    void SetCurrent(int track, TrackEntry entry)
    {
        while (_tracks.Count <= track) _tracks.Add(null);
        _tracks[track] = entry;
    }

    AnimationClip ClipNamed(string name) =>
        _clips.Find(c => c.Name == name) ?? throw new ArgumentException($"{this}: no animation named '{name}'", nameof(name));
}
