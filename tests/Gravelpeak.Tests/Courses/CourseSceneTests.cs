/*
 * Builds each course scene headless and checks what the level and the trucks depend on: the
 * objects on the camera, hidden triggers, the track's shape, fords, starts, weather presets and a
 * full drive. Tests of the finished scene go through Load, which returns the host and the built
 * course; the ridge and ford tests need only the layout and build it straight from the design. The
 * checks go from still geometry to trucks under physics, ending with an autopilot that drives from
 * the first start to the finish trigger.
 */
using System.Numerics;
using Gravelpeak.Content.Courses;
using Gravelpeak.Content.Trucks;
using Gravelpeak.Level;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Audio;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Kits;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Render;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;
using Gravelpeak.Truck;

namespace Gravelpeak.Tests.Courses;

/// <summary>Each of the eight course scenes, built headless: what the level setup relies on, and the ground a truck drives.</summary>
public class CourseSceneTests
{
    /// <summary>
    /// Range takes a count, hence the + 1 to include the last index. The look tests draw their
    /// cases from here too.
    /// </summary>
    public static TheoryData<int> Courses() => new(Enumerable.Range(CourseScenes.First, CourseScenes.Last - CourseScenes.First + 1));

    /// <summary>
    /// LastBuilt is static, so the index is compared after loading to make sure the course returned
    /// is the one asked for.
    /// </summary>
    static (HeadlessHarness host, CourseInfo course) Load(int index)
    {
        var host = GameHarness.Game();
        host.LoadScene(index);
        host.StepFrames(1);
        var course = CourseScenes.LastBuilt!;
        Assert.Equal(index, course.Design.BuildIndex);
        return (host, course);
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_main_camera_carries_the_level_and_every_trigger_and_effect_starts_hidden(int index)
    {
        var (host, course) = Load(index);
        // Errors in callbacks are counted by the runtime, so the count is checked before anything
        // the set-up should have made.
        Assert.Equal(0, host.Runtime.CallbackErrors);
        var cam = GameObject.FindWithTag("MainCamera")!;
        Assert.Equal("Main Camera", cam.Name);
        Assert.NotNull(cam.GetComponent<Camera>());
        Assert.NotNull(cam.GetComponent<OrbitCamera>());
        Assert.NotNull(cam.GetComponent<ChaseCamera>());
        Assert.NotNull(cam.GetComponent<ChaseCameraManager>());
        Assert.NotNull(cam.GetComponent<AudioSource>());
        Assert.NotNull(cam.GetComponent<AudioListener>());
        Assert.NotEmpty(cam.GetComponent<DinamikFriction>()!.physic);
        var level = cam.GetComponent<sahne_ayarlar>()!;

        GameObject?[] hidden = [level.snow, level.rain, level.sun_light, level.rain_light, level.snow_light, level.fog_light, level.night_light,
            level.night_rain_light, level.night_snow_light, level.night_fog_light,
            level.Oyun_bitis_bas, level.Oyun_bitis_bit, level.check_bas1, level.check_bas2, level.check_bit1, level.check_bit2];
        Assert.All(hidden, o => Assert.False(o!.ActiveSelf, o.Name));
        foreach (var trigger in new[] { level.Oyun_bitis_bas, level.Oyun_bitis_bit, level.check_bas1, level.check_bas2, level.check_bit1, level.check_bit2 })
            Assert.True(trigger!.GetComponent<BoxCollider>()!.IsTrigger);
        // the checkpoint's marker turns white when passed: child 0, child 1, second material
        var marker = level.check_bas1!.Transform.GetChild(0).GetChild(1).GetComponent<MeshRenderer>()!.SharedMaterials;
        // A marker whose second material was white from the beginning would show no change when
        // the checkpoint is passed.
        Assert.True(marker.Length >= 2 && marker[1].Color != Color.White);
        Assert.All(new[] { level.sun_sky, level.rain_sky, level.snow_sky, level.night_sky, level.fog_sky }, Assert.NotNull);

        // Index 0 is the bas end and index 1 the bit end, in the level's array as in the course's;
        // the level must hold the same transforms, not copies.
        Assert.Same(course.Starts[0], level.Bas_konum[0]);
        Assert.Same(course.Starts[1], level.Bas_konum[1]);
        Assert.Equal(0f, level.oyun_zaman);
        Assert.True(level.agac!.ChildCount >= 20, $"{level.agac.ChildCount} winch trees");
        foreach (var tree in level.agac.Children)
        {
            // the live tree stands on its breakable weld, the stand-by copy keeps a trunk while the live one is hidden
            Assert.NotNull(tree.GetComponent<Gravelpeak.Machines.Agac_SON>());
            Assert.NotNull(tree.GetChild(0).GetComponent<ConfigurableJoint>());
            Assert.NotNull(tree.GetChild(1).GetComponent<Collider>());
        }

        var zones = GameObject.Find("FailZones")!.Transform.Children;
        Assert.NotEmpty(zones);
        Assert.All(zones, z => { Assert.StartsWith("FailZone ", z.Name); Assert.True(z.GetComponent<BoxCollider>()!.IsTrigger); });
        // Ties the zones in the scene to the course's own list, which the track and drive tests
        // loop over; a zone missing from that list would go unchecked there.
        Assert.Equal(zones.Count, course.FailZones.Count);
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_track_runs_unbroken_from_bas_to_bit_on_ground_a_truck_can_climb_and_clear_of_every_fail_zone(int index)
    {
        var (_, course) = Load(index);
        var track = course.Track;
        // A line of n points has n - 1 steps between them.
        float length = (track.Count - 1) * Polyline.Step;
        Assert.InRange(length, 800f, 2000f);
        Assert.True(Vector3.Distance(track[0], course.Starts[0].Position) < 40f && Vector3.Distance(track[^1], course.Starts[1].Position) < 40f);

        for (int i = 0; i < track.Count; i += 2)
        {
            var p = track[i];
            // The ray starts 3 m above the track and reaches 7 m below it. Triggers are ignored,
            // since a fail zone or checkpoint hit first would pass for ground.
            Assert.True(Physics.Raycast(p + Vector3.UnitY * 3f, -Vector3.UnitY, out var hit, 10f, Physics.AllLayers, QueryTriggerInteraction.Ignore), $"nothing under the track at {i} m");
            Assert.Equal(1, hit.Collider.GameObject.Layer);
            // boulders stand a little proud of the track; anything else lies flush with it
            Assert.InRange(hit.Point.Y - p.Y, -0.3f, 0.45f);
            // Compares points two apart and allows 2 m of run: with a MaxGrade of 0.25 the height
            // may change by 0.51 at most.
            if (i > 0) Assert.True(MathF.Abs(p.Y - track[i - 2].Y) <= 2f * course.Design.MaxGrade + 0.01f, $"steep at {i} m");
            foreach (var zone in course.FailZones)
            {
                // The point, 1 m above the track, is taken into the zone's own axes so that a
                // turned zone is tested correctly. The half size grows by 1 m each way: a 10 m
                // side reaches 6 m from the middle, so a point at 5.5 m fails.
                var local = zone.Transform.InverseTransformPoint(p + Vector3.UnitY);
                var half = zone.Size * 0.5f + Vector3.One;
                Assert.False(MathF.Abs(local.X) < half.X && MathF.Abs(local.Y) < half.Y && MathF.Abs(local.Z) < half.Z, $"{zone.Name} reaches the track at {i} m");
            }
        }
        // The first and last 20 points are left out of the bend check.
        for (int i = 20; i < course.Layout.Track.Count - 20; i++)
            Assert.True(course.Layout.Track.BendRadiusAt(i, 6) > 14f, $"bend too tight at {i} m");
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_ridge_between_two_falls_neither_dips_nor_crests_and_is_wider_than_the_track(int index)
    {
        var layout = CourseLayout.Build(CourseDesigns.Of(index));
        // Side 0 marks the drops with a fall on both sides; the others are passed over.
        foreach (var ridge in layout.Drops.Where(d => d.Side == 0))
        {
            // inside its rounded ends the ridge only climbs or only falls: no hollow to ground a low loader in
            float from = ridge.From + 35f, to = ridge.To - 35f, sign = MathF.Sign(layout.HeightAt(to) - layout.HeightAt(from));
            for (float s = from; s < to; s += 2f)
            {
                // The sign turns a falling ridge into a rising one for the test: a step from 10 m
                // to 9.8 m gives +0.2 and passes, a rise of 0.05 m gives -0.05 and fails. The 0.01
                // allows for rounding.
                Assert.True(sign * (layout.HeightAt(s + 2f) - layout.HeightAt(s)) >= -0.01f, $"the ridge turns at {s:0} m");
                Assert.True(layout.HalfWidthAt(s) >= CourseMetrics.RidgeHalfWidth - 0.01f, $"narrow ridge at {s:0} m");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void The_track_meets_water_only_at_its_fords_and_they_are_shallow(int index)
    {
        var layout = CourseLayout.Build(CourseDesigns.Of(index));
        foreach (var river in layout.Rivers)
            for (float s = 0f; s <= layout.Length; s += 2f)
            {
                var p = layout.PointAt(s);
                // Tuples compare by their first item, so Min finds the smallest squared distance
                // and carries along the index of that river point, which picks the water level
                // below.
                var (nearest, at) = river.Line.Points.Select((q, k) => (Vector2.DistanceSquared(q, new Vector2(p.X, p.Z)), k)).Min();
                // Distances are still squared here, so the 12 m limit is squared as well. Track
                // farther than that from the river's line is not counted as meeting it.
                if (nearest > 12f * 12f) continue;
                Assert.True(MathF.Abs(s - river.TrackAt) < 30f, $"the track meets a river at {s} m, away from the ford at {river.TrackAt:0} m");
                // The water may lie up to half a metre above or below the track where they meet.
                Assert.InRange(river.Water[at] - p.Y, -0.5f, 0.5f);
            }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_truck_put_at_either_start_stands_on_the_ground_two_seconds_later(int index)
    {
        var (host, course) = Load(index);
        // ToArray builds both trucks here, before the two seconds are stepped, so they settle side
        // by side in one run.
        var trucks = course.Starts.Select(s =>
        {
            var f = s.Forward;
            // Atan2 with X first gives the heading from +Z: a start facing +Z gives 0 degrees, one
            // facing +X gives 90.
            return TruckBuilder.Build(Fleet.Garage[6], s.Position, MathF.Atan2(f.X, f.Z) * Mathf.Rad2Deg);
        }).ToArray();
        host.StepSeconds(2f);
        for (int k = 0; k < 2; k++)
        {
            var body = trucks[k].MainMesh!.Transform;
            var start = course.Starts[k].Position;
            // 0.95 is the cosine of about 18 degrees, the most the truck may lean here, or turn
            // from its start's heading in the next check.
            Assert.True(body.Up.Y > 0.95f, $"start {k}: tilted, up {body.Up}");
            Assert.True(Vector3.Dot(body.Forward, course.Starts[k].Forward) > 0.95f, $"start {k}: turned away from the track");
            // Height is left out, since the truck drops onto its suspension; only sliding or
            // rolling along the ground counts.
            Assert.True(new Vector2(body.Position.X - start.X, body.Position.Z - start.Z).Length() < 1.5f, $"start {k}: rolled off to {body.Position}");
            Assert.True(trucks[k].Wheels.Count(w => w.GetComponent<IsGround>()!.Ground) >= 3, $"start {k}: wheels off the ground");
            Assert.True(body.GetComponent<Rigidbody>()!.Velocity.Length() < 0.5f);
        }
    }

    [Fact]
    public void Each_preset_shows_its_light_sky_and_weather_with_dark_nights_and_thick_fog()
    {
        var (_, course) = Load(2);
        var level = course.Level;
        // The three arrays are indexed by preset: 0 to 3 are day and 4 to 7 night, each in the
        // order clear, rain, snow, fog. Day rain and snow expect the sun light, and day fog shares
        // the snow sky.
        var lights = new[] { level.sun_light, level.sun_light, level.sun_light, level.fog_light, level.night_light, level.night_rain_light, level.night_snow_light, level.night_fog_light };
        var skies = new[] { level.sun_sky, level.rain_sky, level.snow_sky, level.snow_sky, level.night_sky, level.night_sky, level.night_sky, level.night_sky };
        var effects = new[] { null, level.rain, level.snow, null, null, level.rain, level.snow, null };
        static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
        for (int p = 0; p < 8; p++)
        {
            // Everything is switched off first, or the sun light left on by preset 0 would let
            // preset 1 pass without ApplyEnvironment lighting anything.
            foreach (var o in lights.Concat([level.rain, level.snow])) o!.SetActive(false);
            level.gunduz = p < 4; level.gece = p >= 4;
            // The remainder picks one weather flag and clears the other three: preset 5 is night
            // with 5 % 4 = 1, so rain.
            level.normal_hava = p % 4 == 0; level.yagmurlu_hava = p % 4 == 1; level.karli_hava = p % 4 == 2; level.sisli_hava = p % 4 == 3;
            level.ApplyEnvironment();

            Assert.True(lights[p]!.ActiveSelf, $"preset {p}: {lights[p]!.Name} hidden");
            Assert.Same(skies[p], RenderSettings.Skybox);
            // Rain must show in presets 1 and 5 and stay hidden in the rest; the null check covers
            // presets with no effect. Snow follows the same rule for 2 and 6.
            Assert.Equal(effects[p] is not null && effects[p] == level.rain, level.rain!.ActiveSelf);
            Assert.Equal(effects[p] is not null && effects[p] == level.snow, level.snow!.ActiveSelf);
            var sun = lights[p]!.GetComponent<Light>()!;
            // A downward part of 0.3 means the light falls at least about 17 degrees below the
            // horizontal.
            Assert.True(sun.Transform.Forward.Y < -0.3f, $"preset {p}: the light must shine down");
            float ambient = Brightness(RenderSettings.AmbientSkyColor);
            if (p >= 4) Assert.True(ambient < 0.2f && sun.Intensity < 0.4f, $"preset {p}: night too bright");
            else Assert.True(ambient > 0.35f, $"preset {p}: day too dark");
            // what the fog leaves of something 60 m away: clear air keeps most of it, rain and snow less, fog little
            float left = MathF.Exp(-MathF.Pow(RenderSettings.FogDensity * 60f, 2f));
            Assert.InRange(left, (p % 4) switch { 0 => 0.75f, 3 => 0f, _ => 0.45f }, p % 4 == 3 ? 0.4f : 1f);
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void A_careful_driver_from_bas_reaches_the_finish_at_bit_without_entering_a_fail_zone(int index)
    {
        var (host, course) = Load(index);
        // one physics step a frame: the drive is long, and a frame between two steps only repeats the work
        host.FrameTime = 0.02f;
        PlayerPrefs.SetInt(ProfileKeys.vites, 0);
        var start = course.Starts[0];
        var truck = TruckBuilder.Build(Fleet.Garage[6], start.Position, MathF.Atan2(start.Forward.X, start.Forward.Z) * Mathf.Rad2Deg);
        host.StepSeconds(1f);
        truck.cal = true;
        // The pilot takes over only once Basla is true, which must happen within 6 seconds of
        // setting cal.
        Assert.True(host.StepUntil(() => truck.Basla, 6f));

        var finish = course.Level.Oyun_bitis_bit!.GetComponent<BoxCollider>()!;
        var body = truck.MainMesh!.Transform;
        var entered = new HashSet<string>();
        var pilot = new AutopilotRun(host, new TrackFollower(CourseDriveLine.Of(course), forwards: true, () => truck));
        // The condition does two jobs each time it is asked: it notes any fail zone the body is
        // in, then reports whether the finish is reached. Zones are only recorded, so the drive
        // goes on and the later check can name them all.
        bool arrived = pilot.DriveUntil(() =>
        {
            foreach (var zone in course.FailZones) if (AutopilotRun.Inside(zone, body.Position)) entered.Add(zone.GameObject.Name);
            return AutopilotRun.Inside(finish, body.Position);
        }, 600f);

        // Checked first, so a truck that got stuck is reported with how far it came. The 600 s
        // limit lies above the 360 s allowed below, so a slow but complete drive fails on its time
        // instead.
        Assert.True(arrived, $"stopped at {pilot.Along:0} of {course.Layout.Length:0} m after {pilot.Seconds:0} s");
        Assert.Empty(entered);
        Assert.True(pilot.LowestUp > 0.5f, $"nearly rolled over at {pilot.LowestUpAlong:0} m: up {pilot.LowestUp:0.00}");
        // two to six minutes for a careful driver
        Assert.InRange(pilot.Seconds, 120f, 360f);
    }
}
