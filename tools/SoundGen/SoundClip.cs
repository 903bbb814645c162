namespace SoundGen;

/// <summary>One sound file of the game: where it goes under Sounds/, how it is synthesised and how it is mastered.</summary>
public sealed record SoundClip(string RelativePath, Func<float[]> Render, Func<float[], float[]> Master)
{
    public static SoundClip Effect(string relativePath, Func<float[]> render, double ceilingDb = Mastering.EffectCeilingDb) =>
        new(relativePath, render, samples => Mastering.Master(samples, Mastering.EffectLufs, ceilingDb, circular: false));

    public static SoundClip Music(string relativePath, Func<float[]> render) => new(relativePath, render, Mastering.Music);

    public float[] Samples() => Master(Render());

    public byte[] Encode() => WavFile.Encode(Samples(), Synth.SampleRate);
}
