namespace SoundGen;

/// <summary>One sound file with its figures; the gain is its registry row's (1 for the music).</summary>
public sealed class MeasuredSound(string relativePath, float[] samples, int sampleRate, float gain)
{
    double? _loudness;
    double? _truePeak;

    public string RelativePath => relativePath;
    public float[] Samples => samples;
    public int SampleRate => sampleRate;
    public float Gain => gain;
    public double Seconds => samples.Length / (double)sampleRate;
    public double PeakDb => TruePeak.Decibels(TruePeak.SamplePeak(samples));
    public double TruePeakDb => _truePeak ??= TruePeak.Decibels(TruePeak.Of(samples));
    public double Loudness => _loudness ??= SoundGen.Loudness.Integrated(samples, sampleRate);
    public double PlayedLoudness => Loudness + TruePeak.Decibels(gain);

    /// <summary>The level in dB of the sound as played within an octave band.</summary>
    public double BandLevel(double centreHz)
    {
        var input = new double[samples.Length];
        for (var i = 0; i < input.Length; i++) input[i] = samples[i] * gain;
        var band = Biquad.BandPass(centreHz, Math.Sqrt(2), sampleRate).Process(input);
        return 10 * Math.Log10(band.Average(x => x * x));
    }

    public static MeasuredSound Read(string soundsFolder, string relativePath, float gain)
    {
        var (samples, rate) = WavFile.Decode(File.ReadAllBytes(Path.Combine(soundsFolder, relativePath)));
        return new MeasuredSound(relativePath, samples, rate, gain);
    }
}
