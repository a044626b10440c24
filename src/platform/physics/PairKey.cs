namespace Gravelpeak.Platform.Physics;

/// <summary>An order-free key for a pair of ids.</summary>
internal static class PairKey
{
    public static long Of(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    /// <summary>
    /// The pairs' keys in order, into a list the caller keeps: pairs are first met in the broad phase's order,
    /// which is not the same from one process to the next.
    /// </summary>
    public static List<long> Sorted<T>(Dictionary<long, T> pairs, List<long> into)
    {
        into.Clear();
        into.AddRange(pairs.Keys);
        into.Sort();
        return into;
    }
}
