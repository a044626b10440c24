/*
 * Checks the static quality and scene environment settings, and what the render system does when
 * nothing is shown. Building a harness comes first in each test, and the default quality level is
 * expected right after it whatever an earlier case has set. Setters are then given good and bad
 * values and read back; the environment test goes through scene loads, since a load is what
 * restores the defaults.
 */
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Tests.Render;

public class SettingsTests
{
    /// <summary>
    /// Pairs of requested and applied index: 0 to 3 are the valid levels, so -4 ends at 0 and 9 at
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(-4, 0)]
    [InlineData(9, 3)]
    public void Quality_levels_set_their_values_and_clamp_the_index(int asked, int applied)
    {
        _ = new HeadlessHarness();
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
        QualitySettings.SetQualityLevel(asked);
        // The expected values are read from the level table, so retuning a level does not break
        // the test.
        var level = QualitySettings.Levels[applied];
        Assert.Equal(applied, QualitySettings.GetQualityLevel());
        Assert.Equal(level.ShadowDistance, QualitySettings.ShadowDistance);
        Assert.Equal(level.AntiAliasing, QualitySettings.AntiAliasing);
        Assert.Equal(level.ParticleBudget, QualitySettings.ParticleBudget);
    }

    [Fact]
    public void Single_quality_values_change_on_their_own_and_bad_ones_are_refused()
    {
        _ = new HeadlessHarness();
        QualitySettings.ShadowDistance = 25f;
        // A refused value leaves the last good one, not the level's own distance.
        QualitySettings.ShadowDistance = float.NaN;
        Assert.Equal(25f, QualitySettings.ShadowDistance);
        // the window's multisampling has one level: every count it cannot give becomes that one or off
        foreach (var (asked, given) in new[] { (5, 4), (2, 4), (8, 4), (4, 4), (1, 0), (0, 0) })
        {
            QualitySettings.AntiAliasing = asked;
            Assert.Equal(given, QualitySettings.AntiAliasing);
            Assert.Contains(given, QualitySettings.AntiAliasingChoices);
        }
        // Overriding single values does not change which level is reported as selected.
        Assert.Equal(QualitySettings.DefaultLevel, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void Each_scene_starts_from_the_default_environment()
    {
        var h = new HeadlessHarness(s =>
        {
            s.Register(1, "foggy", () =>
            {
                RenderSettings.Fog = true;
                RenderSettings.FogMode = FogMode.Linear;
                RenderSettings.FogDensity = 0.2f;
                RenderSettings.AmbientMode = AmbientMode.Skybox;
                RenderSettings.AmbientIntensity = 1.5f;
            });
            // The builder sets nothing, so whatever is read after loading this scene comes from
            // the reset and not from the scene.
            s.Register(2, "plain", () => { });
        });
        h.LoadScene(1);
        Assert.True(RenderSettings.Fog);
        // Set while the foggy scene is loaded: non-finite values must leave its 0.2 and 1.5 rather
        // than fall back to defaults.
        RenderSettings.FogDensity = float.NaN;
        RenderSettings.AmbientIntensity = float.PositiveInfinity;
        Assert.Equal(0.2f, RenderSettings.FogDensity);
        Assert.Equal(1.5f, RenderSettings.AmbientIntensity);
        h.LoadScene(2);
        Assert.False(RenderSettings.Fog);
        Assert.Equal(AmbientMode.Trilight, RenderSettings.AmbientMode);
        Assert.IsType<SkyMaterial>(RenderSettings.Skybox);
    }

    [Fact]
    public void Headless_frames_keep_state_and_draw_nothing()
    {
        var h = new HeadlessHarness();
        var sun = new GameObject("sun").AddComponent<Light>();
        sun.Intensity = 2f;
        // With a camera and a light present, the zero draw count is not just the result of an
        // empty scene.
        new GameObject("cam").AddComponent<Camera>();
        h.StepFrames(5);
        Assert.Equal(0, RenderSystem.Current.FramesDrawn);
        // The render system still tracks the light although no frame is drawn.
        Assert.Same(sun, RenderSystem.Current.FindSun());
        Assert.Equal(0, h.Runtime.CallbackErrors);
    }
}
