using System.Collections;
using System.Numerics;
using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>
/// A bee's chase routine, after a dog or after an end of the line, written out step by step so that it can be begun
/// again: a bee keeps two and takes turns, since the chase that re-picks still finishes its step.
/// </summary>
internal sealed class BeeChase(Bee bee) : IEnumerator
{
    enum Step { Start, Chasing, Frozen, Over }

    bool _line;
    Dog? _dog;
    Step _step = Step.Over;
    // The chase's own, set anew at each freeze: the shared cache would make a wait at the first freeze of a length.
    readonly WaitSeconds _freeze = new(0f);

    /// <summary>The routine that runs this chase, made with it; it runs the next one too once it has left the running list.</summary>
    public Routine Routine { get; set; } = bee.NewRoutine();

    public object? Current { get; private set; }

    /// <param name="line">After the end of the line that <see cref="Bee.chaseWhat"/> names, else after a dog.</param>
    public BeeChase Begin(bool line)
    {
        _line = line;
        _dog = null;
        _step = Step.Start;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (_step)
        {
            case Step.Over:
                return false;
            case Step.Start when !_line:
                var dogs = GameplayUtils.ListDogInStage;
                if (dogs.Count == 0) return End();
                _dog = dogs[SharedRandom.Range(0, dogs.Count)];
                break;
            case Step.Frozen:
                bee.Repick();
                return MoveAndTurn();
        }
        if (!bee.Node.ActiveInHierarchy || (bee.chaseWhat != 0) != _line) return End();
        if (bee.beeStatus != Bee.BeeStatus.Freezing) return MoveAndTurn();
        _step = Step.Frozen;
        _freeze.Seconds = bee._freezeTime;
        Current = _freeze;
        return true;
    }

    bool MoveAndTurn()
    {
        bee.MoveAndTurn(Target());
        _step = Step.Chasing;
        Current = Yielders.FixedStep;
        return true;
    }

    Vector3 Target()
    {
        if (!_line) return _dog!.Node.Position;
        var line = GameplayUtils.CurrentLineController!;
        return bee.chaseWhat == 1 ? line.GetLineFirstPos() : line.GetLineLastPos();
    }

    bool End()
    {
        _step = Step.Over;
        Current = null;
        return false;
    }

    public void Reset() => throw new NotSupportedException();
}
