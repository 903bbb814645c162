namespace Buzzline.Engine;

/// <summary>Keyframes of one property of one node; linear between keys, held before the first and after the last.</summary>
public sealed class AnimationTrack
{
    readonly Keyframe[] _keys;

    public AnimationTrack(string path, AnimProperty property, Keyframe[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs a key", nameof(keys));
        Path = path;
        Property = property;
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>Slash-separated child names from the animated node; empty for the node itself.</summary>
    public string Path { get; }

    public AnimProperty Property { get; }

    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        var segment = 0;
        return Evaluate(time, ref segment);
    }

    /// <summary>
    /// The value at a time, with the index of the key that ends the time's segment (the key count after the last key)
    /// kept by the caller: a time in the same segment as last time needs no search.
    /// </summary>
    public float Evaluate(float time, ref int segment)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (!InSegment(time, segment)) segment = SegmentOf(time);
        if (segment == _keys.Length) return _keys[^1].Value;
        var previous = _keys[segment - 1];
        if (Property == AnimProperty.Active) return previous.Value;
        var next = _keys[segment];
        return previous.Value + (next.Value - previous.Value) * (time - previous.Time) / (next.Time - previous.Time);
    }

    bool InSegment(float time, int segment) =>
        segment >= 1 && segment <= _keys.Length && time >= _keys[segment - 1].Time
        && (segment == _keys.Length || time < _keys[segment].Time);

    // The first key the time is not at or past (a time that is not a number stops at the second key).
    int SegmentOf(float time)
    {
        for (var i = 1; i < _keys.Length; i++)
            if (!(time >= _keys[i].Time)) return i;
        return _keys.Length;
    }
}
