using Gravelpeak.Content.Flags;
using Gravelpeak.Content.Sounds;
using Gravelpeak.Platform.UI.Sprites;

namespace Gravelpeak.Content;

/// <summary>
/// Synthesises the sounds and paints the icons and flags on worker threads from the program's start, while the
/// window opens and the holder is built: the menu's first frame then finds most of them made. Both caches are
/// shared safely, so whatever the main thread asks for first it makes itself or waits for.
/// </summary>
public static class ContentWarmUp
{
    static readonly Lazy<Task> Work = new(Begin);

    /// <summary>Starts the work once per process; the task ends when everything is made.</summary>
    public static Task Start() => Work.Value;

    static Task Begin()
    {
        // the menu music takes longest and the menu asks for it last; the holder asks for the engine's clips first
        var clips = ClipSynth.Names.Reverse().OrderBy(n => n == "menu-music" ? 0 : 1).ToArray();
        var sounds = Task.Run(() => { foreach (var name in clips) ClipSynth.ByName(name); });
        var pictures = Task.Run(() =>
        {
            foreach (var kind in Enum.GetValues<IconKind>()) SpriteLibrary.Icon(kind);
            FlagSprites.Flags();
        });
        return Task.WhenAll(sounds, pictures);
    }
}
