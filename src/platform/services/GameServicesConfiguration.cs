namespace Gravelpeak.Platform.Services;

/// <summary>What a game-services client is started with: the boards where the lower value ranks first (times).</summary>
public sealed record GameServicesConfiguration(IReadOnlySet<string> AscendingBoards)
{
    public static GameServicesConfiguration Default { get; } = new(new HashSet<string>());
}
