namespace Gravelpeak.Platform.Scene;

/// <summary>
/// What the platform shows or stores under the program's own name: the folder of its profile and log,
/// the environment variable that names a font to use, the command name in the usage text and the
/// window's title.
/// </summary>
public sealed record AppIdentity(string DataFolder, string FontVariable, string CommandName, string WindowTitle)
{
    /// <summary>Until a program names itself; nothing of a real program's should land here.</summary>
    public static readonly AppIdentity Unnamed = new("unnamed", "", "program", "program");
}
