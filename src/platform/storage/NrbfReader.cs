using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;
using System.Text;

namespace Gravelpeak.Platform.Storage;

/// <summary>
/// Reads a binary record file (MS-NRBF) with the safe decoder, which builds no types: only records, checked
/// against a template. Anything else (another class, another library, a missing or extra member, an array
/// of another kind or length, a damaged file) is refused with a reason.
/// </summary>
public static class NrbfReader
{
    /// <summary>A file longer than this is refused unread: a real record is a few hundred bytes.</summary>
    public const int MaxBytes = 64 * 1024;

    static readonly PayloadOptions Options = new()
    {
        // a record's type name is one plain name; generic nesting in a hostile name stops early
        TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 4 },
    };

    /// <summary>
    /// True when <paramref name="data"/> holds one object of the template's class, from a library of the
    /// template's simple name (any version), with exactly the template's members, each of the same kind and
    /// length. The template's values are not compared. On false, <paramref name="problem"/> says why.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> data, NrbfRecord template, out NrbfRecord? record, out string problem)
    {
        ArgumentNullException.ThrowIfNull(template);
        record = null;
        if (data.Length > MaxBytes) { problem = $"{data.Length} bytes, more than {MaxBytes}"; return false; }
        if (!NrbfDecoder.StartsWithPayloadHeader(data)) { problem = "no binary record header"; return false; }
        try
        {
            using var stream = new MemoryStream(data.ToArray(), writable: false);
            var root = NrbfDecoder.Decode(stream, Options, leaveOpen: false);
            return Check(root, template, out record, out problem);
        }
        catch (Exception e) when (e is SerializationException or NotSupportedException or EndOfStreamException
            or DecoderFallbackException or ArgumentException or InvalidOperationException or InvalidCastException
            or OverflowException or FormatException or IOException)
        {
            problem = $"damaged: {e.GetType().Name}: {e.Message}";
            return false;
        }
    }

    static bool Check(SerializationRecord root, NrbfRecord template, out NrbfRecord? record, out string problem)
    {
        record = null;
        if (root is not ClassRecord cls) { problem = $"the top record is {root.RecordType}, not a class"; return false; }
        string library = cls.TypeName.AssemblyName?.Name ?? "";
        string wantLibrary = LibraryNameOf(template.LibraryName);
        if (cls.TypeName.FullName != template.ClassName || library != wantLibrary)
        {
            problem = $"class '{Shorten(cls.TypeName.FullName)}' of '{Shorten(library)}', not '{template.ClassName}' of '{wantLibrary}'";
            return false;
        }
        int count = 0;
        foreach (string _ in cls.MemberNames) count++;
        if (count != template.Members.Count) { problem = $"{count} members, not {template.Members.Count}"; return false; }
        var members = new List<NrbfArrayMember>(template.Members.Count);
        foreach (var want in template.Members)
        {
            if (!cls.HasMember(want.Name)) { problem = $"no member {want.Name}"; return false; }
            var value = cls.GetSerializationRecord(want.Name);
            switch (want.Kind, value)
            {
                case (NrbfArrayKind.Strings, SZArrayRecord<string> texts) when texts.Length == want.Length:
                    members.Add(NrbfArrayMember.Texts(want.Name, texts.GetArray(allowNulls: true)));
                    break;
                case (NrbfArrayKind.Singles, SZArrayRecord<float> numbers) when numbers.Length == want.Length:
                    members.Add(NrbfArrayMember.Numbers(want.Name, numbers.GetArray()));
                    break;
                default:
                    problem = $"member {want.Name} is {Describe(value)}, not {want.Length} {want.Kind.ToString().ToLowerInvariant()}";
                    return false;
            }
        }
        record = new NrbfRecord(cls.TypeName.AssemblyName!.FullName, cls.TypeName.FullName, members);
        problem = "";
        return true;
    }

    /// <summary>The simple name of a library's full name ("Game" of "Game, Version=1.0.0.0, ...").</summary>
    static string LibraryNameOf(string fullName)
    {
        int comma = fullName.IndexOf(',');
        return (comma < 0 ? fullName : fullName[..comma]).Trim();
    }

    static string Describe(SerializationRecord? r) => r switch
    {
        null => "null",
        SZArrayRecord<string> s => $"{s.Length} strings",
        SZArrayRecord<float> f => $"{f.Length} singles",
        _ => r.RecordType.ToString(),
    };

    static string Shorten(string s) => s.Length <= 80 ? s : s[..80] + "...";
}
