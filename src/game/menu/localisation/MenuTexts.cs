namespace Gravelpeak.Menu.Localisation;

/// <summary>The menu's English texts until the localisation fills them in.</summary>
public static class MenuTexts
{
    public static readonly string[] Notifications =
    [
        "Your truck is waiting at the quarry.",
        "New cargo is ready to haul up the mountain.",
        "The weather is clearing: time for a run!",
        "Can you beat your best time today?",
        "The gravel roads miss you. Come back and drive!",
    ];
}
