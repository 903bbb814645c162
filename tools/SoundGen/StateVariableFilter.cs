namespace SoundGen;

/// <summary>Chamberlin state-variable filter; cutoff may change every sample (kept below a sixth of the rate to stay stable).</summary>
public sealed class StateVariableFilter(double resonance = 0.7)
{
    double _low;
    double _band;

    public double LowPass { get; private set; }
    public double BandPass { get; private set; }
    public double HighPass { get; private set; }

    public void Process(double input, double cutoffHz)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(cutoffHz, Synth.SampleRate / 6.0) / Synth.SampleRate);
        _low += f * _band;
        var high = input - _low - resonance * _band;
        _band += f * high;
        LowPass = _low;
        BandPass = _band;
        HighPass = high;
    }
}
