namespace Buzzline.Engine;

/// <summary>Frame and physics clocks, in seconds. Inside a physics step the frame time is the step time.</summary>
public static class Time
{
    /// <summary>Longest frame the game clock accepts (about 3 fps); a stall never makes a leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    const double FixedStep = 0.02;

    static float _frameDelta;
    static bool _inPhysicsStep;

    public static float FixedDeltaTime { get; } = 0.02f;
    public static float TimeScale { get; set; } = 1f;
    public static int TargetFrameRate { get; set; } = -1;
    public static int FrameCount { get; private set; }
    public static long PhysicsStepCount { get; private set; }

    public static float DeltaTime => _inPhysicsStep ? FixedDeltaTime : _frameDelta * TimeScale;
    public static float UnscaledDeltaTime { get; private set; }
    public static float SinceStart => (float)(_inPhysicsStep ? PhysicsTime : SinceStartPrecise);
    public static float UnscaledSinceStart => (float)UnscaledSinceStartPrecise;
    public static double SinceStartPrecise { get; private set; }
    public static double UnscaledSinceStartPrecise { get; private set; }

    /// <summary>Game time reached by the physics steps.</summary>
    internal static double PhysicsTime { get; private set; }

    internal static void Reset()
    {
        TimeScale = 1f;
        TargetFrameRate = -1;
        FrameCount = 0;
        PhysicsStepCount = 0;
        _frameDelta = 0f;
        UnscaledDeltaTime = 0f;
        SinceStartPrecise = 0;
        UnscaledSinceStartPrecise = 0;
        PhysicsTime = 0;
        _inPhysicsStep = false;
    }

    internal static void BeginFrame(float realSeconds)
    {
        FrameCount++;
        _frameDelta = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        UnscaledDeltaTime = _frameDelta;
        UnscaledSinceStartPrecise += _frameDelta;
        SinceStartPrecise += (double)_frameDelta * TimeScale;
    }

    /// <summary>Steps due this frame, at most <paramref name="cap"/>; time beyond the cap is dropped.</summary>
    internal static int PhysicsStepsDue(int cap)
    {
        var due = (int)Math.Floor((SinceStartPrecise - PhysicsTime) / FixedStep + 1e-6);
        if (due <= cap) return Math.Max(due, 0);
        PhysicsTime = SinceStartPrecise - cap * FixedStep;
        return cap;
    }

    internal static void BeginPhysicsStep()
    {
        _inPhysicsStep = true;
        PhysicsTime += FixedStep;
        PhysicsStepCount++;
    }

    internal static void EndPhysicsStep() => _inPhysicsStep = false;
}
