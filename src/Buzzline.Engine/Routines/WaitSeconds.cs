namespace Buzzline.Engine;

/// <summary>Waits a number of seconds from the moment it is yielded. One object can serve any number of routines.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false)
{
    public float Seconds { get; } = seconds;

    /// <summary>Counted in unscaled time when true; scaled game time by default.</summary>
    public bool Unscaled { get; } = unscaled;
}
