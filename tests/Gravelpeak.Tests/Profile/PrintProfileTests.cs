/*
 * Runs the built game as a separate process with --print-profile and checks its exit code, its
 * output and what it leaves on disk. Each test prepares a temporary folder, through ProfileStore
 * or by writing the file by hand, passes it with --profile and deletes it in a finally block.
 */
using System.Diagnostics;
using System.Text.Json;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Tests.Profile;

public class PrintProfileTests
{
    static (int code, string stdout, string stderr) RunGame(params string[] args)
    {
        // The game's dll is expected beside the test assembly. DOTNET_HOST_PATH, when set, names
        // the host to run it with; otherwise dotnet is found through the PATH.
        string game = Path.Combine(AppContext.BaseDirectory, "Gravelpeak.dll");
        using var p = Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [game, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
        // Both reads start before the wait, because a process blocks once an unread pipe is full
        // and would then run into the 60 second limit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    [Fact]
    public void The_game_prints_every_stored_key_with_its_type_and_value_as_one_json_object()
    {
        string folder = Directory.CreateTempSubdirectory("gp-print-").FullName;
        try
        {
            var store = ProfileStore.Open(folder);
            store.SetInt("Money", 5000);
            store.SetInt("lock", -3);
            store.SetFloat("check_posx", 12.25f);
            store.SetFloat("upgrade_suspansiyon42", 0.3f);
            // The quotes, line break and non-ASCII letter must survive both the line-based profile
            // file and the JSON escaping and come back as the same key.
            store.SetInt("odd \"key\"\n\u00e7", 1);
            Assert.True(store.Save());

            var (code, stdout, stderr) = RunGame("--profile", folder, "--print-profile");

            Assert.True(code == 0, stderr);
            using var doc = JsonDocument.Parse(stdout);
            var root = doc.RootElement;
            Assert.Equal(5, root.EnumerateObject().Count());
            Assert.Equal("int", root.GetProperty("Money").GetProperty("type").GetString());
            Assert.Equal(5000, root.GetProperty("Money").GetProperty("value").GetInt32());
            Assert.Equal(-3, root.GetProperty("lock").GetProperty("value").GetInt32());
            Assert.Equal("float", root.GetProperty("check_posx").GetProperty("type").GetString());
            Assert.Equal(12.25f, root.GetProperty("check_posx").GetProperty("value").GetSingle());
            // 0.3 has no exact binary form, so exact equality shows that enough digits are printed
            // to restore the same float.
            Assert.Equal(0.3f, root.GetProperty("upgrade_suspansiyon42").GetProperty("value").GetSingle());
            Assert.Equal(1, root.GetProperty("odd \"key\"\n\u00e7").GetProperty("value").GetInt32());
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_damaged_profile_prints_an_empty_object_is_reported_and_nothing_on_disk_changes()
    {
        string folder = Directory.CreateTempSubdirectory("gp-print-").FullName;
        try
        {
            string path = Path.Combine(folder, ProfileStore.FileName);
            // The Money entry looks readable, yet the file must be rejected as a whole: the output
            // is {} and not a Money of 50.
            File.WriteAllText(path, "gravelpeak-profile 1\ni Money 50");
            // The leftover file shows whether printing cleans up or saves: both names must still
            // be listed afterwards and the profile's text must be unchanged.
            File.WriteAllText(path + ".tmp", "left by a killed save");

            var (code, stdout, stderr) = RunGame("--profile", folder, "--print-profile");

            Assert.Equal(0, code);
            Assert.Equal("{}", stdout.Trim());
            Assert.Contains("damaged", stderr);
            Assert.Equal(new[] { ProfileStore.FileName, ProfileStore.FileName + ".tmp" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName).Order());
            Assert.Equal("gravelpeak-profile 1\ni Money 50", File.ReadAllText(path));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }
}
