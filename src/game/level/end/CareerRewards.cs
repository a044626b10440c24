namespace Gravelpeak.Level.End;

/// <summary>What a finished level pays: a career level from its row of the career table, the other modes by their rule.</summary>
public static class CareerRewards
{
    public const int RopeLevel = 18;

    public static int LevelCount => CareerTable.Levels.Length;

    public static bool Exists(int level) => level >= 1 && level <= LevelCount;

    public static int FirstCompletion(int level) => CareerTable.Levels[level - 1].FirstPay;

    /// <summary>The gold a first completion sets from now on, or 0 when the level sets none.</summary>
    public static int GoldSet(int level) => CareerTable.Levels[level - 1].GoldSet;

    public static int Replay(int level) => CareerTable.Levels[level - 1].ReplayPay;

    /// <summary>Against the clock by difficulty 0..2: the money paid and the time bonus shown.</summary>
    public static bool AgainstTheClock(int difficulty, out int money, out int timeBonus)
    {
        (money, timeBonus) = difficulty switch { 0 => (1000, 100), 1 => (2000, 200), 2 => (3000, 300), _ => (0, 0) };
        return difficulty is >= 0 and <= 2;
    }

    /// <summary>Seconds on the clock at the start against the clock, by difficulty; null for a difficulty that has none.</summary>
    public static float? ClockLimit(int difficulty) => difficulty switch { 0 => 500f, 1 => 300f, 2 => 210f, _ => null };

    public const int FreeDrive = 1500;
}
