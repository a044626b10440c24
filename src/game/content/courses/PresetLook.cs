using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>One of the eight lighting presets' ambient and fog values.</summary>
public readonly record struct PresetLook(AmbientMode Ambient, float AmbientIntensity, Color32 Sky, Color32 Equator, Color32 Ground, FogMode Fog, float FogDensity, Color32 FogColour);
