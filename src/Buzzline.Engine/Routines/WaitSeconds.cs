namespace Buzzline.Engine;

/// <summary>Waits a number of seconds from the moment it is yielded. One object can serve any number of routines.</summary>
public sealed class WaitSeconds(float seconds, bool unscaled = false)
{
    /// <summary>Read when the wait is yielded, so that a routine with a wait of its own can set a new pause before each yield.</summary>
    public float Seconds { get; set; } = seconds;

    /// <summary>Counted in unscaled time when true; scaled game time by default.</summary>
    public bool Unscaled { get; } = unscaled;
}
