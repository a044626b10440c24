/*
 * Exercises ProfileStore directly, without a running game: defaults, unusual keys, exact values,
 * refused values, failed saves and a missing folder. The usual path is to set values, call Save
 * and open a second store on the same folder, so that the checks see the file and not the first
 * store's memory. TempProfile supplies the folder and collects the log lines that some tests
 * search.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;
using Gravelpeak.Platform.Tests.Support;

namespace Gravelpeak.Platform.Tests.Storage;

public class ProfileStoreTests
{
    [Fact]
    public void Absent_keys_and_keys_of_the_other_type_read_the_default()
    {
        using var tmp = new TempProfile();
        var s = tmp.Open();
        Assert.Equal(0, s.GetInt("Money"));
        Assert.Equal(7, s.GetInt("Money", 7));
        Assert.Equal(0f, s.GetFloat("check_posx"));
        Assert.Equal(2.5f, s.GetFloat("check_posx", 2.5f));

        s.SetFloat("upgrade_tutunma00", 0.05f);
        // A key holds one value of one type. Reading it as the other type gives the default and
        // converts nothing, though HasKey still finds it.
        Assert.Equal(0, s.GetInt("upgrade_tutunma00"));
        Assert.Equal(0.05f, s.GetFloat("upgrade_tutunma00"));
        Assert.True(s.HasKey("upgrade_tutunma00"));

        s.SetInt("upgrade_tutunma00", 1); // the other type replaces the value
        Assert.Equal(1, s.GetInt("upgrade_tutunma00"));
        Assert.Equal(0f, s.GetFloat("upgrade_tutunma00"));
        Assert.False(s.HasKey("Money"));
    }

    /// <summary>
    /// Keys that would upset a file of lines with a space between key and value if written raw:
    /// blanks, line breaks, percent signs, and a lone surrogate, which UTF-8 cannot encode.
    /// </summary>
    public static TheoryData<string> OddKeys => new()
    {
        "", " ", "two words", "%", "100%25", "i k 5", "line\nbreak", "tab\there", "\r", "çğüşıö", "日本語", "\ud800", "end 1 abc", "gravelpeak-profile 1",
    };

    [Theory]
    [MemberData(nameof(OddKeys))]
    public void Any_text_key_survives_a_reopen(string key)
    {
        using var tmp = new TempProfile();
        var s = tmp.Open();
        s.SetInt(key, -42);
        s.SetFloat(key + "/f", -0f);
        Assert.True(s.Save());

        var back = tmp.Open();
        Assert.Equal(-42, back.GetInt(key));
        // Negative zero equals zero in a plain comparison, so the sign is tested. The default of 1
        // makes a lost key fail as well.
        Assert.True(float.IsNegative(back.GetFloat(key + "/f", 1f)));
        // Exactly two entries: no key was split, merged or dropped.
        Assert.Equal(2, back.Count);
        Assert.Empty(tmp.CorruptCopies());
    }

    [Fact]
    public void Values_survive_a_reopen_bit_for_bit_and_deletions_too()
    {
        using var tmp = new TempProfile();
        int[] ints = [int.MinValue, -1, 0, 5000, int.MaxValue];
        // Covers the limits, the smallest positive float and fractions without an exact binary
        // form. 16777217 does not fit a float's 24-bit precision and is already rounded to
        // 16777216 here.
        float[] floats = [float.MinValue, -1e-30f, float.Epsilon, 1f / 3f, 0.05f, 16777217f, float.MaxValue];
        var s = tmp.Open();
        for (int i = 0; i < ints.Length; i++) s.SetInt("i" + i, ints[i]);
        for (int i = 0; i < floats.Length; i++) s.SetFloat("f" + i, floats[i]);
        s.SetInt("gone", 1);
        s.SetInt("gone too", 1);
        Assert.True(s.Save());
        // The key is on disk before it is removed, so the second save has to take it out of the
        // file. The key "gone too" starts with the same word and must stay.
        s.DeleteKey("gone");
        Assert.True(s.Save());

        var back = tmp.Open();
        for (int i = 0; i < ints.Length; i++) Assert.Equal(ints[i], back.GetInt("i" + i));
        for (int i = 0; i < floats.Length; i++)
            Assert.Equal(BitConverter.SingleToInt32Bits(floats[i]), BitConverter.SingleToInt32Bits(back.GetFloat("f" + i)));
        Assert.False(back.HasKey("gone"));
        Assert.True(back.HasKey("gone too"));

        // An empty profile is a valid save: reopening gives no entries and must not bring older
        // ones back.
        back.DeleteAll();
        Assert.True(back.Save());
        Assert.Equal(0, tmp.Open().Count);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void Non_finite_floats_are_refused_with_a_log_line(float bad)
    {
        using var tmp = new TempProfile();
        var s = tmp.Open();
        string key = "nonfinite " + bad;
        // A finite value is saved first, so the refusal is visible: the old value remains and the
        // store has nothing new to write.
        s.SetFloat(key, 1.5f);
        Assert.True(s.Save());
        s.SetFloat(key, bad);
        Assert.Equal(1.5f, s.GetFloat(key));
        Assert.False(s.IsDirty);
        Assert.Contains(tmp.LogLines, l => l.level == LogLevel.Warning && l.line.Contains(key));
    }

    [Fact]
    public void A_save_that_cannot_be_written_is_logged_kept_pending_and_done_once_the_folder_is_usable()
    {
        using var tmp = new TempProfile();
        string blocked = Path.Combine(tmp.Folder, "blocked");
        File.WriteAllText(blocked, "a file where the profile folder should be");
        var s = ProfileStore.Open(blocked);
        s.SetInt("Money", 5000);

        Assert.False(s.Save());
        Assert.True(s.IsDirty);
        Assert.Contains(tmp.LogLines, l => l.line.Contains("could not be saved"));

        // With the obstacle gone, the same store saves its pending change without another SetInt
        // and creates the folder itself.
        File.Delete(blocked);
        Assert.True(s.Save());
        Assert.Equal(5000, ProfileStore.Open(blocked).GetInt("Money"));
    }

    [Fact]
    public void Opening_a_missing_profile_creates_nothing()
    {
        using var tmp = new TempProfile();
        // A path that does not exist: opening it yields an empty profile and must not create the
        // folder.
        string folder = Path.Combine(tmp.Folder, "not yet");
        Assert.Equal(0, ProfileStore.Open(folder).Count);
        Assert.False(Directory.Exists(folder));
    }
}
