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
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var next = _keys[i];
            if (time >= next.Time) continue;
            var previous = _keys[i - 1];
            if (Property == AnimProperty.Active) return previous.Value;
            return previous.Value + (next.Value - previous.Value) * (time - previous.Time) / (next.Time - previous.Time);
        }
        return _keys[^1].Value;
    }
}
