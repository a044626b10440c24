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
        if (options.Scene is not null && launch.Races)
            return "--scene and --host/--join do not go together: the room opens the race scene";
        if (launch.Autopilot && options.Headless && !launch.Launches && !launch.Races && launch.Level is null && options.Scene is null)
            return "--autopilot with --headless needs --mode, --level, --scene, --host or --join: nothing would start a level";
        return null;
    }

    /// <summary>--host and --join open the room now; the menu loads the race scene once the peer is there.</summary>
    public static void OpenRoom(LaunchOptions launch, HostOptions options)
    {
        if (!launch.Races) return;
        Multiplayer.RaceRoom.PaceToWallClock = options.Headless;
        Multiplayer.RaceAutopilot.Role = launch.HostRace ? "host" : "join";
        Multiplayer.RaceAutopilot.RaceType = launch.RaceType ?? 0;
        int port = Multiplayer.RaceRoom.Port;
        if (launch.HostRace) Multiplayer.RaceRoom.Open(Multiplayer.RaceRoom.Connector.Host(port));
        else if (Platform.Net.JoinAddress.TryParse(launch.JoinRace, port, out var to)) Multiplayer.RaceRoom.Open(Multiplayer.RaceRoom.Connector.Join(to.Host, to.Port));
        if (!launch.Autopilot) return;
        Multiplayer.RaceAutopilot.Ended = outcome =>
        {
            if (ExitCode is not null) return;
            Console.Out.WriteLine(outcome.ToJson());
            Console.Out.Flush();
            ExitCode = outcome.ExitCode;
            // with --frames the run lasts its frames, so a screenshot shows the result panel
            if (options.Frames > 0) return;
            Multiplayer.RaceRoom.Close();
            Application.Quit();
        };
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
