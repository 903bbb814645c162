namespace Buzzline.Engine;

/// <summary>A curve drawn in an editor: keys of time and value, in the order they were added.</summary>
public sealed class AnimationCurve
{
    public List<Keyframe> Keys { get; } = [];

    public void AddKey(float time, float value) => Keys.Add(new Keyframe(time, value));
}
