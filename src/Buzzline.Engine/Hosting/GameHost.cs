using System.Globalization;

namespace Buzzline.Engine;

/// <summary>Owns the frame loop. <see cref="RunFrame"/> is the one place that orders a frame.</summary>
public sealed class GameHost : IDisposable
{
    /// <summary>Catch-up after a slow frame is capped so that a stall never spirals.</summary>
    public const int MaxPhysicsStepsPerFrame = 5;

    readonly HostOptions _options;
    int _appliedFrameRate = int.MinValue;
    bool _hasFocus = true;
    volatile bool _quitRequested;
    bool _quit;

    public GameHost(IBackend backend, HostOptions? options = null)
    {
        Backend = backend;
        _options = options ?? new HostOptions();
        Current = this;
        EngineRun = EngineRun.Begin();
        SharedRandom.InitState(_options.Seed ?? Environment.TickCount);
        WebLinks.Opener = backend.OpenUrl;
    }

    public static GameHost? Current { get; private set; }

    /// <summary>
    /// Every fault caught where the game goes on (a hook, routine, tween, contact report, finger handler or worker
    /// task), once it is logged. Raised on the thread that caught it.
    /// </summary>
    public static event Action<Fault>? Faulted;

    public IBackend Backend { get; }

    /// <summary>Everything the engine holds for this host's run; it ends when the host is disposed.</summary>
    public EngineRun EngineRun { get; }
    public int FramesRun { get; private set; }

    /// <summary>Asks the loop to end after the current frame; any thread may ask.</summary>
    public void RequestQuit() => _quitRequested = true;

    /// <summary>Runs frames until the window closes, a quit is asked for, or <paramref name="maxFrames"/> have run.</summary>
    public void Run(int? maxFrames = null)
    {
        while (!Backend.QuitRequested && !_quitRequested && (maxFrames is null || FramesRun < maxFrames)) RunFrame();
        Quit();
    }

    /// <summary>
    /// One frame: scene loads asked for earlier; before-first-frame hooks; fixed physics steps (per-physics-step hooks,
    /// world step with its contact reports, physics-step routines); input;
    /// before-first-frame hooks of components created since; per-frame hooks; routines waiting on frames, seconds
    /// and conditions; tweens and delayed calls; late per-frame hooks; drawing; end-of-frame routines; destruction.
    /// </summary>
    public void RunFrame()
    {
        var seconds = Backend.BeginFrame();
        ApplyTargetFrameRate();
        Time.BeginFrame(seconds);
        SceneManager.CarryOutPendingLoads();
        TrackFocus();
        Lifecycle.RunStarts();

        var steps = Time.PhysicsStepsDue(MaxPhysicsStepsPerFrame);
        for (var i = 0; i < steps; i++)
        {
            Time.BeginPhysicsStep();
            Lifecycle.RunPhysicsSteps();
            Physics2D.Step();
            Routines.ResumePhysicsWaiters();
            Time.EndPhysicsStep();
        }

        TouchInput.Update(Backend.Pointer);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.ResumeFrameWaiters();
        TweenRunner.Update();
        Lifecycle.RunLateUpdates();
        WorldRenderer.Draw(Backend.Graphics);
        UiSystem.Draw(Backend.Graphics, Backend.ScreenSize);
        Backend.EndFrame();
        Routines.ResumeEndOfFrameWaiters();
        Lifecycle.FlushDestroy();
        if (++FramesRun == 1) LogStartUp();
    }

    /// <summary>How long the player waited for the first picture; the start-up bench reads the time of day.</summary>
    static void LogStartUp()
    {
        var now = DateTime.UtcNow;
        var since = now - System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        DebugLog.Log(string.Create(CultureInfo.InvariantCulture,
            $"{FirstFrameLine} {since.TotalSeconds:F3} s after the process started, at {now:O}"));
    }

    /// <summary>The start of the line logged when the first frame has been drawn.</summary>
    public const string FirstFrameLine = "first frame drawn";

    /// <summary>The quit moment, then a bounded wait so that the last save is never cut off.</summary>
    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        Lifecycle.BroadcastQuit();
        if (!TaskPool.WaitAll(_options.QuitTaskWait))
            DebugLog.Warning("quit: worker tasks still running after " + _options.QuitTaskWait.TotalSeconds + " s");
    }

    /// <summary>The one way out for a fault caught where the frame goes on: logged, then raised as <see cref="Faulted"/>.</summary>
    public static void ReportFault(Exception exception, object? context)
    {
        DebugLog.Exception(exception, context);
        Faulted?.Invoke(new Fault(exception, context));
    }

    void ApplyTargetFrameRate()
    {
        if (Time.TargetFrameRate == _appliedFrameRate) return;
        _appliedFrameRate = Time.TargetFrameRate;
        Backend.SetTargetFrameRate(_appliedFrameRate);
    }

    void TrackFocus()
    {
        var focus = Backend.HasFocus;
        if (focus == _hasFocus) return;
        _hasFocus = focus;
        Lifecycle.BroadcastFocus(focus);
        Lifecycle.BroadcastPause(!focus);
    }

    public void Dispose()
    {
        Quit();
        EngineRun.End();
        if (Current == this) Current = null;
    }
}
