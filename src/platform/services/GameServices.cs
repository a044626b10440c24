using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Platform.Services;

/// <summary>
/// The platform's social interface: every sign-in, board and achievement call goes to the client activated
/// here. Until a game activates one, an offline client answers every call with a failure.
/// </summary>
public static class GameServices
{
    static GameServicesSystem System => Runtime.Current.GetSystem<GameServicesSystem>();

    /// <summary>The activated client, or the offline one.</summary>
    public static IGameServices Active => System.Active;

    /// <summary>Makes <paramref name="client"/> the implementation behind <see cref="Active"/>.</summary>
    public static void Activate(IGameServices client) => System.Active = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>The client a game initialises and activates: the local one (kept in <see cref="Folder"/>) unless <see cref="UseClient"/> put another.</summary>
    public static IGameServices Client => System.Client ??= new LocalGameServices(Folder);

    /// <summary>Puts another client in place of the local one for this runtime (tests, another platform).</summary>
    public static void UseClient(IGameServices client) => System.Client = client ?? throw new ArgumentNullException(nameof(client));

    /// <summary>The folder the local client keeps its file in (the profile folder); null keeps everything in memory.</summary>
    public static string? Folder { get; set; }

    /// <summary>What draws the local client's screens while a scene that has them is open.</summary>
    public static IGameServicesScreens? Screens
    {
        get => System.Screens;
        set => System.Screens = value;
    }

    /// <summary>Runs an answer at the start of the next frame, on the main thread, as a client's round trip would.</summary>
    public static void AnswerLater(Action answer, string what) => System.Enqueue(answer, what);
}
