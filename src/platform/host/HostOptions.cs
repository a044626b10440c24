/*
 * Turns the argument list into one settings object, from which GameHost takes the seed, frame
 * count and screenshot path, and builds the matching usage text. Parse walks the arguments from
 * left to right, handles the engine's own options in a switch and offers the rest to an
 * IGameOptions when there is one. It stops at the first bad argument, so a caller gets either a
 * filled object or null with an error line. Help and profile printing are only recorded as flags
 * for the caller to act on.
 */
using System.Globalization;
using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Host;

/// <summary>The game's command line.</summary>
public sealed class HostOptions
{
    public bool Headless { get; set; }
    /// <summary>
    /// Null means neither window option was given; when both appear, the later one wins.
    /// </summary>
    public bool? Fullscreen { get; set; }
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>
    /// Null when not asked for; 0 cannot mark that, because --scene accepts it as an index.
    /// </summary>
    public int? Scene { get; set; }
    /// <summary>Quit after this many frames; 0 runs until the window closes or the game quits.</summary>
    public int Frames { get; set; }
    /// <summary>
    /// GameHost.Run saves it when the Frames count is reached; a run that ends another way writes
    /// no picture.
    /// </summary>
    public string? Screenshot { get; set; }
    public string? ProfileDir { get; set; }
    public int? Seed { get; set; }
    public bool PrintProfile { get; set; }
    public bool ShowHelp { get; set; }
    /// <summary>Quality level 0..3 asked on the command line (the bench uses it); null keeps the stored one.</summary>
    public int? Quality { get; set; }

    /// <summary>The usage text under the program's command name.</summary>
    public static string Usage => UsageFor(Application.Identity.CommandName);

    public static string UsageFor(string command) => $"usage: {command} [options]\n" + Options;

    /// <summary>The usage text with the game's own options after the engine's.</summary>
    public static string UsageWith(IGameOptions? game) => game is null ? Usage : Usage + "\n" + game.Usage;

    /// <summary>
    /// The closing quotes set the margin, so these lines keep a two-space indent and the text ends
    /// without a newline, which UsageWith adds. The size quoted here repeats the defaults of Width
    /// and Height and has to change with them.
    /// </summary>
    const string Options = """
          --windowed | --fullscreen   window mode
          --size WxH                  window size (default 1280x720)
          --scene N                   start in scene N instead of the menu
          --frames N                  quit after N frames
          --screenshot FILE           save a PNG of the last frame
          --profile DIR               folder of the player's profile
          --print-profile             print the stored profile as JSON and exit
          --seed N                    seed of the random generator
          --quality N                 quality level 0..3 for this run
          --headless                  run without a window or sound
        """;

    /// <summary>Parses the arguments; on a bad one returns null and a message for the player. Options the engine does not know go to <paramref name="game"/>.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error, IGameOptions? game = null)
    {
        var o = new HostOptions();
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            string a = args[i];
            // Moves the loop's own index, so the value is not read again as an option. The text is
            // not inspected, which lets "--seed -5" through; past the end the result is null,
            // which the checks below reject.
            string? Next()
            {
                if (i + 1 >= args.Count) return null;
                return args[++i];
            }
            switch (a)
            {
                case "--headless": o.Headless = true; break;
                case "--windowed": o.Fullscreen = false; break;
                case "--fullscreen": o.Fullscreen = true; break;
                case "--print-profile": o.PrintProfile = true; break;
                case "-h" or "--help": o.ShowHelp = true; break;
                case "--size":
                {
                    var v = Next();
                    var parts = v?.Split('x', 'X');
                    // "1280x720" gives two parts and passes; "1280" gives one and "1x2x3" three,
                    // so both are refused before Width or Height changes.
                    if (parts is not { Length: 2 } || !TryInt(parts[0], 64, 16384, out int w) || !TryInt(parts[1], 64, 16384, out int h))
                    { error = $"--size needs WxH, got '{v}'"; return null; }
                    o.Width = w; o.Height = h;
                    break;
                }
                case "--scene":
                    if (!TryInt(Next(), 0, 1000, out int s)) { error = "--scene needs a build index"; return null; }
                    o.Scene = s; break;
                case "--frames":
                    if (!TryInt(Next(), 1, int.MaxValue, out int f)) { error = "--frames needs a positive count"; return null; }
                    o.Frames = f; break;
                case "--seed":
                    if (!TryInt(Next(), int.MinValue, int.MaxValue, out int seed)) { error = "--seed needs an integer"; return null; }
                    o.Seed = seed; break;
                case "--quality":
                    if (!TryInt(Next(), 0, 3, out int q)) { error = "--quality needs 0..3"; return null; }
                    o.Quality = q; break;
                case "--screenshot":
                    o.Screenshot = Next();
                    if (string.IsNullOrWhiteSpace(o.Screenshot)) { error = "--screenshot needs a file"; return null; }
                    break;
                case "--profile":
                    o.ProfileDir = Next();
                    if (string.IsNullOrWhiteSpace(o.ProfileDir)) { error = "--profile needs a folder"; return null; }
                    break;
                default:
                    // The count includes the option itself and the loop adds one more, hence used
                    // - 1: an option with one value at index 3 returns 2, i becomes 4, and the
                    // next pass starts at 5. The error is tested first, so it wins over any count.
                    int used = game?.Take(args, i, out error) ?? 0;
                    if (error is not null) return null;
                    if (used > 0) { i += used - 1; break; }
                    error = $"unknown option '{a}'";
                    return null;
            }
        }
        return o;
    }

    /// <summary>
    /// Both bounds are inclusive. Null, non-numeric text and numbers too large for an int fail in
    /// TryParse, so callers need no check of their own.
    /// </summary>
    static bool TryInt(string? s, int min, int max, out int v)
        => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out v) && v >= min && v <= max;
}
