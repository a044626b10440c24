using System.Numerics;
using Gravelpeak.Content;
using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Physics;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.UI;
using Gravelpeak.Profile;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Level;

/// <summary>The HUD's cargo counter and course strip on career levels as the loading screen opens them.</summary>
public class LevelProgressTests
{
    /// <summary>Career level n through the menu and the loading screen, set up and counted down.</summary>
    internal static (HeadlessHarness h, CourseInfo course, LevelProgress progress) Career(int seviye)
    {
        var h = GameHarness.Game();
        ProfileDefaults.WriteFirstStart(1);
        var before = CourseScenes.LastBuilt;
        h.LoadScene(0).StepFrames(1);
        // as the level map leaves it: the menu's own start chose the next open level
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 1);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, seviye);
        SceneManager.LoadScene(9);
        Assert.True(h.StepUntil(() => CourseScenes.LastBuilt != before && CourseScenes.LastBuilt!.Level.PlayerTruck is not null, 20f));
        var course = CourseScenes.LastBuilt!;
        h.StepSeconds(6f);
        return (h, course, course.Level.GetComponent<LevelProgress>()!);
    }

    static string Shown(LevelProgress p) => p.CargoText!.Content;

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(7, 0)]
    public void The_strip_starts_at_the_run_s_own_end_with_both_checkpoints_ahead_and_grows_as_the_truck_drives(int seviye, int startEnd)
    {
        var (h, course, progress) = Career(seviye);
        var level = course.Level;
        Assert.Equal(startEnd, level.bas_deger);
        Assert.Equal(CareerTable.Levels[seviye - 1].EkDorses >= 0, level.ek_dorse);
        Assert.InRange(progress.Along, 0f, 0.03f);
        Assert.All(progress.Checkpoints, c => Assert.InRange(c, 0.05f, 0.95f));
        Assert.True(progress.Checkpoints[0] < progress.Checkpoints[1], "the first checkpoint comes first");

        // all the cargo the set-up counted is on board, in the trailers the run uses
        int total = PlayerPrefs.GetInt(ProfileKeys.toplam_yuk);
        Assert.True(total > 0);
        Assert.Equal(total, progress.CargoTotal);
        Assert.Equal(total, progress.CargoKept);
        Assert.Equal($"{total} / {total}", Shown(progress));

        // drive 150 m down the track: the figure is the share of the track behind the truck
        var truck = level.PlayerTruck!;
        truck.cal = true;
        Assert.True(h.StepUntil(() => truck.Basla, 6f));
        var track = course.Track;
        var start = truck.MainMesh!.Transform.Position;
        int sign = startEnd == 0 ? 1 : -1, from = startEnd == 0 ? 0 : track.Count - 1;
        var pilot = Gravelpeak.Level.Autopilot.TrackFollower.ForLevel(level, Gravelpeak.Content.Courses.CourseDriveLine.Of(course));
        Assert.True(h.StepUntil(() => { pilot.Step(); return Vector3.Distance(truck.MainMesh.Transform.Position, start) > 150f; }, 90f), "the truck drives off");
        pilot.Release();
        h.StepFrames(1);
        float metres = progress.Along * (track.Count - 1);
        Assert.InRange(metres, 100f, 260f);
        int shownAt = from + sign * (int)MathF.Round(metres);
        Assert.InRange(Math.Abs(shownAt - NearestTrackIndex(track, truck.MainMesh.Transform.Position)), 0, 3);
    }

    static int NearestTrackIndex(IReadOnlyList<Vector3> track, Vector3 p)
        => Enumerable.Range(0, track.Count).MinBy(i => new Vector2(track[i].X - p.X, track[i].Z - p.Z).LengthSquared());

    [Fact]
    public void A_piece_that_falls_to_the_ground_leaves_the_counter()
    {
        var (h, course, progress) = Career(1);
        var level = course.Level;
        int total = progress.CargoTotal;
        var group = sahne_ayarlar.CargoGroup(level.dorseler[level.dorse]!)!;
        var piece = group.GetChild(0);
        // pushed off the side of the trailer: it lands beside the track
        var side = level.PlayerTruck!.MainMesh!.Transform.Right;
        piece.Position += side * 4f + Vector3.UnitY * 0.5f;
        piece.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        Assert.True(h.StepUntil(() => progress.CargoKept == total - 1, 5f), $"still {progress.CargoKept} of {total}");
        Assert.Equal($"{total - 1} / {total}", Shown(progress));
        Assert.True(progress.CargoGroup!.ActiveSelf);
    }
}
