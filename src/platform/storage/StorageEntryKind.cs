namespace Gravelpeak.Platform.Storage;

/// <summary>What stands at a path, as the profile store sees it before it opens anything.</summary>
public enum StorageEntryKind
{
    Missing,
    File,
    Directory,
    /// <summary>A FIFO, device or socket: opening it can hang or never end.</summary>
    Special,
    /// <summary>A symbolic link that leads out of its folder (or nowhere).</summary>
    LinkOutside,
}
