/*
 * Prepares a temporary profile folder and runs Gravelpeak.dll as a child process. An instance owns
 * its folder until Dispose, but Start and Run are static and know nothing of it, so a caller has
 * to pass Folder in the arguments. Start hands back a running process that the caller must end;
 * Run waits for the exit and returns the code with both outputs.
 */
using System.Diagnostics;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Robustness;

/// <summary>The built game as a player starts it, on a scratch profile folder that holds a played profile.</summary>
internal sealed class GameProcess : IDisposable
{
    public const int SavedMoney = 7777;

    public string Folder { get; } = Directory.CreateTempSubdirectory("gp-game-").FullName;
    public string ProfilePath => Path.Combine(Folder, ProfileStore.FileName);

    /// <summary>A profile past its first start, so the menu keeps its money.</summary>
    public void SavePlayedProfile()
    {
        var s = ProfileStore.Open(Folder);
        s.SetInt(ProfileKeys.durum_bas, 1);
        s.SetInt(ProfileKeys.Money, SavedMoney);
        Assert.True(s.Save());
    }

    /// <summary>
    /// Read from the files by the test's own process, so it shows what a finished or killed game
    /// left behind.
    /// </summary>
    public int MoneyOnDisk() => ProfileStore.Inspect(Folder).GetInt(ProfileKeys.Money);

    public static Process Start(params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "Gravelpeak.dll");
        return Process.Start(new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", [game, .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        })!;
    }

    public static (int code, string stdout, string stderr) Run(params string[] args)
    {
        using var p = Start(args);
        // Both pipes are read while the game runs: if one filled up, the game would block on
        // writing and never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not exit");
        return (p.ExitCode, stdout.Result, stderr.Result);
    }

    public void Dispose()
    {
        // A folder that cannot be deleted is left behind rather than failing the test.
        try { Directory.Delete(Folder, recursive: true); } catch (IOException) { }
    }
}
