using System.Numerics;

namespace Gravelpeak.Platform.Audio;

/// <summary>How a source's place relative to the listener sets its loudness on each side.</summary>
internal static class AudioSpatial
{
    // a source straight to one side still reaches the far ear a little, as it would in a room
    const float PanDepth = 0.75f;

    /// <summary>1 within minDistance, then minDistance / distance, held constant beyond maxDistance.</summary>
    public static float Attenuation(float distance, float minDistance, float maxDistance)
    {
        if (distance <= minDistance) return 1f;
        float d = MathF.Min(distance, MathF.Max(maxDistance, minDistance));
        return d <= 0f ? 1f : MathF.Min(1f, minDistance / d);
    }

    /// <summary>Left and right gains of a source; listenerRight is the listener's right-hand axis in world space.</summary>
    public static (float left, float right) Gains(float gain, float spatialBlend, float minDistance, float maxDistance,
        Vector3 source, Vector3 listener, Vector3 listenerRight)
    {
        if (spatialBlend <= 0f) return (gain, gain);
        var offset = source - listener;
        float distance = offset.Length();
        float g = gain * (1f - spatialBlend + spatialBlend * Attenuation(distance, minDistance, maxDistance));
        float pan = distance > 1e-4f ? spatialBlend * PanDepth * Vector3.Dot(offset / distance, listenerRight) : 0f;
        return (g * MathF.Min(1f, 1f - pan), g * MathF.Min(1f, 1f + pan));
    }
}
