namespace Gravelpeak.Platform.Render;

/// <summary>
/// Graphics quality: levels 0..3 set the shadow distance, anti-aliasing, view distance and particle budget;
/// the single values can then be changed on their own. Level 1 is the default.
/// </summary>
public static class QualitySettings
{
    /// <summary>The levels, lowest first (measured on a software renderer: level 1 holds 60 frames a second there).</summary>
    public static readonly IReadOnlyList<QualityLevel> Levels =
    [
        new("Low", 0f, 0, 0.7f, 1500, 1024, false),
        new("Normal", 20f, 0, 1f, 4000, 1024, false),
        new("High", 35f, 0, 1f, 8000, 2048, true),
        new("Ultra", 50f, 4, 1.25f, 16000, 2048, true),
    ];

    public const int DefaultLevel = 1;

    static QualityState State => RenderSystem.Current.Quality;

    public static string[] Names => Levels.Select(l => l.Name).ToArray();

    public static int GetQualityLevel() => State.Level;

    /// <summary>Applies a level's values; an index outside 0..3 is clamped.</summary>
    public static void SetQualityLevel(int level) => State.Apply(Math.Clamp(level, 0, Levels.Count - 1));

    public static int QualityLevel { get => State.Level; set => SetQualityLevel(value); }

    /// <summary>How far from the camera shadows are drawn; 0 turns them off.</summary>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = RenderEnvironment.Finite(value, 0f, 500f, "shadow distance", State.ShadowDistance);
    }

    /// <summary>
    /// The anti-aliasing values: off, or on (stored as 4, the sample count older profiles saved). On is a
    /// post-process pass over the 3D scene, not multisampling: on a software rasteriser 4x multisampling
    /// doubled the frame.
    /// </summary>
    public static readonly IReadOnlyList<int> AntiAliasingChoices = [0, 4];

    /// <summary>What anti-aliasing on does, as the settings name it.</summary>
    public const string AntiAliasingMethod = "FXAA";

    /// <summary>0 off, or 4 (for any value of 2 or more): the edge-smoothing pass, from the next frame drawn.</summary>
    public static int AntiAliasing
    {
        get => State.AntiAliasing;
        set => State.AntiAliasing = value >= 2 ? AntiAliasingChoices[^1] : 0;
    }

    /// <summary>Scales every camera's far clipping distance.</summary>
    public static float ViewDistanceScale
    {
        get => State.ViewDistanceScale;
        set => State.ViewDistanceScale = RenderEnvironment.Finite(value, 0.1f, 4f, "view distance", State.ViewDistanceScale);
    }

    /// <summary>Most particles alive at once over all emitters.</summary>
    public static int ParticleBudget { get => State.ParticleBudget; set => State.ParticleBudget = Math.Max(0, value); }

    public static int ShadowMapSize => State.ShadowMapSize;

    /// <summary>1 waits for the display's refresh before showing a frame, 0 does not; no quality level changes it.</summary>
    public static int VSyncCount { get => State.VSyncCount; set => State.VSyncCount = value > 0 ? 1 : 0; }

    /// <summary>Soft-edged shadows for lights that ask for them (four depth samples a pixel instead of one).</summary>
    public static bool SoftShadows { get => State.SoftShadows; set => State.SoftShadows = value; }
}
