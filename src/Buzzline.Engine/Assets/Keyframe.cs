namespace Buzzline.Engine;

/// <summary>One key of an <see cref="AnimationCurve"/>.</summary>
public readonly record struct Keyframe(float Time, float Value);
