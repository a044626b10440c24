using System.Globalization;
using System.Text;
using Gravelpeak.Level;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Tests.Support;

namespace Gravelpeak.Tests.Robustness;

/// <summary>
/// Damaged and hostile data.dat files: whatever the bytes, loading never throws, never loads an assembly,
/// and either refuses the file (the joints stay as they were) or takes a well-formed record whole.
/// </summary>
public class TuningFileFuzzTests
{
    const int Files = 10_000;

    static readonly string Library = typeof(screenmenu).Assembly.FullName!;
    static readonly string?[] GoodTexts = ["500.00000000", "0.10000000", "0.20000000", "1000.00000000", "100.00000000", "5000.00000000", "1.00000000", "2.00000000", "0.50000000", "0.01000000"];

    static byte[] Ours(string cls = "Data", string? library = null) => NrbfWriter.Write(new NrbfRecord(library ?? Library, cls,
        [NrbfArrayMember.Texts(screenmenu.TextsMember, GoodTexts), NrbfArrayMember.Numbers(screenmenu.SlidersMember, [0.25f, -0.5f])]));

    static readonly byte[] Formatter = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Level", "Fixtures", "formatter-data.dat"));

    static readonly string[] ForeignClasses =
    [
        "data", "Data ", "Data2", "System.Diagnostics.Process", "System.Object", "System.String", "Data[]", "Data`1[[System.Int32, mscorlib]]",
        "Data, mscorlib", "Gravelpeak.Level.screenmenu", "System.Windows.Data.ObjectDataProvider", new string('A', 5000), "",
    ];

    /// <summary>Each kind: how it damages a file, and whether a file so damaged may still be a record we take.</summary>
    static readonly (string kind, bool mayLoad, Func<Random, byte[], byte[]> make)[] Kinds =
    [
        ("truncated", false, (r, b) => b[..r.Next(b.Length)]),
        ("bit flips", true, (r, b) =>
        {
            var c = (byte[])b.Clone();
            for (int n = r.Next(1, 9); n > 0; n--) c[r.Next(c.Length)] ^= (byte)(1 << r.Next(8));
            return c;
        }),
        ("edge bytes", true, (r, b) =>
        {
            var c = (byte[])b.Clone();
            byte[] edges = [0x00, 0xFF, 0x7F, 0x80, 0x01, 0x0A, 0x0B, 0x11];
            for (int n = r.Next(1, 5); n > 0; n--) c[r.Next(c.Length)] = edges[r.Next(edges.Length)];
            return c;
        }),
        ("bytes put in or taken out", true, (r, b) =>
        {
            var list = new List<byte>(b);
            int at = r.Next(list.Count);
            if (r.Next(2) == 0) list.InsertRange(at, RandomBytes(r, r.Next(1, 16)));
            else list.RemoveRange(at, Math.Min(r.Next(1, 16), list.Count - at));
            return [.. list];
        }),
        ("other class names", false, (r, _) =>
        {
            string name = ForeignClasses[r.Next(ForeignClasses.Length)];
            if (r.Next(4) == 0) return Ours(library: $"{name}, Version=1.0.0.0, Culture=neutral, PublicKeyToken=null");
            return name.Length > 0 ? Ours(name) : RenameClass(Ours(), "");
        }),
        ("huge array lengths", false, (r, b) => Patch(b, r)),
        ("nested records", false, (r, _) =>
        {
            // now and then as deep as a file under the size cap can go
            int depth = r.Next(10) == 0 ? r.Next(5000, 7000) : r.Next(1, 400);
            return r.Next(2) == 0 ? NestedArrays(depth) : NestedClasses(Math.Min(depth, 5000));
        }),
        ("oversized", false, (r, b) =>
        {
            var big = new byte[NrbfReader.MaxBytes + r.Next(1, 4096)];
            b.CopyTo(big, 0);
            return big;
        }),
    ];

    [Fact]
    public void Ten_thousand_damaged_files_never_throw_never_load_a_type_and_never_change_the_joints_unless_taken_whole()
    {
        using var rig = new TuningRig();
        var files = new MemoryFiles();
        var oldFiles = NrbfFile.Files;
        NrbfFile.Files = files;
        var loads = new List<string>();
        void Loaded(object? _, AssemblyLoadEventArgs e) => loads.Add(e.LoadedAssembly.FullName ?? "?");
        int refusals = 0;
        void Refused(LogLevel level, string line) { if (level >= LogLevel.Warning && line.Contains("refused")) refusals++; }
        var taken = new int[Kinds.Length];
        try
        {
            // both clean files load: the decoder and everything it needs are in before counting
            foreach (var clean in new[] { Ours(), Formatter })
            {
                files.Bytes = clean;
                string before = rig.Settings();
                rig.Menu.Load();
                Assert.NotEqual(before, rig.Settings());
            }
            AppDomain.CurrentDomain.AssemblyLoad += Loaded;
            Log.Written += Refused;
            var random = new Random(20261225);
            for (int i = 0; i < Files; i++)
            {
                int k = i % Kinds.Length;
                var (kind, mayLoad, make) = Kinds[k];
                byte[] bytes = make(random, random.Next(2) == 0 ? Ours() : Formatter);
                files.Bytes = bytes;
                string before = rig.Settings();
                int refusedBefore = refusals;
                rig.Menu.Load();
                if (refusals > refusedBefore)
                {
                    Assert.True(before == rig.Settings(), $"file {i} ({kind}) was refused but changed the joints");
                    continue;
                }
                Assert.True(mayLoad, $"file {i} ({kind}) was taken");
                taken[k]++;
                var texts = rig.Menu._textValue;
                for (int f = 0; f < texts.Length; f++) Assert.True(screenmenu.TryNumber(f, texts[f], out _), $"file {i} ({kind}) gave field {f} '{texts[f]}'");
                Assert.Equal(float.Parse(texts[0], CultureInfo.InvariantCulture), rig.Body(1).Mass);
            }
        }
        finally
        {
            AppDomain.CurrentDomain.AssemblyLoad -= Loaded;
            Log.Written -= Refused;
            NrbfFile.Files = oldFiles;
        }
        Assert.Empty(loads);
        Assert.Equal(0, rig.Host.Runtime.CallbackErrors);
        // most damage is refused; a flipped digit inside a text may still be a record worth taking
        Assert.True(taken.Sum() < Files / 10, $"{taken.Sum()} of {Files} damaged files were taken");
    }

    static byte[] RandomBytes(Random r, int n)
    {
        var b = new byte[n];
        r.NextBytes(b);
        return b;
    }

    /// <summary>The class record's name rewritten in place (an empty name the writer would not take).</summary>
    static byte[] RenameClass(byte[] file, string name) => Replace(file, "\u0004Data"u8.ToArray(), [(byte)Encoding.UTF8.GetByteCount(name), .. Encoding.UTF8.GetBytes(name)]);

    static byte[] Replace(byte[] file, byte[] what, byte[] with)
    {
        int at = file.AsSpan().IndexOf(what);
        return at < 0 ? file : [.. file[..at], .. with, .. file[(at + what.Length)..]];
    }

    /// <summary>One array's length, or the class's member count, set to something no real file has.</summary>
    static byte[] Patch(byte[] file, Random r)
    {
        int[] lengths = [int.MaxValue, int.MinValue, -1, 1 << 30, 100_000_000, 0x00FFFFFF, 11, 0, 9, 3];
        var c = (byte[])file.Clone();
        int which = r.Next(3);
        // the string array is record 17 with id 3, the float array record 15 with id 4; the member count follows "Data"
        int at = which switch
        {
            0 => c.AsSpan().IndexOf((ReadOnlySpan<byte>)[17, 3, 0, 0, 0]) + 5,
            1 => c.AsSpan().IndexOf((ReadOnlySpan<byte>)[15, 4, 0, 0, 0]) + 5,
            _ => c.AsSpan().IndexOf("\u0004Data"u8) + 5,
        };
        BitConverter.TryWriteBytes(c.AsSpan(at, 4), lengths[r.Next(lengths.Length)]);
        return c;
    }

    static void Header(BinaryWriter w)
    {
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
    }

    /// <summary>An object array holding an object array holding ... depth deep.</summary>
    static byte[] NestedArrays(int depth)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        Header(w);
        for (int i = 1; i <= depth; i++) { w.Write((byte)16); w.Write(i); w.Write(1); }
        w.Write((byte)10);
        w.Write((byte)11);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>A "Data" whose _vls is a chain of objects, each holding the next, depth deep.</summary>
    static byte[] NestedClasses(int depth)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        Header(w);
        w.Write((byte)12); w.Write(2); w.Write(Library);
        w.Write((byte)5); w.Write(1); w.Write("Data"); w.Write(2); w.Write("_vls"); w.Write("_flt");
        w.Write((byte)2); w.Write((byte)7); w.Write((byte)11); w.Write(2);
        w.Write((byte)4); w.Write(3); w.Write("Node"); w.Write(1); w.Write("n"); w.Write((byte)2);
        for (int i = 1; i < depth; i++) { w.Write((byte)1); w.Write(3 + i); w.Write(3); }
        w.Write((byte)10);
        w.Write((byte)15); w.Write(depth + 10); w.Write(2); w.Write((byte)11); w.Write(0f); w.Write(0f);
        w.Write((byte)11);
        w.Flush();
        return ms.ToArray();
    }

    /// <summary>One file, in memory, at whatever path is asked for.</summary>
    sealed class MemoryFiles : IStorageFileSystem
    {
        public byte[] Bytes = [];
        public StorageEntryKind Inspect(string path) => StorageEntryKind.File;
        public byte[] Read(string path, int limit) => Bytes.Length > limit ? Bytes[..(limit + 1)] : Bytes;
        public void WriteDurably(string path, ReadOnlySpan<byte> contents) => Bytes = contents.ToArray();
        public void Move(string from, string to, bool overwrite) { }
        public void Delete(string path) { }
        public void CreateDirectory(string path) { }
        public void SyncFolder(string folder) { }
    }
}
