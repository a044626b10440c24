/*
 * Reads the command line of the physics cases and runs their unmeasured warm-up, which repeats
 * 10-second drives through PhysicsRun until the given wall time has passed.
 */
using System.Globalization;

namespace Gravelpeak.Bench;

/// <summary>Options shared by the physics cases.</summary>
readonly record struct PhysicsOptions(int Rigs, float Seconds, int Rounds, double WarmUpSeconds)
{
    public static bool TryParse(string name, string[] args, out PhysicsOptions options)
    {
        options = new PhysicsOptions(1, 60f, 4, 10.0);
        var inv = CultureInfo.InvariantCulture;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // Rigs and rounds are raised to at least 1, because PhysicsRun.Ours reads the
                // first vehicle and callers divide Seconds by Rounds.
                case "--rigs" when i + 1 < args.Length: options = options with { Rigs = Math.Max(1, int.Parse(args[++i], inv)) }; break;
                case "--seconds" when i + 1 < args.Length: options = options with { Seconds = float.Parse(args[++i], inv) }; break;
                case "--rounds" when i + 1 < args.Length: options = options with { Rounds = Math.Max(1, int.Parse(args[++i], inv)) }; break;
                case "--warmup" when i + 1 < args.Length: options = options with { WarmUpSeconds = double.Parse(args[++i], inv) }; break;
                default: Console.Error.WriteLine($"{name}: unknown option {args[i]}"); return false;
            }
        }
        return true;
    }

    public void WarmUp(bool ours, bool bare)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // The clock is read only between passes, so the last drives finish and can overrun the
        // limit; a warm-up of 0 runs none.
        while (clock.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            if (ours) PhysicsRun.Ours(Rigs, 10f, false);
            if (bare) PhysicsRun.Bare(Rigs, 10f, false);
        }
    }
}
