using Buzzline.Engine;

namespace Buzzline.Game;

/// <summary>Shared wait objects, so routines that pause again and again make no new wait each time.</summary>
public static class Yielders
{
    static readonly Dictionary<float, WaitSeconds> _timeInterval = new(100, new FloatComparer());
    static readonly WaitForEndOfFrame _endOfFrame = WaitForEndOfFrame.Instance;
    static readonly WaitForPhysicsStep _fixedStep = WaitForPhysicsStep.Instance;

    public static WaitForEndOfFrame EndOfFrame => _endOfFrame;

    public static WaitForPhysicsStep FixedStep => _fixedStep;

    /// <summary>The cached wait for exactly this many seconds; every duration asked for stays cached.</summary>
    public static WaitSeconds Get(float seconds)
    {
        if (_timeInterval.TryGetValue(seconds, out var wait)) return wait;
        wait = new WaitSeconds(seconds);
        _timeInterval[seconds] = wait;
        return wait;
    }

    /// <summary>Keys equal as floats are one key, so 0 and -0 share a wait.</summary>
    public class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
