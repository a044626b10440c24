/*
 * Turns each property name into a lookup key: nameof passes the property's own name to
 * GameServiceIds.Get, and the string that comes back is returned unchanged. Nothing is kept here,
 * so each read calls Get again. Renaming a property therefore changes the key it asks for, not
 * just the C# name.
 */
namespace Gravelpeak.Services;

/// <summary>The console's identifiers of the truck set (values from <see cref="GameServiceIds"/>); nothing in the game reports to them yet.</summary>
public static class Kamyon
{
    public static string achievement_monster_rider => GameServiceIds.Get(nameof(achievement_monster_rider));
    public static string achievement_skill_expert => GameServiceIds.Get(nameof(achievement_skill_expert));
    public static string achievement_pre_talent => GameServiceIds.Get(nameof(achievement_pre_talent));
    public static string achievement_mad_rider => GameServiceIds.Get(nameof(achievement_mad_rider));
    /// <summary>
    /// The spelling is part of the key: Get receives "achievement_beginer_rider", so a respelled
    /// property would ask for a different entry.
    /// </summary>
    public static string achievement_beginer_rider => GameServiceIds.Get(nameof(achievement_beginer_rider));
    public static string achievement_skill_lover => GameServiceIds.Get(nameof(achievement_skill_lover));
    public static string achievement_skill_master => GameServiceIds.Get(nameof(achievement_skill_master));
    public static string achievement_skill_leader => GameServiceIds.Get(nameof(achievement_skill_leader));
    public static string achievement_master_rider => GameServiceIds.Get(nameof(achievement_master_rider));
    public static string achievement_respect_rider => GameServiceIds.Get(nameof(achievement_respect_rider));
    public static string achievement_noob_biker_licence => GameServiceIds.Get(nameof(achievement_noob_biker_licence));
    public static string leaderboard_bike_racing_leaderboard => GameServiceIds.Get(nameof(leaderboard_bike_racing_leaderboard));
}
