/*
 * Keeps the overlay's ten texts and two slider values in one file in the persistent data folder.
 * Save writes copies of the current arrays; Load checks every value first, and only then fills the
 * arrays and pushes them to the bodies.
 */
using Gravelpeak.Platform.Scene;
using Gravelpeak.Platform.Storage;

namespace Gravelpeak.Level;

public partial class screenmenu
{
    public const string FileName = "data.dat";
    public const string RecordClass = "Data", TextsMember = "_vls", SlidersMember = "_flt";

    /// <summary>The file in the persistent data folder.</summary>
    public static string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    static string Library => typeof(screenmenu).Assembly.FullName!;

    /// <summary>
    /// The shape handed to TryLoad; its lengths match _textValue and _values, which Load fills by
    /// index.
    /// </summary>
    static readonly NrbfRecord Template = new(Library, RecordClass,
    [
        NrbfArrayMember.Texts(TextsMember, new string[10]),
        NrbfArrayMember.Numbers(SlidersMember, new float[2]),
    ]);

    public void Save()
    {
        var record = new NrbfRecord(Library, RecordClass,
        [
            NrbfArrayMember.Texts(TextsMember, (string[])_textValue.Clone()),
            NrbfArrayMember.Numbers(SlidersMember, (float[])_values.Clone()),
        ]);
        NrbfFile.Save(FilePath, record);
    }

    /// <summary>Takes the saved texts and sliders and applies them; a file that is missing, damaged or not all numbers the joints can take changes nothing.</summary>
    public void Load()
    {
        if (!NrbfFile.TryLoad(FilePath, Template, out var record)) return;
        var texts = record!.Member(TextsMember)!.Strings!;
        var sliders = record.Member(SlidersMember)!.Singles!;
        for (int i = 0; i < texts.Length; i++)
        {
            if (!TryNumber(i, texts[i], out _)) { Log.Warn($"{FilePath}: refused, field {i} '{Shorten(texts[i])}' is not a number the joints take"); return; }
        }
        foreach (float v in sliders)
        {
            // Written as a negated range so that NaN, which fails both comparisons, is refused
            // too.
            if (!(v >= SliderMin && v <= SliderMax)) { Log.Warn($"{FilePath}: refused, slider value {v} is outside {SliderMin} to {SliderMax}"); return; }
        }
        // Copying waits until both loops have passed, so one bad value, such as a bounciness of
        // 1.5, leaves all the fields as they were.
        for (int i = 0; i < texts.Length; i++) _textValue[i] = texts[i]!;
        sliders.CopyTo(_values, 0);
        // Applied at once, because the next GUI pass reads the fields back from the first body and
        // would overwrite the loaded values.
        if (First(out _, out _)) ApplyToAll();
    }

    static string Shorten(string? s) => s is null ? "null" : s.Length <= 40 ? s : s[..40] + "...";
}
