/*
 * Checks the binary record format from three sides. The library's NrbfDecoder reads what
 * NrbfWriter produced, NrbfReader accepts it only if it fits a template, and NrbfFile carries the
 * same records to and from disk. Make builds the good record, and its arguments bend one aspect at
 * a time for the refusal cases.
 */
using System.Formats.Nrbf;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Platform.Tests.Storage;

/// <summary>The binary record file: what we write is what the safe decoder reads, and only the expected shape is taken.</summary>
public class NrbfRecordTests
{
    const string Library = "Game, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Without arguments this gives the shape Template expects: ten texts and two numbers. The
    /// default texts include a null, an empty string and letters outside ASCII, which a careless
    /// encoding would lose or merge.
    /// </summary>
    static NrbfRecord Make(string library = Library, string cls = "Data", string?[]? texts = null, float[]? numbers = null, bool extra = false)
    {
        var members = new List<NrbfArrayMember>
        {
            NrbfArrayMember.Texts("_vls", texts ?? ["80.00000000", "", null, "Çığ şöz", "привет", "x", "1e5", "-0", "Infinity", "0"]),
            NrbfArrayMember.Numbers("_flt", numbers ?? [0.35f, -10f]),
        };
        if (extra) members.Add(NrbfArrayMember.Numbers("_more", [1f]));
        return new NrbfRecord(library, cls, members);
    }

    /// <summary>
    /// Supplies the expected library, class, member names, kinds and array lengths. Its nulls and
    /// zeros are placeholders: records with other values are accepted.
    /// </summary>
    static readonly NrbfRecord Template = Make(texts: new string[10], numbers: new float[2]);

    [Fact]
    public void What_we_write_decodes_with_the_safe_decoder_to_the_same_class_library_and_values()
    {
        var written = Make();
        using var stream = new MemoryStream(NrbfWriter.Write(written));
        // The stream stays open so that its position can be compared with its length below.
        var root = Assert.IsAssignableFrom<ClassRecord>(NrbfDecoder.Decode(stream, leaveOpen: true));

        Assert.Equal(SerializationRecordType.ClassWithMembersAndTypes, root.RecordType);
        Assert.Equal("Data", root.TypeName.FullName);
        Assert.Equal(Library, root.TypeName.AssemblyName!.FullName);
        Assert.Equal(["_vls", "_flt"], root.MemberNames);
        var texts = Assert.IsAssignableFrom<SZArrayRecord<string>>(root.GetArrayRecord("_vls"));
        // allowNulls is required, since one of the texts is null and the decoder would otherwise
        // throw.
        Assert.Equal(written.Members[0].Strings, texts.GetArray(allowNulls: true));
        var numbers = Assert.IsAssignableFrom<SZArrayRecord<float>>(root.GetArrayRecord("_flt"));
        Assert.Equal(written.Members[1].Singles, numbers.GetArray());
        // The decoder has used up every byte, so the writer added nothing after the record.
        Assert.Equal(stream.Length, stream.Position);

        Assert.True(NrbfReader.TryRead(NrbfWriter.Write(written), Template, out var read, out string problem), problem);
        Assert.Equal(Library, read!.LibraryName);
        Assert.Equal(written.Members[0].Strings, read.Member("_vls")!.Strings);
        Assert.Equal(written.Members[1].Singles, read.Member("_flt")!.Singles);
    }

    /// <summary>
    /// Each entry departs from the good record in one respect. The swapped members keep their names
    /// and lengths, so only the kind gives them away. The overlong file begins with a valid record
    /// and passes the limit through the zeros added behind it.
    /// </summary>
    public static TheoryData<string, byte[]> Refused => new()
    {
        { "another class", NrbfWriter.Write(Make(cls: "System.Diagnostics.Process")) },
        { "the class in a namespace", NrbfWriter.Write(Make(cls: "Game.Data")) },
        { "another library", NrbfWriter.Write(Make(library: "Other, Version=1.2.3.4, Culture=neutral, PublicKeyToken=null")) },
        { "nine texts", NrbfWriter.Write(Make(texts: new string[9])) },
        { "three sliders", NrbfWriter.Write(Make(numbers: new float[3])) },
        { "an extra member", NrbfWriter.Write(Make(extra: true)) },
        { "members swapped in kind", NrbfWriter.Write(new NrbfRecord(Library, "Data", [NrbfArrayMember.Numbers("_vls", new float[10]), NrbfArrayMember.Texts("_flt", new string[2])])) },
        { "a member renamed", NrbfWriter.Write(new NrbfRecord(Library, "Data", [NrbfArrayMember.Texts("_vlz", new string[10]), NrbfArrayMember.Numbers("_flt", new float[2])])) },
        { "no header", "not a binary record"u8.ToArray() },
        { "empty", [] },
        { "too long", [.. NrbfWriter.Write(Make()), .. new byte[NrbfReader.MaxBytes]] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void Anything_but_the_expected_class_and_members_is_refused_with_a_reason(string what, byte[] file)
    {
        Assert.False(NrbfReader.TryRead(file, Template, out var read, out string problem), what);
        Assert.Null(read);
        // The refusal must also carry some text, though the wording is left open.
        Assert.False(string.IsNullOrWhiteSpace(problem));
    }

    [Fact]
    public void A_save_replaces_the_file_whole_and_a_missing_or_foreign_file_loads_nothing()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"nrbf-{Guid.NewGuid():N}");
        try
        {
            string path = Path.Combine(folder, "data.dat");
            // The folder does not exist yet: loading answers false without throwing, and the first
            // Save has to create it.
            Assert.False(NrbfFile.TryLoad(path, Template, out _));
            Assert.True(NrbfFile.Save(path, Make(texts: ["1", "2", "3", "4", "5", "6", "7", "8", "9", "10"])));
            // Saves over an existing file with other texts; reading 80.00000000 instead of 1 below
            // proves the second save won.
            Assert.True(NrbfFile.Save(path, Make()));
            Assert.True(NrbfFile.TryLoad(path, Template, out var read));
            Assert.Equal("80.00000000", read!.Member("_vls")!.Strings![0]);
            // The data file is alone in its folder, so saving leaves no temporary file behind.
            Assert.Equal([Path.GetFileName(path)], Directory.GetFiles(folder).Select(Path.GetFileName));

            // A well-formed record of the wrong class, written without NrbfFile. The load must
            // also reset read, which still holds the earlier record.
            File.WriteAllBytes(path, NrbfWriter.Write(Make(cls: "Other")));
            Assert.False(NrbfFile.TryLoad(path, Template, out read));
            Assert.Null(read);
        }
        finally
        {
            // The folder is missing if the test failed before the first save, and deleting it
            // would then throw and hide the real failure.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
