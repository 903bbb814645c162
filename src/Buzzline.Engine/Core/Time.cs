/*
 * Keeps two clocks for the current run: frame time, advanced once per frame by BeginFrame, and
 * physics time, which follows it in fixed steps. After BeginFrame, PhysicsStepsDue tells how many
 * steps physics is behind, and each step is to be enclosed in BeginPhysicsStep and EndPhysicsStep.
 * Between those two, DeltaTime and SinceStart answer with physics values.
 */
namespace Buzzline.Engine;

/// <summary>Frame and physics clocks, in seconds. Inside a physics step the frame time is the step time.</summary>
public static class Time
{
    /// <summary>Longest frame the game clock accepts (about 3 fps); a stall never makes a leap.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    const double FixedStep = 0.02;

    sealed class State
    {
        public float FrameDelta;
        public bool InPhysicsStep;
        public float TimeScale = 1f;
        public int TargetFrameRate = -1;
        public int FrameCount;
        public long PhysicsStepCount;
        public float UnscaledDeltaTime;
        public double SinceStart;
        public double UnscaledSinceStart;
        public double PhysicsTime;
    }

    static State Run => EngineRun.Current.State<State>();

    public static float FixedDeltaTime { get; } = 0.02f;
    public static float TimeScale { get => Run.TimeScale; set => Run.TimeScale = value; }
    public static int TargetFrameRate { get => Run.TargetFrameRate; set => Run.TargetFrameRate = value; }
    public static int FrameCount => Run.FrameCount;
    public static long PhysicsStepCount => Run.PhysicsStepCount;

    public static float DeltaTime
    {
        get
        {
            var run = Run;
            // The time scale does not change a step's length, only how many steps fall due. At
            // scale 0 none do.
            return run.InPhysicsStep ? FixedDeltaTime : run.FrameDelta * run.TimeScale;
        }
    }
    public static float UnscaledDeltaTime => Run.UnscaledDeltaTime;
    public static float SinceStart
    {
        get
        {
            var run = Run;
            return (float)(run.InPhysicsStep ? run.PhysicsTime : run.SinceStart);
        }
    }
    public static float UnscaledSinceStart => (float)Run.UnscaledSinceStart;
    public static double SinceStartPrecise => Run.SinceStart;
    public static double UnscaledSinceStartPrecise => Run.UnscaledSinceStart;

    /// <summary>Game time reached by the physics steps.</summary>
    internal static double PhysicsTime => Run.PhysicsTime;

    internal static void BeginFrame(float realSeconds)
    {
        var run = Run;
        run.FrameCount++;
        // A stall of 2 seconds counts as a third of a second and a negative value as 0. The
        // unscaled clock uses the clamped value too, so it can fall behind real time.
        run.FrameDelta = Math.Clamp(realSeconds, 0f, MaximumDeltaTime);
        run.UnscaledDeltaTime = run.FrameDelta;
        run.UnscaledSinceStart += run.FrameDelta;
        run.SinceStart += (double)run.FrameDelta * run.TimeScale;
    }

    /// <summary>Steps due this frame, at most <paramref name="cap"/>; time beyond the cap is dropped.</summary>
    internal static int PhysicsStepsDue(int cap)
    {
        var run = Run;
        // With 0.05 seconds open, two steps are due and 0.01 stays for the next frame. The small
        // addend keeps rounding from turning 2.9999999 into 2.
        var due = (int)Math.Floor((run.SinceStart - run.PhysicsTime) / FixedStep + 1e-6);
        if (due <= cap) return Math.Max(due, 0);
        // With 0.2 seconds open and a cap of 5, physics time jumps to 0.1 behind, which the five
        // steps then make up exactly.
        run.PhysicsTime = run.SinceStart - cap * FixedStep;
        return cap;
    }

    internal static void BeginPhysicsStep()
    {
        var run = Run;
        run.InPhysicsStep = true;
        // Advanced before the step's work, so code in the step reads the time at its end.
        run.PhysicsTime += FixedStep;
        run.PhysicsStepCount++;
    }

    internal static void EndPhysicsStep() => Run.InPhysicsStep = false;
}
