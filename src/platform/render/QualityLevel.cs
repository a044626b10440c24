namespace Gravelpeak.Platform.Render;

/// <summary>What one quality level sets.</summary>
public sealed record QualityLevel(string Name, float ShadowDistance, int AntiAliasing, float ViewDistanceScale, int ParticleBudget, int ShadowMapSize, bool SoftShadows);
