namespace Gravelpeak.Platform.Render;

/// <summary>Where ambient light comes from. Skybox: the sky's colours scaled by the intensity; Trilight: the three colours by normal; Flat: one colour.</summary>
public enum AmbientMode { Skybox = 0, Trilight = 1, Flat = 3 }
