namespace SoundGen;

/// <summary>The lowest, highest or mean value of every window of a given length, each in one pass.</summary>
public static class SlidingWindow
{
    /// <summary>Entry i is the lowest of values[i .. i + length - 1].</summary>
    public static double[] Lowest(double[] values, int length) => Extreme(values, length, (a, b) => a <= b);

    public static double[] Highest(double[] values, int length) => Extreme(values, length, (a, b) => a >= b);

    public static double[] Mean(double[] values, int length)
    {
        var result = new double[values.Length - length + 1];
        var sum = 0.0;
        for (var i = 0; i < values.Length; i++)
        {
            sum += values[i];
            if (i >= length) sum -= values[i - length];
            if (i >= length - 1) result[i - length + 1] = sum / length;
        }
        return result;
    }

    // A queue of the candidates for the window's extreme, best first.
    static double[] Extreme(double[] values, int length, Func<double, double, bool> keeps)
    {
        var result = new double[values.Length - length + 1];
        var candidates = new LinkedList<int>();
        for (var i = 0; i < values.Length; i++)
        {
            while (candidates.Count > 0 && !keeps(values[candidates.Last!.Value], values[i])) candidates.RemoveLast();
            candidates.AddLast(i);
            if (candidates.First!.Value <= i - length) candidates.RemoveFirst();
            if (i >= length - 1) result[i - length + 1] = values[candidates.First.Value];
        }
        return result;
    }
}
