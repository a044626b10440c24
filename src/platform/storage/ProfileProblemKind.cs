namespace Gravelpeak.Platform.Storage;

/// <summary>Why the profile is not being saved. The first three hold for the whole run; the others clear once a save succeeds.</summary>
public enum ProfileProblemKind
{
    /// <summary>The file is there but could not be read (I/O error, access denied); it is left as it is.</summary>
    Unreadable,
    /// <summary>A FIFO, device or a link out of the folder stands where the profile should be.</summary>
    NotARegularFile,
    /// <summary>The file is damaged and could neither be moved nor copied aside, so it is not written over.</summary>
    DamagedNotKept,
    /// <summary>The folder or the file is read-only or belongs to someone else.</summary>
    AccessDenied,
    DiskFull,
    /// <summary>A folder or something else stands where the profile or its temporary file is written.</summary>
    InTheWay,
    WriteFailed,
}
