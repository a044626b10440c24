using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

public class ProfileKillTests
{
    const int Kills = 30;
    const int KeysPerKind = 150; // about the size of a played profile

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_profile_of_one_round()
    {
        using var tmp = new TempProfile();
        string child = Path.Combine(AppContext.BaseDirectory, "Gravelpeak.ProfileWriterChild.dll");
        Assert.True(File.Exists(child), $"helper missing: {child}");
        var random = new Random(20240611);
        int lastRound = 0, killedMidWrite = 0;

        for (int kill = 0; kill < Kills; kill++)
        {
            using var p = StartWriter(child, tmp.Folder);
            var wait = Stopwatch.StartNew();
            double due = random.NextDouble() * 20.0;
            while (wait.Elapsed.TotalMilliseconds < due) Thread.SpinWait(50);
            p.Kill();
            Assert.True(p.WaitForExit(10_000), "the killed writer did not exit");
            if (File.Exists(tmp.FilePath + ".tmp")) killedMidWrite++;

            var s = tmp.Open();
            Assert.Empty(tmp.CorruptCopies());
            int round = s.GetInt("round");
            Assert.True(round > lastRound, $"kill {kill}: round {round} after {lastRound}");
            Assert.Equal(2 * KeysPerKind + 1, s.Count);
            foreach (var e in s.Entries)
            {
                if (e.Type == ProfileValueType.Int) Assert.Equal(round, e.Int);
                else Assert.Equal(round + 0.5f, e.Float);
            }
            lastRound = round;
        }
        // the kills must have landed inside saves, not only between them
        Assert.True(killedMidWrite > 0, "no kill landed during a save");
    }

    /// <summary>Starts the writer and returns once it has saved for the first time.</summary>
    static Process StartWriter(string child, string folder)
    {
        var p = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [child, folder, KeysPerKind.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        var errors = p.StandardError.ReadToEndAsync();
        var first = p.StandardOutput.ReadLineAsync();
        if (first.Wait(20_000) && first.Result == "ready") return p;
        p.Kill();
        p.WaitForExit();
        Assert.Fail($"the writer did not start: '{(first.IsCompleted ? first.Result : "(nothing)")}' {errors.Result}");
        return p;
    }
}
