namespace Gravelpeak.Level.Cargo;

/// <summary>The collision layers the level's rules look at.</summary>
public static class GameLayers
{
    /// <summary>The ground: a cargo piece touching it is lost.</summary>
    public const int Ground = 1;

    /// <summary>The player's truck and trailers: checkpoints and failure zones react to it.</summary>
    public const int Player = 9;
}
