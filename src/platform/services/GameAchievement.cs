namespace Gravelpeak.Platform.Services;

/// <summary>One achievement of the local user: progress 0..100, unlocked at 100.</summary>
public sealed record GameAchievement(string Id, double PercentCompleted, DateTime? UnlockedUtc)
{
    public bool Completed => UnlockedUtc is not null;
}
