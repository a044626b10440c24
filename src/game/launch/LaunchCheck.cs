using Gravelpeak.Level.Autopilot;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Launch;

/// <summary>Where the game's options meet the engine's: combinations refused before anything starts, and the autopilot's last word.</summary>
public static class LaunchCheck
{
    /// <summary>The exit code of an autopilot run that ended; null while none has.</summary>
    public static int? ExitCode { get; private set; }

    /// <summary>One line for the player when the engine's and the game's options do not go together, else null.</summary>
    public static string? Refusal(HostOptions options, LaunchOptions launch)
    {
        if (options.Scene is not null && (launch.Launches || launch.Level is not null))
            return "--scene and --mode/--level do not go together: the loading screen picks the course of a mode";
        if (launch.Autopilot && options.Headless && !launch.Launches && launch.Level is null && options.Scene is null)
            return "--autopilot with --headless needs --mode, --level or --scene: nothing would start a level";
        return null;
    }

    /// <summary>With --autopilot every course drives itself; the end of the run prints one JSON line on stdout and quits.</summary>
    public static void ReportAutopilot(LaunchOptions launch)
    {
        if (!launch.Autopilot) return;
        LevelAutopilot.Requested = true;
        LevelAutopilot.Ended = outcome =>
        {
            if (ExitCode is not null) return;
            // the physics state at the end goes to the log: two runs that should be one can be compared bit for bit
            Log.Info($"autopilot: physics state {Platform.Physics.Physics.StateHash():X16} at the end");
            Console.Out.WriteLine(outcome.ToJson());
            Console.Out.Flush();
            ExitCode = outcome.ExitCode;
            Application.Quit();
        };
    }
}
