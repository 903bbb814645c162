namespace SoundGen;

/// <summary>Which output of the state-variable filter a noise burst takes.</summary>
public enum FilterOutput
{
    LowPass,
    BandPass,
    HighPass,
}
