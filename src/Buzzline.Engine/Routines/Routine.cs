using System.Collections;

namespace Buzzline.Engine;

/// <summary>A running frame-stepped routine: a stack of enumerators, the innermost stepping first.</summary>
public sealed class Routine : IRunListItem<Routine>
{
    internal readonly Component Owner;
    internal readonly List<IEnumerator> Stack = new(2);
    internal bool Listed;
    internal Routine? Next;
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

    /// <summary>One that has not run yet: done and unlisted, so that the next start takes it.</summary>
    internal Routine(Component owner)
    {
        Owner = owner;
        IsDone = true;
    }

    Routine? IRunListItem<Routine>.Next { get => Next; set => Next = value; }
    bool IRunListItem<Routine>.Listed { get => Listed; set => Listed = value; }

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
