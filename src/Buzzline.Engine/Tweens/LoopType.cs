namespace Buzzline.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopType
{
    /// <summary>Jumps back to the start values.</summary>
    Restart,

    /// <summary>Plays back and forth: start to end, end to start, and so on.</summary>
    Yoyo,
}
