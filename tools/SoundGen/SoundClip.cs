namespace SoundGen;

/// <summary>One sound file of the game: where it goes under Sounds/ and how it is synthesised.</summary>
public sealed record SoundClip(string RelativePath, Func<float[]> Render)
{
    public byte[] Encode() => WavFile.Encode(Render(), Synth.SampleRate);
}
