namespace Gravelpeak.Content.Courses;

internal static class CourseMath
{
    /// <summary>0 below e0, 1 above e1, an S-curve between.</summary>
    public static float SmoothStep(float e0, float e1, float x)
    {
        float t = Math.Clamp((x - e0) / (e1 - e0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }

    /// <summary>Running mean over a window of samples either side, the ends using what they have.</summary>
    public static float[] Smooth(float[] v, int half)
    {
        var prefix = new double[v.Length + 1];
        for (int i = 0; i < v.Length; i++) prefix[i + 1] = prefix[i] + v[i];
        var r = new float[v.Length];
        for (int i = 0; i < v.Length; i++)
        {
            int a = Math.Max(0, i - half), b = Math.Min(v.Length - 1, i + half);
            r[i] = (float)((prefix[b + 1] - prefix[a]) / (b - a + 1));
        }
        return r;
    }

    /// <summary>
    /// Limits the change between neighbours to <paramref name="maxStep"/> (cuts crests, fills dips), leaving the
    /// pinned samples as they are: forwards, then backwards, which leaves every pair within the limit.
    /// </summary>
    public static void LimitSlope(float[] v, float maxStep, bool[] pinned)
    {
        for (int i = 1; i < v.Length; i++)
            if (!pinned[i]) v[i] = Math.Clamp(v[i], v[i - 1] - maxStep, v[i - 1] + maxStep);
        for (int i = v.Length - 2; i >= 0; i--)
            if (!pinned[i]) v[i] = Math.Clamp(v[i], v[i + 1] - maxStep, v[i + 1] + maxStep);
    }
}
