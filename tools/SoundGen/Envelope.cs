namespace SoundGen;

/// <summary>Attack, exponential decay towards a sustain level, and a linear release at the end of the note.</summary>
public readonly record struct Envelope(double AttackSeconds, double DecayPerSecond, double Sustain, double ReleaseSeconds)
{
    /// <summary>A plucked or struck sound: fast attack, then a fall of the given rate.</summary>
    public static Envelope Strike(double decayPerSecond) => new(0.004, decayPerSecond, 0, 0.02);

    public double Gain(double t, double length)
    {
        if (t < 0 || t >= length) return 0;
        var attack = AttackSeconds > 0 ? Math.Min(1, t / AttackSeconds) : 1;
        var decayed = Sustain + (1 - Sustain) * Math.Exp(-DecayPerSecond * Math.Max(0, t - AttackSeconds));
        var release = ReleaseSeconds > 0 ? Math.Min(1, (length - t) / ReleaseSeconds) : 1;
        return attack * decayed * release;
    }
}
