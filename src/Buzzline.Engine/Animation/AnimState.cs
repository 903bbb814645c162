namespace Buzzline.Engine;

/// <summary>A named state of a state machine and the clip it plays.</summary>
public sealed record AnimState(string Name, AnimationClip Clip);
