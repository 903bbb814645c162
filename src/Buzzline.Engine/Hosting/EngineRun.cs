using System.Runtime.CompilerServices;

namespace Buzzline.Engine;

/// <summary>
/// What the engine holds for one run of a host. Every subsystem keeps its state in an object of its own that the run
/// makes on first use, so each new host starts from a clean slate without any subsystem resetting itself.
/// </summary>
public sealed class EngineRun
{
    static int _kinds;

    object?[] _states = new object?[32];
    bool _ended;

    /// <summary>The run of the newest host; before any host, a run of its own, where content builds its templates.</summary>
    public static EngineRun Current { get; private set; } = new();

    /// <summary>
    /// Raised as each run ends, for state kept outside the engine: the game's own statics subscribe once, in their
    /// static constructors, and are forgotten at the end of every run that used them.
    /// </summary>
    public static event Action? Ended;

    /// <summary>Ends the current run and makes a new one current.</summary>
    internal static EngineRun Begin()
    {
        Current.End();
        return Current = new EngineRun();
    }

    /// <summary>Subsystems whose state has something to do at the end go first, then the listeners of <see cref="Ended"/>.</summary>
    internal void End()
    {
        if (_ended) return;
        _ended = true;
        foreach (var state in _states)
            if (state is IEndsWithRun ending) ending.End();
        Ended?.Invoke();
    }

    /// <summary>The run's state of type <typeparamref name="T"/>, made on first use.</summary>
    internal T State<T>() where T : class, new()
    {
        var index = Kind<T>.Index;
        if (index >= _states.Length) Array.Resize(ref _states, Math.Max(index + 1, _states.Length * 2));
        return Unsafe.As<T>(_states[index] ??= new T());
    }

    static class Kind<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _kinds) - 1;
    }
}

/// <summary>A subsystem's state that has something to do as its run ends.</summary>
internal interface IEndsWithRun
{
    void End();
}
