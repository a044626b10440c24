/*
 * Turns the game's command line into profile values in two stages. Take reads one option at a time
 * and only stores it here, refusing values that are malformed or out of range; Apply, which needs
 * the open profile, then checks the options against each other and writes. Its order matters:
 * combinations are refused before the first write, first-start and menu values come next, then the
 * --set pairs, and the explicit options last, so each layer can override the one before. Start and
 * trailer have no profile key and go to LevelOverride instead. Races take a shorter path through
 * ApplyRace.
 */
using System.Globalization;
using Gravelpeak.Platform.Device;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Profile;

namespace Gravelpeak.Launch;

/// <summary>
/// The game's own command line: a mode, level, truck and set-up chosen as the menu would choose them, the
/// autopilot, and profile keys written before the start. <see cref="Apply"/> writes the keys the menu would
/// write, so the loading screen and the level then run as they do for a player.
/// </summary>
public sealed class LaunchOptions : IGameOptions
{
    /// <summary>
    /// Null until --mode is read; Apply also fills in career when only --level was given, so
    /// Launches can turn true there.
    /// </summary>
    public string? Mode { get; private set; }
    /// <summary>
    /// Counted from 1. Null in a career launch means the highest open level.
    /// </summary>
    public int? Level { get; private set; }
    /// <summary>
    /// Null falls back on the truck stored under varsayilan.
    /// </summary>
    public int? Truck { get; private set; }
    public int? Trailer { get; private set; }
    /// <summary>0 end "bas", 1 end "bit".</summary>
    public int? Start { get; private set; }
    /// <summary>"zamana_karsi": 1 day, 2 night.</summary>
    public int? Daytime { get; private set; }
    /// <summary>"hava_sart": 1 clear, 2 rain, 3 snow, 4 fog.</summary>
    public int? Weather { get; private set; }
    public int? Difficulty { get; private set; }
    /// <summary>"vites": 0 automatic, 1 manual.</summary>
    public int? Gearbox { get; private set; }
    public bool Autopilot { get; private set; }
    /// <summary>Two-player race from the command line: host a room, or join one at ADDR[:PORT].</summary>
    public bool HostRace { get; private set; }
    /// <summary>
    /// Kept as typed: Refusal only tests that it parses, and LaunchCheck.OpenRoom parses it again
    /// with the room's port.
    /// </summary>
    public string? JoinRace { get; private set; }
    public int? Port { get; private set; }
    /// <summary>The race type the creating side's autopilot picks: 0 flag race, 1 first to the finish, 2 arena.</summary>
    public int? RaceType { get; private set; }
    /// <summary>
    /// Pairs in command-line order, so a key given twice ends with its later value.
    /// </summary>
    public List<(string key, string value)> Sets { get; } = new();

    /// <summary>A mode was asked for: the run goes straight to the loading screen.</summary>
    public bool Launches => Mode is not null;

    /// <summary>A two-player room was asked for.</summary>
    public bool Races => HostRace || JoinRace is not null;

    /// <summary>
    /// The ranges here are plain text, while Take gets its limits for level, truck and trailer from
    /// the tables; change both together.
    /// </summary>
    public string Usage => """
          --mode career|clock|free    play a mode at once, through the loading screen
          --level N                   career level 1..35 (an open one: --set lock=34 opens all)
          --truck N                   garage truck 0..6 to drive (owned, and admitted by the level)
          --trailer N                 trailer 0..24 (against the clock and free driving)
          --start bas|bit             the end of the course to start from
          --daytime day|night         time of day (against the clock and free driving)
          --weather clear|rain|snow|fog
                                      weather (against the clock and free driving)
          --difficulty 0|1|2          difficulty (against the clock)
          --gearbox auto|manual       gearbox (against the clock and free driving)
          --autopilot                 the level drives itself, prints one JSON line at the end and exits
          --host                      host a two-player race (the port: --port, else the stored one)
          --join ADDR[:PORT]          join the two-player race hosted at ADDR
          --port N                    the port a race is hosted on or joined at (stored as the player's setting)
          --race-type flag|finish|arena
                                      the race the creating side's autopilot sets up
          --set KEY=VALUE             write a profile key before the start (repeatable)
        """;

    /// <summary>
    /// Returns how many arguments were used: 1 for a flag, 2 for an option with its value. 0 with
    /// an error means a bad value, 0 without one means the option is not known here. For "--level
    /// 7" it sets Level to 7 and returns 2.
    /// </summary>
    public int Take(IReadOnlyList<string> args, int index, out string? error)
    {
        error = null;
        string option = args[index];
        // Null when the option is the last argument; the helpers below refuse null like any other
        // bad value.
        string? value = index + 1 < args.Count ? args[index + 1] : null;
        switch (option)
        {
            case "--autopilot": Autopilot = true; return 1;
            case "--host": HostRace = true; return 1;
            case "--join":
                // A following option is not taken for an address, so "--join --autopilot" is an
                // error.
                if (value is null || value.StartsWith("--", StringComparison.Ordinal)) { error = "--join needs ADDR or ADDR:PORT"; return 0; }
                JoinRace = value;
                return 2;
            case "--port": return Number(value, 1, 65535, ref error, option, v => Port = v);
            case "--race-type": return Choice(value, ["flag", "finish", "arena"], 0, ref error, option, v => RaceType = v);
            case "--mode": return Word(value, LaunchModes.Names, out var mode, ref error, option) ? Set(() => Mode = mode) : 0;
            case "--level": return Number(value, 1, Gravelpeak.Level.CareerTable.Levels.Length, ref error, option, v => Level = v);
            case "--truck": return Number(value, 0, TruckSpawnMap.TruckCount - 1, ref error, option, v => Truck = v);
            case "--trailer": return Number(value, 0, Content.Trailers.TrailerFleet.Count - 1, ref error, option, v => Trailer = v);
            case "--difficulty": return Number(value, 0, 2, ref error, option, v => Difficulty = v);
            case "--start": return Choice(value, ["bas", "bit"], 0, ref error, option, v => Start = v);
            // Numbering starts at 1 to match the stored values: "night" is at index 1 and gives 2.
            // Weather does the same, so "snow" gives 3.
            case "--daytime": return Choice(value, ["day", "night"], 1, ref error, option, v => Daytime = v);
            case "--weather": return Choice(value, ["clear", "rain", "snow", "fog"], 1, ref error, option, v => Weather = v);
            case "--gearbox": return Choice(value, ["auto", "manual"], 0, ref error, option, v => Gearbox = v);
            case "--set":
                // Splits at the first '=', so later ones stay in the value. -1 (no '=') and 0
                // (empty key) are both refused; whether the key exists is checked only in
                // WriteSets.
                int eq = value?.IndexOf('=') ?? -1;
                if (value is null || eq <= 0) { error = "--set needs KEY=VALUE"; return 0; }
                Sets.Add((value[..eq], value[(eq + 1)..]));
                return 2;
            default: return 0;
        }
    }

    /// <summary>
    /// Lets the --mode arm assign and return its count within one expression.
    /// </summary>
    static int Set(Action apply) { apply(); return 2; }

    /// <summary>
    /// Matches exactly, case included. The word is filled in even on failure, so callers must look
    /// at the result first.
    /// </summary>
    static bool Word(string? value, string[] allowed, out string word, ref string? error, string option)
    {
        word = value ?? "";
        if (value is not null && allowed.Contains(value)) return true;
        error = $"{option} needs one of {string.Join('|', allowed)}, got '{value}'";
        return false;
    }

    /// <summary>
    /// Passes on the position of the word in the allowed list plus first, so reordering a list
    /// changes the numbers that get stored.
    /// </summary>
    static int Choice(string? value, string[] allowed, int first, ref string? error, string option, Action<int> apply)
    {
        if (!Word(value, allowed, out var word, ref error, option)) return 0;
        apply(first + Array.IndexOf(allowed, word));
        return 2;
    }

    /// <summary>
    /// Both bounds are inclusive. Null, text and numbers too big for an int all fail the parse, and
    /// apply then does not run, so the property keeps its value.
    /// </summary>
    static int Number(string? value, int min, int max, ref string? error, string option, Action<int> apply)
    {
        if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) || v < min || v > max)
        {
            error = $"{option} needs a number {min}..{max}, got '{value}'";
            return 0;
        }
        apply(v);
        return 2;
    }

    /// <summary>
    /// Once the profile is open: checks the choices against the profile as the menu would, then writes the
    /// menu's keys and the --set keys. Returns one line for the player when something is refused, else null.
    /// </summary>
    public string? Apply()
    {
        // Must come before Refusal, which turns down a level without career mode.
        if (Mode is null && Level is not null) Mode = LaunchModes.Career;
        // Nothing has been written yet, so a senseless combination leaves the profile as it was.
        if (Refusal() is { } early) return early;
        if (Races) return ApplyRace();
        // a new profile gets its first-start values now, so the menu's first start does not write over the --set keys
        WriteFirstStartIfNew();
        if (Mode is null) return WriteSets();

        // what the menu writes when it opens, which this start goes past
        ProfileDefaults.WriteMenuStart();
        // Written ahead of WriteSets so that a --set of the same key wins.
        PlayerPrefs.SetInt(ProfileKeys.Truck(0), 1);
        PlayerPrefs.SetInt(ProfileKeys.Seviye, PlayerPrefs.GetInt(ProfileKeys.@lock) + 1);
        // Comes before the checks below so they see the new values: with --set lock=34 every level
        // up to 35 is open in this same start.
        if (WriteSets() is { } bad) return bad;

        int truck = Truck ?? PlayerPrefs.GetInt(ProfileKeys.varsayilan);
        int level = 0;
        if (Mode == LaunchModes.Career)
        {
            int open = PlayerPrefs.GetInt(ProfileKeys.@lock) + 1;
            // The clamp keeps a large lock inside the table: lock 40 gives open 41 and level 35.
            // An explicit level is not clamped but compared with open below.
            level = Level ?? Math.Clamp(open, 1, Gravelpeak.Level.CareerTable.Levels.Length);
            if (level > open) return $"level {level} is locked: lock is {open - 1}, so levels 1 to {open} are open";
        }
        // Applies in all three modes, and also to the stored truck when --truck is absent.
        if (PlayerPrefs.GetInt(ProfileKeys.Truck(truck)) != 1) return $"truck {truck} is not in the garage (Truck{truck} is not 1)";
        if (Mode == LaunchModes.Career)
        {
            if (!GarageSlots.MayDrive(level, truck)) return $"level {level} cannot be driven with truck {truck}";
            PlayerPrefs.SetInt(ProfileKeys.Seviye, level);
        }
        // The last refusal is behind us; from here on there are only writes. A choice left null
        // keeps the value already in the profile.
        TruckSpawnMap.SelectTruck(truck);
        if (Daytime is int day) PlayerPrefs.SetInt(ProfileKeys.zamana_karsi, day);
        if (Weather is int weather) PlayerPrefs.SetInt(ProfileKeys.hava_sart, weather);
        if (Gearbox is int gearbox) PlayerPrefs.SetInt(ProfileKeys.vites, gearbox);
        if (Difficulty is int difficulty) PlayerPrefs.SetInt(ProfileKeys.zorluk, difficulty);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, LaunchModes.Chosen(Mode));
        // Assigned even when null, which leaves the level's own start and the trailer draw in
        // force.
        Gravelpeak.Level.LevelOverride.Start = Start;
        Gravelpeak.Level.LevelOverride.Trailer = Trailer;
        return null;
    }

    static void WriteFirstStartIfNew()
    {
        if (ProfileDefaults.IsNewProfile)
            ProfileDefaults.WriteFirstStart(DeviceQuality.FirstStartQuality(
                SystemInfo.ProcessorCount, SystemInfo.SystemMemorySize, SystemInfo.GraphicsMemorySize, SystemInfo.ProcessorFrequency));
    }

    /// <summary>The keys the two-player menu would write: the race mode and, when given, the port.</summary>
    string? ApplyRace()
    {
        // Same order as in Apply: first-start values, then --set, then the explicit options, so
        // --port wins over a --set of the same key. The race type is not stored;
        // LaunchCheck.OpenRoom hands it to the autopilot.
        WriteFirstStartIfNew();
        if (WriteSets() is { } bad) return bad;
        if (Port is int port) PlayerPrefs.SetInt(ProfileKeys.race_port, port);
        PlayerPrefs.SetInt(ProfileKeys.oyun_modu, GameMode.Race);
        return null;
    }

    /// <summary>Choices that make no sense together, whatever the profile holds.</summary>
    string? Refusal()
    {
        // Covers --level as well, since Apply has already turned a lone level into career mode.
        if (Races && Mode is not null) return "--host and --join start a two-player race: --mode and --level do not go with them";
        if (HostRace && JoinRace is not null) return "--host and --join do not go together: one side hosts, the other joins";
        if (JoinRace is not null && !Platform.Net.JoinAddress.TryParse(JoinRace, 1, out _)) return $"--join needs ADDR or ADDR:PORT, got '{JoinRace}'";
        if (!Races && (Port is not null || RaceType is not null)) return "--port and --race-type need --host or --join";
        bool career = Mode == LaunchModes.Career, clock = Mode == LaunchModes.Clock;
        // Reached with a level only for clock and free.
        if (Level is not null && !career) return "--level is for --mode career; the loading screen picks the course of the other modes";
        if (Mode is null)
        {
            // Names the first misplaced option in this order. Races have no mode either, so
            // "--host --truck 2" answers that --truck needs --mode.
            foreach (var (given, name) in new[] { (Truck, "--truck"), (Trailer, "--trailer"), (Start, "--start"), (Daytime, "--daytime"), (Weather, "--weather"), (Difficulty, "--difficulty"), (Gearbox, "--gearbox") })
                if (given is not null) return $"{name} needs --mode";
            return null;
        }
        // Truck and start stay open to a career launch; difficulty is caught by the test after
        // this one.
        if (career)
            foreach (var (given, name) in new[] { (Trailer, "--trailer"), (Daytime, "--daytime"), (Weather, "--weather"), (Gearbox, "--gearbox") })
                if (given is not null) return $"{name} is not chosen in a career level: the level fixes it";
        if (Difficulty is not null && !clock) return "--difficulty is for --mode clock";
        return null;
    }

    /// <summary>
    /// Stops at the first bad pair and returns its message; the pairs before it are already
    /// written.
    /// </summary>
    string? WriteSets()
    {
        foreach (var (key, value) in Sets)
        {
            switch (ProfileKeyTypes.Of(key))
            {
                case ProfileKeyType.Int when int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i):
                    PlayerPrefs.SetInt(key, i);
                    break;
                // The parse accepts NaN and infinity, so IsFinite has to turn them away. A decimal
                // comma is refused too.
                case ProfileKeyType.Float when float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f):
                    PlayerPrefs.SetFloat(key, f);
                    break;
                // Must stand before the last case, whose var pattern would match null as well.
                // That last case catches known keys whose value failed to parse.
                case null: return $"--set: no profile key '{key}'";
                case var type: return $"--set {key} needs {(type == ProfileKeyType.Int ? "an integer" : "a number")}, got '{value}'";
            }
        }
        return null;
    }
}
