using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Services;

/// <summary>The analytics hook: this build sends nothing.</summary>
public sealed class GameAnalyticsService : Behaviour
{
}
