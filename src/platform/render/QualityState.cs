/*
 * Holds the live quality values that QualitySettings reads and writes. Apply copies a whole level
 * over them, so single values changed earlier are lost, while VSyncCount belongs to no level and
 * survives.
 */
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Render;

/// <summary>The state behind <see cref="QualitySettings"/>, one per runtime.</summary>
internal sealed class QualityState
{
    public int Level;
    public float ShadowDistance;
    public int AntiAliasing;
    public float ViewDistanceScale;
    public int ParticleBudget;
    public int ShadowMapSize;
    public bool SoftShadows;
    public int VSyncCount = 1;

    public QualityState() => Apply(QualitySettings.DefaultLevel);

    public void Apply(int level)
    {
        // The index is not clamped here but in SetQualityLevel; one outside 0..3 throws before any
        // field changes.
        var l = QualitySettings.Levels[level];
        Level = level;
        ShadowDistance = l.ShadowDistance;
        AntiAliasing = l.AntiAliasing;
        ViewDistanceScale = l.ViewDistanceScale;
        ParticleBudget = l.ParticleBudget;
        ShadowMapSize = l.ShadowMapSize;
        SoftShadows = l.SoftShadows;
        Log.Debug($"quality level {level} ({l.Name})");
    }
}
