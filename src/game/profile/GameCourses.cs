namespace Gravelpeak.Profile;

/// <summary>
/// The courses as the game's rules see them. Filled from the course designs when the game's assembly loads,
/// so the rules work before any scene is built.
/// </summary>
public static class GameCourses
{
    static GameCourse[] _all = [];

    public static IReadOnlyList<GameCourse> All => _all;

    public static int First => _all.Length > 0 ? _all.Min(c => c.Scene) : 0;
    public static int Last => _all.Length > 0 ? _all.Max(c => c.Scene) : -1;

    public static GameCourse? Find(int scene) => Array.Find(_all, c => c.Scene == scene);

    public static bool IsCourse(int scene) => Find(scene) is not null;

    public static void Install(IEnumerable<GameCourse> courses) => _all = courses.OrderBy(c => c.Scene).ToArray();
}
