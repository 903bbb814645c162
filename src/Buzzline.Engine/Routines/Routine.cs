using System.Collections;

namespace Buzzline.Engine;

/// <summary>A running frame-stepped routine: a stack of enumerators, the innermost stepping first.</summary>
public sealed class Routine
{
    internal readonly Component Owner;
    internal readonly List<IEnumerator> Stack = new(2);
    internal bool Listed;
    internal WaitKind Kind;
    internal int YieldFrame;
    internal long YieldStep;
    internal long YieldTick;
    internal double ResumeAt;
    internal bool Unscaled;
    internal Func<bool>? Condition;
    internal Routine? Awaited;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Add(body);
    }

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    internal void Finish() => IsDone = true;

    internal void Restart(IEnumerator body)
    {
        Stack.Clear();
        Stack.Add(body);
        Condition = null;
        Awaited = null;
        IsDone = false;
    }
}

internal enum WaitKind { Frame, Seconds, PhysicsStep, EndOfFrame, Condition, Routine }
