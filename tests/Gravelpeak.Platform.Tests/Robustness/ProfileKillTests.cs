/*
 * Starts a writer process, kills it at a random moment and checks the profile it leaves, again and
 * again in the same folder. Several such loops run in parallel, each with its own folder and seed,
 * and the test adds up their counts. Within a loop the order matters: the writer reports ready, is
 * killed and has exited before its last confirmations are read and the profile is opened. The
 * folder and the last round seen carry over from kill to kill, so progress must survive restarts.
 */
using System.Diagnostics;
using System.Globalization;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;
using Xunit.Abstractions;

namespace Gravelpeak.Platform.Tests.Robustness;

public class ProfileKillTests(ITestOutputHelper output)
{
    /// <summary>
    /// 4 × 55 gives 220 kills, above the 200 the test insists on.
    /// </summary>
    const int Writers = 4, KillsPerWriter = 55;
    const int KeysPerKind = 150; // about the size of a played profile

    [Fact]
    public void A_writer_killed_at_random_moments_always_leaves_a_whole_profile_no_older_than_its_last_confirmed_save()
    {
        string child = Path.Combine(AppContext.BaseDirectory, "Gravelpeak.ProfileWriterChild.dll");
        Assert.True(File.Exists(child), $"helper missing: {child}");
        var watch = Stopwatch.StartNew();
        // a few writers side by side, each in its own folder, so that 200 kills stay well inside the suite's time
        var results = Enumerable.Range(0, Writers).AsParallel().WithDegreeOfParallelism(Writers)
            .Select(w => KillRepeatedly(child, new Random(20240611 + w))).ToArray();

        int kills = results.Sum(r => r.kills), midWrite = results.Sum(r => r.midWrite), confirmed = results.Sum(r => r.confirmed);
        // The zero can be fixed text: an unreadable profile fails an assertion in KillRepeatedly,
        // and this line is then not reached.
        output.WriteLine($"{kills} kills in {watch.Elapsed.TotalSeconds:F1} s, {midWrite} during a save, {confirmed} confirmed saves checked, 0 unreadable profiles");
        Assert.True(kills >= 200);
        // the kills must have landed inside saves, not only between them
        Assert.True(midWrite > 0, "no kill landed during a save");
    }

    static (int kills, int midWrite, int confirmed) KillRepeatedly(string child, Random random)
    {
        using var tmp = new TempProfile();
        int lastRound = 0, midWrite = 0, confirmed = 0;
        for (int kill = 0; kill < KillsPerWriter; kill++)
        {
            var (p, lastConfirmed) = StartWriter(child, tmp.Folder);
            int confirmedRound;
            using (p)
            {
                var wait = Stopwatch.StartNew();
                // The kill falls 0 to 20 ms after the ready line. Spinning hits that moment more
                // finely than a sleep, which is bound to the system timer.
                double due = random.NextDouble() * 20.0;
                while (wait.Elapsed.TotalMilliseconds < due) Thread.SpinWait(50);
                p.Kill();
                // Without a confirmed exit the writer could still be changing files during the
                // checks.
                Assert.True(p.WaitForExit(10_000), "the killed writer did not exit");
                // Asked for after the exit, when the closed pipe lets the reader finish, so late
                // confirmations are counted too.
                confirmedRound = lastConfirmed();
            }
            // Looked at before the profile is opened, so that it shows what the kill left behind.
            if (File.Exists(tmp.FilePath + ".tmp") || File.Exists(tmp.FilePath + ".bak.tmp")) midWrite++;
            if (confirmedRound > 0) confirmed++;

            var s = tmp.Open();
            Assert.Null(s.Recovery);
            Assert.Null(s.Problem);
            Assert.Empty(tmp.CorruptCopies());
            int round = s.GetInt("round");
            // Strictly greater, because a restarted writer has saved at least once before
            // StartWriter returns.
            Assert.True(round > lastRound, $"kill {kill}: round {round} after {lastRound}");
            // The file may be newer than the last confirmation, as a kill can land between the
            // save and its output line. With round 12 confirmed, finding 13 is fine and 11 is a
            // lost save.
            Assert.True(round >= confirmedRound, $"kill {kill}: round {round} is older than the confirmed save of round {confirmedRound}");
            // 150 ints, 150 floats and the round itself make 301 entries.
            Assert.Equal(2 * KeysPerKind + 1, s.Count);
            foreach (var e in s.Entries)
            {
                // Values all follow from the round: in round 7 the ints are 7 and the floats 7.5.
                // A file mixing two saves would show a value that does not fit.
                if (e.Type == ProfileValueType.Int) Assert.Equal(round, e.Int);
                else Assert.Equal(round + 0.5f, e.Float);
            }
            lastRound = round;
        }
        return (KillsPerWriter, midWrite, confirmed);
    }

    /// <summary>Starts the writer, returns once it has saved for the first time, and follows the rounds it confirms.</summary>
    static (Process p, Func<int> lastConfirmed) StartWriter(string child, string folder)
    {
        // Prefers the dotnet host named in the environment and falls back to the one on the PATH.
        var p = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [child, folder, KeysPerKind.ToString(CultureInfo.InvariantCulture)])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Read in the background so that a full error pipe cannot block the child; the text goes
        // into the failure message.
        var errors = p.StandardError.ReadToEndAsync();
        var first = p.StandardOutput.ReadLineAsync();
        // A writer that ends early yields null here, which also counts as not started.
        if (!first.Wait(20_000) || first.Result != "ready")
        {
            p.Kill();
            p.WaitForExit();
            Assert.Fail($"the writer did not start: '{(first.IsCompleted ? first.Result : "(nothing)")}' {errors.Result}");
        }
        int confirmedRound = 0;
        var stdout = p.StandardOutput;
        var reader = Task.Run(async () =>
        {
            // Ends when the pipe closes. The number starts at index 6, just after "saved ".
            while (await stdout.ReadLineAsync() is { } line)
                if (line.StartsWith("saved ", StringComparison.Ordinal)) Volatile.Write(ref confirmedRound, int.Parse(line.AsSpan(6), CultureInfo.InvariantCulture));
        });
        // Call this after the process has ended: while it runs the reader does not finish, and the
        // wait would use up its 10 seconds. Volatile access is needed because the reader task
        // writes the captured variable from another thread.
        return (p, () => { reader.Wait(10_000); return Volatile.Read(ref confirmedRound); });
    }
}
