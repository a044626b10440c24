/*
 * Picks percentiles by nearest rank from a sorted copy, so a result is a measured sample, or NaN
 * for no samples.
 */
namespace Gravelpeak.Bench;

public static class Stats
{
    public static double Percentile(IReadOnlyList<double> samples, double p)
    {
        if (samples.Count == 0) return double.NaN;
        var s = samples.Order().ToArray();
        // Four samples at 0.5 give index 1, the lower middle one.
        int i = (int)Math.Clamp(Math.Ceiling(p * s.Length) - 1, 0, s.Length - 1);
        return s[i];
    }

    public static double Median(IReadOnlyList<double> samples) => Percentile(samples, 0.5);
}
