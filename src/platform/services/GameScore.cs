namespace Gravelpeak.Platform.Services;

/// <summary>One row of a leaderboard: who, their best value, their rank (1 is the best) and when it was set.</summary>
public sealed record GameScore(string LeaderboardId, string UserId, string UserName, long Value, int Rank, DateTime DateUtc);
