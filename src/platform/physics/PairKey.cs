namespace Gravelpeak.Platform.Physics;

/// <summary>An order-free key for a pair of ids.</summary>
internal static class PairKey
{
    public static long Of(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;
}
