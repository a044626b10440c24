/*
 * Looks up each identifier in GameServiceIds on every read with the property's own name as key, so
 * a rename here also changes the key.
 */
namespace Gravelpeak.Services;

/// <summary>The game's achievements and its two-player event on the game-services console (values from <see cref="GameServiceIds"/>).</summary>
public static class Servis
{
    public static string achievement_noob_driver => GameServiceIds.Get(nameof(achievement_noob_driver));
    public static string achievement_legend_driver => GameServiceIds.Get(nameof(achievement_legend_driver));
    public static string achievement_master_driver => GameServiceIds.Get(nameof(achievement_master_driver));
    public static string achievement_crazy_driver => GameServiceIds.Get(nameof(achievement_crazy_driver));
    public static string achievement_beginner_driver => GameServiceIds.Get(nameof(achievement_beginner_driver));
    /// <summary>
    /// Shares Get with the achievements; only the key's prefix marks it as an event.
    /// </summary>
    public static string event_multiplayer => GameServiceIds.Get(nameof(event_multiplayer));
}
