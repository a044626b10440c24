using System.Globalization;

namespace Gravelpeak.Platform.Device;

/// <summary>Turns OS locale names ("tr_TR.UTF-8", "zh-Hant-TW", "English_United States.1252") into a <see cref="SystemLanguage"/>.</summary>
public static class LocaleLanguage
{
    static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["af"] = SystemLanguage.Afrikaans, ["ar"] = SystemLanguage.Arabic, ["eu"] = SystemLanguage.Basque,
        ["be"] = SystemLanguage.Belarusian, ["bg"] = SystemLanguage.Bulgarian, ["ca"] = SystemLanguage.Catalan,
        ["cs"] = SystemLanguage.Czech, ["da"] = SystemLanguage.Danish, ["nl"] = SystemLanguage.Dutch,
        ["en"] = SystemLanguage.English, ["et"] = SystemLanguage.Estonian, ["fo"] = SystemLanguage.Faroese,
        ["fi"] = SystemLanguage.Finnish, ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German,
        ["el"] = SystemLanguage.Greek, ["he"] = SystemLanguage.Hebrew, ["iw"] = SystemLanguage.Hebrew,
        ["hu"] = SystemLanguage.Hungarian, ["is"] = SystemLanguage.Icelandic, ["id"] = SystemLanguage.Indonesian,
        ["in"] = SystemLanguage.Indonesian, ["it"] = SystemLanguage.Italian, ["ja"] = SystemLanguage.Japanese,
        ["ko"] = SystemLanguage.Korean, ["lv"] = SystemLanguage.Latvian, ["lt"] = SystemLanguage.Lithuanian,
        ["no"] = SystemLanguage.Norwegian, ["nb"] = SystemLanguage.Norwegian, ["nn"] = SystemLanguage.Norwegian,
        ["pl"] = SystemLanguage.Polish, ["pt"] = SystemLanguage.Portuguese, ["ro"] = SystemLanguage.Romanian,
        ["ru"] = SystemLanguage.Russian, ["sr"] = SystemLanguage.SerboCroatian, ["hr"] = SystemLanguage.SerboCroatian,
        ["bs"] = SystemLanguage.SerboCroatian, ["sh"] = SystemLanguage.SerboCroatian, ["sk"] = SystemLanguage.Slovak,
        ["sl"] = SystemLanguage.Slovenian, ["es"] = SystemLanguage.Spanish, ["sv"] = SystemLanguage.Swedish,
        ["th"] = SystemLanguage.Thai, ["tr"] = SystemLanguage.Turkish, ["uk"] = SystemLanguage.Ukrainian,
        ["vi"] = SystemLanguage.Vietnamese,
    };

    /// <summary>The language of one locale name; Unknown for empty, "C", "POSIX" and anything unrecognised.</summary>
    public static SystemLanguage FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return SystemLanguage.Unknown;
        // drop the encoding and modifier ("de_DE.UTF-8@euro"), then split language, script and region
        string name = locale.Trim();
        int cut = name.IndexOfAny(['.', '@']);
        if (cut >= 0) name = name[..cut];
        var parts = name.Split(['_', '-'], StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return SystemLanguage.Unknown;
        string lang = parts[0].ToLowerInvariant();

        if (!lang.All(char.IsAsciiLetter)) return SystemLanguage.Unknown;
        // Windows' setlocale names spell the language out
        if (lang.Length > 3) return Enum.TryParse<SystemLanguage>(lang, ignoreCase: true, out var named) ? named : SystemLanguage.Unknown;
        if (lang == "zh") return ChineseVariant(parts);
        return ByCode.GetValueOrDefault(lang, SystemLanguage.Unknown);
    }

    static SystemLanguage ChineseVariant(string[] parts)
    {
        foreach (var p in parts.Skip(1))
        {
            switch (p.ToLowerInvariant())
            {
                case "hant" or "tw" or "hk" or "mo": return SystemLanguage.ChineseTraditional;
                case "hans" or "cn" or "sg": return SystemLanguage.ChineseSimplified;
            }
        }
        return SystemLanguage.Chinese;
    }

    /// <summary>
    /// The user's language: the first of LANGUAGE, LC_ALL, LC_MESSAGES, LANG and the UI culture that names a
    /// known language (Windows and macOS answer through the culture).
    /// </summary>
    public static SystemLanguage Detect() => Detect(Environment.GetEnvironmentVariable, CultureInfo.CurrentUICulture.Name);

    internal static SystemLanguage Detect(Func<string, string?> env, string cultureName)
    {
        var candidates = new List<string?>();
        // LANGUAGE is a priority list ("fr:en"); only its head counts
        if (env("LANGUAGE") is { Length: > 0 } list) candidates.Add(list.Split(':')[0]);
        candidates.Add(env("LC_ALL"));
        candidates.Add(env("LC_MESSAGES"));
        candidates.Add(env("LANG"));
        candidates.Add(cultureName);
        foreach (var c in candidates)
        {
            var lang = FromLocale(c);
            if (lang != SystemLanguage.Unknown) return lang;
        }
        return SystemLanguage.Unknown;
    }
}
