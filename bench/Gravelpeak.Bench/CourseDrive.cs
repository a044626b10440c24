using Gravelpeak.Content.Courses;
using Gravelpeak.Level;
using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Bench;

/// <summary>
/// A career run on a course as a player starts one: the menu (which holds the trucks), then the course,
/// the countdown, the engine started, and the track followed at the autopilot's cruise. The caller runs
/// the frames; <see cref="Steer"/> goes between them, so what a frame allocates is the game's own.
/// </summary>
sealed class CourseDrive
{
    readonly Action _frame;
    TrackFollower? _pilot;
    sahne_ayarlar? _level;
    float _sinceKey = LevelAutopilot.StartPatience;

    CourseDrive(Action frame) => _frame = frame;

    /// <summary>Writes a first-start profile at this quality into the store that is open (a memory one unless a folder was opened).</summary>
    public static void FirstStartProfile(int scene, int quality)
    {
        ProfileDefaults.WriteFirstStart(quality);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, 6);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, 1);
        PlayerPrefs.SetInt(ProfileKeys.Sahne, scene);
        PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, 1);
        PlayerPrefs.SetInt(ProfileKeys.suankisahne, 20);
        PlayerPrefs.SetInt(ProfileKeys.hava_sart, 1);
        PlayerPrefs.SetInt(ProfileKeys.zorluk, 0);
    }

    /// <summary>Opens the menu, then the course, and steps until the truck runs; <paramref name="frame"/> runs one whole frame.</summary>
    public static CourseDrive Start(int scene, Action frame)
    {
        var drive = new CourseDrive(frame);
        Runtime.Current.Scenes.LoadNow(0);
        frame();
        SceneManager.LoadScene(scene);
        for (int i = 0; i < 600 && CourseScenes.LastBuilt?.Design.BuildIndex != scene; i++) frame();
        // a course built in steps is up at the end of a frame: its first frame runs the level's set-up (start end, truck)
        frame();
        var course = CourseScenes.LastBuilt ?? throw new InvalidOperationException($"course {scene} did not open");
        drive._level = course.Level;
        drive._pilot = TrackFollower.ForLevel(course.Level, CourseDriveLine.Of(course));
        for (int i = 0; i < 60 * 20 && drive._pilot.Truck is not { Basla: true }; i++) { drive.Steer(); frame(); }
        if (drive._pilot.Truck is not { Basla: true }) throw new InvalidOperationException($"the engine did not start (timer {course.Level.kariyer_zaman}/{course.Level.zamana_karsi_zaman}, truck {drive._pilot.Truck}, errors {Runtime.Current.CallbackErrors})");
        return drive;
    }

    /// <summary>Turns the key until the engine runs, then follows the track; let go when the level ends.</summary>
    public void Steer()
    {
        if (_level is not { } level || _pilot is not { } pilot) return;
        if (level.Panel_son is { ActiveSelf: true } || level.KaybetPanel is { ActiveSelf: true }) { pilot.Release(); return; }
        if (!(level.kariyer_zaman || level.zamana_karsi_zaman)) return;
        if (pilot.Truck is not { Basla: true })
        {
            _sinceKey += Time.DeltaTime;
            if (_sinceKey < LevelAutopilot.StartPatience) { level.CalistirUp(); return; }
            level.CalistirDown();
            _sinceKey = 0f;
            return;
        }
        pilot.Step();
    }

    /// <summary>How far along the track the truck is, 0 to 1.</summary>
    public float Progress => _pilot?.Progress ?? 0f;
}
