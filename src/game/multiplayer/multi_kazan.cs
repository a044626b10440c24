using Gravelpeak.Platform.Scene;
using Gravelpeak.Profile;

namespace Gravelpeak.Multiplayer;

/// <summary>The won race's reward: 4000 added once, when its panel is first shown, and the winner's achievement.</summary>
public class multi_kazan : Behaviour
{
    public const int Reward = 4000;

    protected override void Start()
    {
        StoredAmount.Add(ProfileKeys.Money, Reward);
        Services.AchievementRules.RaceWon();
    }
}
