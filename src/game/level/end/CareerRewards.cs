namespace Gravelpeak.Level.End;

/// <summary>What each career level pays: the first completion, the gold it sets (0 = none), the replay.</summary>
public static class CareerRewards
{
    public const int RopeLevel = 18;

    static readonly (int first, int gold, int replay)[] Table =
    [
        (2000, 0, 200), (2000, 0, 200), (3000, 0, 300), (4000, 0, 400), (5000, 0, 500),
        (6000, 0, 600), (7000, 4, 700), (7500, 0, 750), (8000, 0, 800), (9000, 0, 900),
        (10000, 0, 1000), (11000, 6, 1100), (11500, 0, 1150), (12000, 0, 1200), (12500, 0, 1250),
        (13000, 0, 1300), (14000, 8, 1400), (15000, 0, 1500), (30000, 0, 3000), (45000, 0, 4500),
        (60000, 10, 6000), (75000, 0, 7500), (80000, 0, 8000), (85000, 0, 8500), (90000, 0, 9000),
        (95000, 12, 9500), (100000, 0, 10000), (105000, 0, 10500), (110000, 0, 11000), (120000, 0, 12000),
        (123000, 20, 12500), (125000, 0, 13000), (130000, 0, 13500), (140000, 0, 14000), (145000, 0, 14500),
    ];

    public static int LevelCount => Table.Length;

    public static bool Exists(int level) => level >= 1 && level <= Table.Length;

    public static int FirstCompletion(int level) => Table[level - 1].first;

    /// <summary>The gold a first completion sets from now on, or 0 when the level sets none.</summary>
    public static int GoldSet(int level) => Table[level - 1].gold;

    public static int Replay(int level) => Table[level - 1].replay;

    /// <summary>Against the clock by difficulty 0..2: the money paid and the time bonus shown.</summary>
    public static bool AgainstTheClock(int difficulty, out int money, out int timeBonus)
    {
        (money, timeBonus) = difficulty switch { 0 => (1000, 100), 1 => (2000, 200), 2 => (3000, 300), _ => (0, 0) };
        return difficulty is >= 0 and <= 2;
    }

    public const int FreeDrive = 1500;
}
