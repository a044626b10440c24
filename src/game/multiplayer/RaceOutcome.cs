using System.Globalization;

namespace Gravelpeak.Multiplayer;

/// <summary>How a race driven by the autopilot ended, as the one line the command line prints.</summary>
public sealed record RaceOutcome(string Role, int Type, int Level, string Result, float Seconds)
{
    public const string Won = "won", Lost = "lost", None = "none";

    /// <summary>The process exit code: 0 when the race had a result.</summary>
    public int ExitCode => Result == None ? 1 : 0;

    public string ToJson() => string.Create(CultureInfo.InvariantCulture,
        $"{{\"case\":\"race\",\"role\":\"{Role}\",\"type\":{Type},\"level\":{Level},\"result\":\"{Result}\",\"seconds\":{Seconds:0.0}}}");
}
