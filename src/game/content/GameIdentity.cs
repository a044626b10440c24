using Gravelpeak.Platform.Scene;

namespace Gravelpeak.Content;

/// <summary>The game's own name where the platform stores or shows it.</summary>
public static class GameIdentity
{
    /// <summary>The profile folder is where every player's progress already lives: it never changes.</summary>
    public static readonly AppIdentity Value = new(
        DataFolder: "gravelpeak2", FontVariable: "GRAVELPEAK_FONT", CommandName: "Gravelpeak", WindowTitle: "Gravelpeak 2");
}
