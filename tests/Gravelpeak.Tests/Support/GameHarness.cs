using Gravelpeak.Content;
using Gravelpeak.Platform.Host;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;

namespace Gravelpeak.Tests.Support;

/// <summary>
/// The headless host as the game's tests start it: a fresh runtime with the log kept off the console, the
/// game's own scenes or a test's stand-ins, and on request the profile a first start writes.
/// </summary>
internal static class GameHarness
{
    /// <summary>The quality level the first-start profile is written with, whatever this machine would pick.</summary>
    public const int FirstStartQuality = 1;

    /// <summary>The game's scenes, registered as the game registers them.</summary>
    public static HeadlessHarness Game(int seed = 1, float frameTime = 1f / 60f, bool firstStart = false)
        => Start(GameScenes.Register, seed, frameTime, firstStart);

    /// <summary>The test's own scenes, or none for a bare runtime.</summary>
    public static HeadlessHarness Start(Action<SceneRegistry>? scenes = null, int seed = 1, float frameTime = 1f / 60f, bool firstStart = false)
    {
        // the room and the race live across scene loads: a fresh runtime starts without them
        Multiplayer.RaceRoom.Reset();
        var host = new HeadlessHarness(scenes, seed, frameTime);
        Log.ToConsole = false;
        if (firstStart) ProfileDefaults.WriteFirstStart(FirstStartQuality);
        return host;
    }
}
