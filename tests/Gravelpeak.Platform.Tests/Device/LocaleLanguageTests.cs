using Gravelpeak.Platform.Device;

namespace Gravelpeak.Platform.Tests.Device;

public class LocaleLanguageTests
{
    [Theory]
    [InlineData("tr_TR.UTF-8", SystemLanguage.Turkish)]
    [InlineData("TR_tr", SystemLanguage.Turkish)]
    [InlineData("en_US.UTF-8", SystemLanguage.English)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("de_DE@euro", SystemLanguage.German)]
    [InlineData("pt_BR.utf8", SystemLanguage.Portuguese)]
    [InlineData("ru_RU.KOI8-R", SystemLanguage.Russian)]
    [InlineData("nb_NO.UTF-8", SystemLanguage.Norwegian)]
    [InlineData("nn_NO", SystemLanguage.Norwegian)]
    [InlineData("sr_RS@latin", SystemLanguage.SerboCroatian)]
    [InlineData("hr_HR", SystemLanguage.SerboCroatian)]
    [InlineData("iw_IL", SystemLanguage.Hebrew)]
    [InlineData("he_IL.UTF-8", SystemLanguage.Hebrew)]
    [InlineData("in_ID", SystemLanguage.Indonesian)]
    [InlineData("eu_ES", SystemLanguage.Basque)]
    [InlineData("fo_FO", SystemLanguage.Faroese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans-HK", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW.Big5", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant", SystemLanguage.ChineseTraditional)]
    [InlineData("zh_HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("English_United States.1252", SystemLanguage.English)]
    [InlineData("turkish", SystemLanguage.Turkish)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("C.UTF-8", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData("   ", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    [InlineData("xx_YY", SystemLanguage.Unknown)]
    [InlineData("hi_IN", SystemLanguage.Unknown)]
    [InlineData("10", SystemLanguage.Unknown)]
    [InlineData("0042", SystemLanguage.Unknown)]
    [InlineData("_.@", SystemLanguage.Unknown)]
    public void Locale_names_map_to_the_language_enumeration(string? locale, SystemLanguage expected)
        => Assert.Equal(expected, LocaleLanguage.FromLocale(locale));

    [Theory]
    [InlineData("fr:en", "de_DE.UTF-8", null, "en_US.UTF-8", "", SystemLanguage.French)]  // LANGUAGE's head first
    [InlineData(null, "de_DE.UTF-8", "es_ES", "en_US.UTF-8", "", SystemLanguage.German)]  // then LC_ALL
    [InlineData(null, null, "es_ES", "en_US.UTF-8", "", SystemLanguage.Spanish)]          // then LC_MESSAGES
    [InlineData(null, "C", null, "tr_TR.UTF-8", "", SystemLanguage.Turkish)]              // "C" names no language
    [InlineData(null, null, null, null, "it-IT", SystemLanguage.Italian)]                 // then the culture
    [InlineData(null, null, null, "POSIX", "", SystemLanguage.Unknown)]
    public void Detection_takes_the_first_locale_source_that_names_a_language(
        string? language, string? lcAll, string? lcMessages, string? lang, string culture, SystemLanguage expected)
    {
        var env = new Dictionary<string, string?> { ["LANGUAGE"] = language, ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        Assert.Equal(expected, LocaleLanguage.Detect(name => env.GetValueOrDefault(name), culture));
    }

    [Fact]
    public void The_enumeration_keeps_its_names_and_numbers()
    {
        Assert.Equal(43, Enum.GetValues<SystemLanguage>().Length);
        Assert.Equal(10, (int)SystemLanguage.English);
        Assert.Equal(37, (int)SystemLanguage.Turkish);
        Assert.Equal(42, (int)SystemLanguage.Unknown);
        Assert.Equal("SerboCroatian", SystemLanguage.SerboCroatian.ToString());
    }
}
