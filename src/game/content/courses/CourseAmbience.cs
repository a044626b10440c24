using Gravelpeak.Content.Sounds;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content.Courses;

/// <summary>
/// Each course's open air by lighting preset (day clear, rain, snow, fog, then night): birds and crickets
/// on the green courses, wind over the snow ones, rain wherever it rains; fog muffles the bed.
/// </summary>
internal static class CourseAmbience
{
    static readonly AmbientBed[] Green = [AmbientBed.Birds, AmbientBed.Rain, AmbientBed.Wind, AmbientBed.Wind, AmbientBed.Night, AmbientBed.Rain, AmbientBed.Wind, AmbientBed.Night];
    static readonly AmbientBed[] Snow = [AmbientBed.Wind, AmbientBed.Rain, AmbientBed.Wind, AmbientBed.Wind, AmbientBed.Wind, AmbientBed.Rain, AmbientBed.Wind, AmbientBed.Wind];
    static readonly float[] Volumes = [0.35f, 0.45f, 0.45f, 0.25f, 0.3f, 0.45f, 0.45f, 0.25f];

    public static void Build(GameObject camera, sahne_ayarlar level, CourseDesign design)
    {
        var go = new GameObject("Ambience", camera.Transform);
        var ambience = go.AddComponent<LevelAmbience>();
        ambience.Level = level;
        var beds = design.Snow ? Snow : Green;
        for (int p = 0; p < 8; p++) ambience.Beds[p] = ClipSynth.Ambient(beds[p]);
        ambience.Volumes = (float[])Volumes.Clone();
    }
}
