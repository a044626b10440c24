namespace Gravelpeak.Platform.Services;

/// <summary>What the desktop shows in place of a rewarded video; the game draws it in its own look.</summary>
public interface IAdIntermission
{
    /// <summary>Shows the card; <paramref name="finished"/> is called once, on the main thread, when the player has sat through it.</summary>
    void Play(Action finished);
}
