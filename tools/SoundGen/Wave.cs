namespace SoundGen;

/// <summary>Oscillator shapes; the soft ones keep the sound round and easy on the ear.</summary>
public enum Wave
{
    Sine,
    Triangle,
    SoftSquare,
    Saw,
}
