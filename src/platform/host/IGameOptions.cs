namespace Gravelpeak.Platform.Host;

/// <summary>The options that belong to the game rather than the engine; the host hands it every option it does not know.</summary>
public interface IGameOptions
{
    /// <summary>The game's lines of the usage text, indented like the engine's.</summary>
    string Usage { get; }

    /// <summary>
    /// Takes the option at <paramref name="index"/> and its values; returns how many arguments it used, 0 when
    /// the option is not the game's. A bad value sets <paramref name="error"/> to one line for the player.
    /// </summary>
    int Take(IReadOnlyList<string> args, int index, out string? error);
}
