namespace SoundGen;

/// <summary>A second-order filter section, a0 normalised to 1.</summary>
public readonly record struct Biquad(double B0, double B1, double B2, double A1, double A2)
{
    /// <summary>A band pass of 0 dB at its centre.</summary>
    public static Biquad BandPass(double centreHz, double q, int sampleRate)
    {
        var w = 2 * Math.PI * centreHz / sampleRate;
        var alpha = Math.Sin(w) / (2 * q);
        var a0 = 1 + alpha;
        return new Biquad(alpha / a0, 0, -alpha / a0, -2 * Math.Cos(w) / a0, (1 - alpha) / a0);
    }

    /// <summary>Filters the samples through this section, from rest.</summary>
    public double[] Process(double[] input)
    {
        var output = new double[input.Length];
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
        for (var i = 0; i < input.Length; i++)
        {
            var x = input[i];
            var y = B0 * x + B1 * x1 + B2 * x2 - A1 * y1 - A2 * y2;
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            output[i] = y;
        }
        return output;
    }
}
