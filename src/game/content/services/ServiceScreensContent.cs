using Gravelpeak.Content.Courses;
using Gravelpeak.Menu;
using Gravelpeak.Services;

namespace Gravelpeak.Content.Services;

/// <summary>What the game-services screens show besides the players' own rows: the boards in order, the achievement cards, the house drivers.</summary>
public static class ServiceScreensContent
{
    /// <summary>The career board, then each course's clock board from the start and from the far end.</summary>
    public static GameServicesScreens.Board[] Boards()
    {
        var boards = new List<GameServicesScreens.Board> { new(() => GameServiceIds.CareerLeaderboard, word => word("board career"), IsTime: false) };
        for (int scene = 1; scene <= GameServiceIds.ClockCourses; scene++)
            for (int end = 0; end < 2; end++)
            {
                int s = scene, e = end;
                string course = CourseDesigns.Find(s)?.Name ?? "";
                boards.Add(new(() => GameServiceIds.ClockLeaderboard(s, e)!, word => course + " · " + word(e == 0 ? "forward" : "reverse"), IsTime: true));
            }
        return [.. boards];
    }

    public static readonly GameServicesScreens.Card[] Cards =
    [
        new(() => AchievementRules.FirstLevel, "noob driver", "noob driver rule"),
        new(() => AchievementRules.NoCargoLost, "master driver", "master driver rule"),
        new(() => AchievementRules.EveryCourseInSnow, "crazy driver", "crazy driver rule"),
        new(() => AchievementRules.AllLevels, "legend driver", "legend driver rule"),
        new(() => AchievementRules.RaceWinner, "beginner driver", "beginner driver rule"),
    ];

    /// <summary>The house's drivers set the marks a new player chases; clock times in hundredths of a second.</summary>
    static readonly GameServicesScreens.HouseRow[] CareerHouse =
        [new("Mara Kestrel", 30000), new("Old Tomas", 12000), new("Ilse Rowan", 7000), new("Dario Vent", 4000), new("Nell Birch", 2000)];

    static readonly GameServicesScreens.HouseRow[] ClockHouse =
        [new("Mara Kestrel", 17000), new("Old Tomas", 21000), new("Ilse Rowan", 25000), new("Dario Vent", 29000), new("Nell Birch", 33000)];

    public static GameServicesScreens.HouseRow[] House(int board) => board == 0 ? CareerHouse : ClockHouse;
}
