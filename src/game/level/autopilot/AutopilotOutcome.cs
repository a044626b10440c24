/*
 * Holds the result of one run and writes it as a single flat JSON object, with the exit code and
 * the finished flag both derived from End.
 */
using System.Globalization;
using System.Text;

namespace Gravelpeak.Level.Autopilot;

/// <summary>How an autopilot run ended, as the one line the command line prints.</summary>
public sealed record AutopilotOutcome(
    int Scene, int Level, int Start, int Truck, int Trailer, string End, float Seconds,
    int CargoKept, int CargoTotal, int Money, int Lock)
{
    /// <summary>
    /// ToJson writes End between quotes without escaping, so a new value must hold no quotes or
    /// backslashes.
    /// </summary>
    public const string Finish = "finish", Fail = "fail", Rollover = "rollover", Stuck = "stuck", Timeout = "timeout";

    public bool Finished => End == Finish;

    /// <summary>The process exit code: 0 for a finished run.</summary>
    public int ExitCode => Finished ? 0 : 1;

    public string ToJson()
    {
        var s = new StringBuilder("{\"case\":\"autopilot\"");
        Add(s, "scene", Scene);
        Add(s, "level", Level);
        Add(s, "start", Start);
        Add(s, "truck", Truck);
        Add(s, "trailer", Trailer);
        s.Append(",\"finished\":").Append(Finished ? "true" : "false");
        s.Append(",\"end\":\"").Append(End).Append('"');
        // The invariant culture keeps a point as decimal mark, so 83.46 gives 83.5; a comma would
        // break the JSON.
        s.Append(",\"seconds\":").Append(Seconds.ToString("0.0", CultureInfo.InvariantCulture));
        Add(s, "cargo_kept", CargoKept);
        Add(s, "cargo_total", CargoTotal);
        Add(s, "money", Money);
        Add(s, "lock", Lock);
        return s.Append('}').ToString();
    }

    /// <summary>
    /// Writes its own leading comma, so a field must already precede it: level 3 appends
    /// ,"level":3.
    /// </summary>
    static void Add(StringBuilder s, string name, int value)
        => s.Append(",\"").Append(name).Append("\":").Append(value.ToString(CultureInfo.InvariantCulture));
}
