/*
 * Times five jobs of the profile store and prints one JSON line for each. Run opens a store in a
 * folder, fills it through FillPlayedProfile and saves it once, so the file exists before its size
 * is read. Each job then goes to Measure, whose samples go to Emit. The jobs share the open store
 * and the counter n, so every one works on the profile the earlier ones left behind.
 */
using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Bench;

/// <summary>
/// Profile store costs on a fully played profile (every truck, upgrade and setting key): encoding it,
/// one atomic save (temporary file, fsync, rename, folder fsync), opening it, and a frame that changed
/// one key against a frame that changed none. Options: --folder DIR (default: a temporary folder), --runs N.
/// </summary>
public sealed class ProfileCase : IBenchCase
{
    public string Name => "profile";

    public int Run(string[] args)
    {
        // Stays null unless --folder is given, which is how a temporary folder is told from a
        // named one.
        string? folder = null;
        int runs = 300;
        for (int i = 0; i < args.Length; i++)
        {
            // The bounds check ignores a flag that comes last without its value; ++i steps over
            // the value so it is not read as a flag.
            if (args[i] == "--folder" && i + 1 < args.Length) folder = args[++i];
            else if (args[i] == "--runs" && i + 1 < args.Length) runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
        }
        Log.ToConsole = false;
        // Must be read before the next line fills in folder; afterwards a temporary folder could
        // not be told from the caller's own.
        bool temporary = folder is null;
        folder ??= Directory.CreateTempSubdirectory("gp-bench-profile-").FullName;
        try
        {
            var h = new HeadlessHarness();
            var store = PlayerPrefs.Open(folder);
            FillPlayedProfile();
            PlayerPrefs.Save();
            long bytes = new FileInfo(Path.Combine(folder, ProfileStore.FileName)).Length;
            // A JSON fragment without braces, which Emit splices into each line. It is taken once,
            // before the timed saves.
            string size = $"\"keys\":{store.Count},\"bytes\":{bytes}";

            var encode = Measure(() => ProfileFile.Serialize(store.Entries), runs);
            Emit("encode", size, encode);

            // Counts on through both jobs that write Money, so each write differs from the one
            // before and there is a change to save. With 300 runs, saving uses 1 to 330 (30 of
            // them warm-up) and the changed frames start at 331.
            int n = 0;
            var save = Measure(() => { PlayerPrefs.SetInt(ProfileKeys.Money, ++n); store.Save(); }, runs);
            Emit("save", size, save);

            var open = Measure(() => ProfileStore.Open(folder), runs);
            Emit("open", size, open);

            var changed = Measure(() => { PlayerPrefs.SetInt(ProfileKeys.Money, ++n); h.StepFrames(1); }, runs);
            Emit("frame_with_change", size, changed);

            var quiet = Measure(() => h.StepFrames(1), runs);
            Emit("frame_without_change", size, quiet);
            PlayerPrefs.Reset();
        }
        finally
        {
            // A folder named by the caller is kept, with the profile written into it.
            if (temporary) Directory.Delete(folder, recursive: true);
        }
        return 0;
    }

    static void FillPlayedProfile()
    {
        // IsLiteral keeps only constants, the fields GetRawConstantValue can read.
        foreach (var f in typeof(ProfileKeys).GetFields())
            if (f.IsLiteral && f.GetRawConstantValue() is string key) PlayerPrefs.SetInt(key, 3);
        // Comes after the loop over constants, so a key met in both ends up holding the float.
        foreach (var key in new[] { ProfileKeys.check_posx, ProfileKeys.check_posy, ProfileKeys.check_posz, ProfileKeys.check_rotx,
                     ProfileKeys.check_roty, ProfileKeys.check_rotz, ProfileKeys.check_rotw, ProfileKeys.reklam_time })
            PlayerPrefs.SetFloat(key, 1234.5678f);
        for (int t = 0; t < TruckSpawnMap.TruckCount; t++)
        {
            PlayerPrefs.SetInt(ProfileKeys.Truck(t), 1);
            // Eight writes for each of three levels, plus the truck's own key, make 25 writes a
            // truck.
            for (int l = 0; l < 3; l++)
            {
                PlayerPrefs.SetInt(ProfileKeys.TruckUpgradePower(t, l), 1);
                PlayerPrefs.SetInt(ProfileKeys.TruckUpgradeSuspantion(t, l), 1);
                PlayerPrefs.SetInt(ProfileKeys.TruckUpgradeTutunma(t, l), 1);
                PlayerPrefs.SetInt(ProfileKeys.TruckUpgradeFren(t, l), 1);
                PlayerPrefs.SetInt(ProfileKeys.upgrade_guc(t, l), 15);
                PlayerPrefs.SetFloat(ProfileKeys.upgrade_suspansiyon(t, l), 0.3f);
                PlayerPrefs.SetFloat(ProfileKeys.upgrade_tutunma(t, l), 0.05f);
                PlayerPrefs.SetInt(ProfileKeys.upgrade_fren(t, l), 15 * (l + 1));
            }
        }
    }

    static List<double> Measure(Action work, int runs)
    {
        // Untimed runs first: a tenth of the count but at least 20, so 300 gives 30 and 50 gives
        // 20. They have the same side effects as timed ones.
        for (int i = 0; i < Math.Max(20, runs / 10); i++) work();
        var times = new List<double>(runs);
        for (int i = 0; i < runs; i++)
        {
            long t = Stopwatch.GetTimestamp();
            work();
            times.Add(Stopwatch.GetElapsedTime(t).TotalMilliseconds);
        }
        return times;
    }

    static void Emit(string part, string size, List<double> ms)
        => Console.WriteLine($"{{\"case\":\"profile\",\"part\":\"{part}\",{size},\"median_ms\":{F(Stats.Median(ms))},\"p99_ms\":{F(Stats.Percentile(ms, 0.99))},\"max_ms\":{F(ms.Max())}}}");

    /// <summary>
    /// The invariant culture keeps the decimal point a point, as JSON requires.
    /// </summary>
    static string F(double v) => v.ToString("0.####", CultureInfo.InvariantCulture);
}
