/*
 * Checks that the courses' looks differ from each other and stay within set limits. The first two
 * tests work on the design and look tables alone, comparing colours, prop kinds, light and fog
 * without building a scene. The last one loads each course headless and measures the placed props
 * against the built track. Apart and Brightness reduce colours to single numbers that the limits
 * can be set on.
 */
using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Courses;

/// <summary>The eight courses look their own: ground, sky and props told apart, and the props keep off the drive line.</summary>
public class CourseLookTests
{
    /// <summary>
    /// Sums the differences of the three colour channels and leaves alpha out: equal colours give
    /// 0, black against white gives 3.
    /// </summary>
    static float Apart(Color a, Color b) => MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B);

    /// <summary>
    /// The weights add up to 1, so a grey of 0.2 in each channel has brightness 0.2.
    /// </summary>
    static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>
    /// Starting j at i + 1 gives each pair once and never a look with itself; eight looks make 28
    /// pairs.
    /// </summary>
    static IEnumerable<(CourseLook a, CourseLook b)> Pairs()
    {
        var all = CourseLooks.All;
        for (int i = 0; i < all.Length; i++)
            for (int j = i + 1; j < all.Length; j++) yield return (all[i], all[j]);
    }

    [Fact]
    public void Every_course_has_one_look_and_no_two_share_a_ground_a_sky_or_their_props()
    {
        // Both lists are sorted but not stripped of duplicates, so a missing look and a doubled
        // one both fail.
        Assert.Equal(CourseDesigns.All.Select(d => d.BuildIndex).Order(), CourseLooks.All.Select(l => l.BuildIndex).Order());
        foreach (var (a, b) in Pairs())
        {
            string pair = $"courses {a.BuildIndex} and {b.BuildIndex}";
            var (p, q) = (a.Palette, b.Palette);
            // The four differences are added up, so two courses may share one ground colour if the
            // others make up for it.
            Assert.True(Apart(p.Ground, q.Ground) + Apart(p.GroundPatch, q.GroundPatch) + Apart(p.Track, q.Track) + Apart(p.Rock, q.Rock) > 0.25f, $"{pair}: ground palettes alike");
            Assert.True(Apart(a.Sky.Top, b.Sky.Top) + Apart(a.Sky.Horizon, b.Sky.Horizon) + Apart(a.Sky.Sun, b.Sky.Sun) > 0.12f, $"{pair}: skies alike");
        }
        // each course shows at least one kind of prop no other course has
        foreach (var look in CourseLooks.All)
        {
            // Kinds listed elsewhere with a count of zero also land in this set, so a course's own
            // kind must be absent from the other lists altogether.
            var others = CourseLooks.All.Where(l => l != look).SelectMany(l => l.Props.Select(p => p.Kind)).ToHashSet();
            Assert.Contains(look.Props, p => p.Count > 0 && !others.Contains(p.Kind));
        }
    }

    [Fact]
    public void Every_course_keeps_each_preset_within_its_light_and_fog_bands()
    {
        foreach (var design in CourseDesigns.All)
            for (int p = 0; p < 8; p++)
            {
                var look = CoursePresets.For(design, p);
                float ambient = Brightness(look.Sky.ToColor());
                if (p >= 4) Assert.True(ambient < 0.2f, $"course {design.BuildIndex} preset {p}: night too bright");
                else Assert.True(ambient > 0.35f, $"course {design.BuildIndex} preset {p}: day too dark");
                // Share of light that squared exponential fog leaves at 60 m: a density of 0.01
                // gives exp(-0.36), about 0.70, too little for the clear presets 0 and 4, which
                // need 0.75.
                float left = MathF.Exp(-MathF.Pow(look.FogDensity * 60f, 2f));
                Assert.InRange(left, (p % 4) switch { 0 => 0.75f, 3 => 0f, _ => 0.45f }, p % 4 == 3 ? 0.4f : 1f);
            }
    }

    [Theory]
    [MemberData(nameof(CourseSceneTests.Courses), MemberType = typeof(CourseSceneTests))]
    public void A_course_sets_out_its_own_props_with_every_solid_one_well_off_the_track(int index)
    {
        var host = GameHarness.Game();
        host.LoadScene(index);
        host.StepFrames(1);
        var course = CourseScenes.LastBuilt!;
        Assert.Equal(index, course.Design.BuildIndex);

        var decor = GameObject.Find("Decor")!;
        Assert.NotEmpty(decor.Transform.Children);
        Assert.All(decor.Transform.Children, c => Assert.NotNull(c.GetComponent<MeshRenderer>()));
        Assert.Same(course.Level.sun_sky, RenderSettings.Skybox);
        Assert.Equal(CourseLooks.Of(course.Design).Sky.Top, course.Level.sun_sky!.TopColor);

        var layout = course.Layout;
        var solids = GameObject.Find("Decor colliders")!.Transform.Children;
        foreach (var solid in solids)
        {
            var c = solid.GetComponent<CylinderCollider>()!;
            var at = new Vector2(solid.Position.X, solid.Position.Z);
            // Takes the smallest gap over the whole track, each point with its own half width. A
            // prop 9 m from the centre line where the half width is 4 m is 5 m outside; its radius
            // comes off below.
            float outside = Enumerable.Range(0, course.Track.Count)
                .Min(i => Vector2.Distance(at, new Vector2(course.Track[i].X, course.Track[i].Z)) - layout.HalfWidthAt(i * Polyline.Step));
            Assert.True(outside - c.Radius >= CourseProps.SolidClearance, $"{solid.Name} at {at}: {outside - c.Radius:0.0} m outside the track's edge");
        }
    }
}
