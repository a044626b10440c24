/*
 * Writes damaged profile files, opens them through the store and checks what is salvaged, what is
 * set aside and what is reported. A small sealing helper builds files by hand with a matching
 * count and checksum, so a case can break one rule while the rest of the file holds. Most tests
 * then open the profile again, because the second opening shows what the first left on disk.
 */
using System.Security.Cryptography;
using System.Text;
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Robustness;

public class ProfileCorruptionTests
{
    const string GoodBody = "gravelpeak-profile 1\ni Money 5000\nf check_posx 1.5\n";

    /// <summary>
    /// The body must end with a line break. Splitting it then gives the header, the key lines and
    /// an empty last piece, so the count is the pieces minus 2: 4 - 2 = 2 for the good body. The
    /// checksum covers the body without the end line, and a given count replaces the true one.
    /// </summary>
    static string Sealed(string body, int? count = null)
    {
        int n = count ?? body.Split('\n').Length - 2;
        string hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(body)));
        return $"{body}end {n} {hash}\n";
    }

    /// <summary>
    /// Cases with a bad key line carry a correct count and checksum, so they are refused for the
    /// line itself. A wrong digit or count still lets both keys through, while a key given twice
    /// yields neither value.
    /// </summary>
    public static TheoryData<string, byte[], int> BrokenFiles()
    {
        byte[] good = Encoding.ASCII.GetBytes(Sealed(GoodBody));
        // A copy, because the intact bytes are used again for the cut cases.
        byte[] flipped = (byte[])good.Clone();
        flipped[Array.IndexOf(flipped, (byte)'5')] = (byte)'6'; // Money 6000 under the old checksum
        var random = new byte[300];
        new Random(3).NextBytes(random);
        // the last figure: keys salvaged, which needs the header and a well-formed end line
        return new()
        {
            { "empty", [], 0 },
            { "cut in half", good[..(good.Length / 2)], 0 },
            { "cut before the last line end", good[..^1], 0 },
            { "no end line", Encoding.ASCII.GetBytes(GoodBody), 0 },
            { "one digit changed", flipped, 2 },
            { "random bytes", random, 0 },
            { "wrong header", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 2\ni Money 5000\n")), 0 },
            { "count disagrees", Encoding.ASCII.GetBytes(Sealed(GoodBody, count: 3)), 2 },
            { "key twice", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\ni Money 1\ni Money 2\n")), 0 },
            { "NaN float", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\nf x NaN\n")), 0 },
            { "float in an int line", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\ni x 1.5\n")), 0 },
            { "unknown type", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\ns x hello\n")), 0 },
            { "bad escape", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\ni a%4 1\n")), 0 },
            { "extra field", Encoding.ASCII.GetBytes(Sealed("gravelpeak-profile 1\ni a 1 2\n")), 0 },
        };
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_damaged_profile_without_a_backup_is_set_aside_reported_and_salvaged_or_replaced_by_a_fresh_one(string what, byte[] contents, int salvaged)
    {
        using var tmp = new TempProfile();
        File.WriteAllBytes(tmp.FilePath, contents);

        var s = tmp.Open();

        Assert.Equal(salvaged, s.Count);
        // Anything salvaged decides the kind: two keys mean a salvage, none a fresh start.
        Assert.Equal(salvaged > 0 ? ProfileRecoveryKind.Salvaged : ProfileRecoveryKind.StartedFresh, s.Recovery?.Kind);
        Assert.Equal(salvaged > 0, File.Exists(tmp.FilePath)); // what was salvaged is written back at once
        string aside = Assert.Single(tmp.CorruptCopies());
        Assert.Equal(aside, s.Recovery!.KeptAs);
        // The copy is byte for byte the damaged file, so nothing is lost by the salvage.
        Assert.Equal(contents, File.ReadAllBytes(aside));
        Assert.Contains(tmp.LogLines, l => l.level == LogLevel.Error && l.line.Contains("damaged") && l.line.Contains(aside));

        s.SetInt("Money", 5000);
        Assert.True(s.Save(), what);
        Assert.Equal(5000, tmp.Open().GetInt("Money"));
        // Still the one copy from the first opening: the file saved since then was read as whole.
        Assert.Single(tmp.CorruptCopies());
    }

    [Fact]
    public void The_format_reads_back_what_it_wrote_and_a_hand_sealed_file_alike()
    {
        using var tmp = new TempProfile();
        // The file is made without the store's own writer, so this pins the format itself and not
        // just agreement between writer and reader.
        File.WriteAllText(tmp.FilePath, Sealed(GoodBody));
        var s = tmp.Open();
        Assert.Equal(5000, s.GetInt("Money"));
        Assert.Equal(1.5f, s.GetFloat("check_posx"));
        Assert.Empty(tmp.CorruptCopies());
    }

    [Fact]
    public void A_profile_folder_in_place_of_the_file_and_repeated_corruption_each_get_their_own_name()
    {
        using var tmp = new TempProfile();
        // A folder at the profile's path is moved aside like a damaged file, which frees the path
        // for the next write.
        Directory.CreateDirectory(tmp.FilePath);
        Assert.Equal(0, tmp.Open().Count);
        File.WriteAllText(tmp.FilePath, "garbage");
        Assert.Equal(0, tmp.Open().Count);
        File.WriteAllText(tmp.FilePath, "more garbage");
        Assert.Equal(0, tmp.Open().Count);
        // The folder and two files, under three different names, so no copy has replaced an
        // earlier one.
        Assert.Equal(3, tmp.CorruptCopies().Length);
        // Checks for a folder as well as a file: a fresh start puts nothing on disk until
        // something is saved.
        Assert.False(Path.Exists(tmp.FilePath));
    }

    [Fact]
    public void A_temporary_file_left_by_a_killed_save_is_dropped_and_the_profile_kept()
    {
        using var tmp = new TempProfile();
        var s = tmp.Open();
        s.SetInt("Money", 5000);
        Assert.True(s.Save());
        // Holds a different Money value and no end line; if it were taken for the profile, the
        // 5000 would be lost.
        File.WriteAllText(tmp.FilePath + ".tmp", "gravelpeak-profile 1\ni Money 9");

        var back = tmp.Open();
        Assert.Equal(5000, back.GetInt("Money"));
        Assert.False(File.Exists(tmp.FilePath + ".tmp"));
        // The leftover is deleted and not set aside, since the real file beside it is whole.
        Assert.Empty(tmp.CorruptCopies());
    }
}
