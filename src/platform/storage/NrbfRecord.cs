namespace Gravelpeak.Platform.Storage;

/// <summary>
/// One object of a class whose members are all arrays of texts or floats, as a binary record file (MS-NRBF)
/// holds it: the class's full name, the library that defines it and its members in order.
/// </summary>
public sealed class NrbfRecord
{
    public NrbfRecord(string libraryName, string className, IReadOnlyList<NrbfArrayMember> members)
    {
        ArgumentException.ThrowIfNullOrEmpty(libraryName);
        ArgumentException.ThrowIfNullOrEmpty(className);
        ArgumentNullException.ThrowIfNull(members);
        LibraryName = libraryName;
        ClassName = className;
        Members = members;
    }

    /// <summary>The library's full name as the record names it ("Game, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null").</summary>
    public string LibraryName { get; }
    public string ClassName { get; }
    public IReadOnlyList<NrbfArrayMember> Members { get; }

    /// <summary>The member of that name, or null.</summary>
    public NrbfArrayMember? Member(string name)
    {
        foreach (var m in Members) if (m.Name == name) return m;
        return null;
    }
}
