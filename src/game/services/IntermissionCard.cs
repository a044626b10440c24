using Gravelpeak.Platform.Services;

namespace Gravelpeak.Services;

/// <summary>The desktop's rewarded video: a card of ours, built by <paramref name="build"/> each time one is watched.</summary>
public sealed class IntermissionCard(Func<IntermissionCardView> build) : IAdIntermission
{
    public void Play(Action finished) => build().Begin(finished);
}
