namespace TweeningExtension;

/// <summary>Which clock advances a tween routine, and so what it waits for between steps.</summary>
internal enum TweenClock
{
    /// <summary>Scaled frame time; steps once a frame.</summary>
    Scaled,

    /// <summary>Frame time that ignores the time scale; steps once a frame.</summary>
    Unscaled,

    /// <summary>The fixed physics step time; steps once a physics step.</summary>
    PhysicsStep,
}
