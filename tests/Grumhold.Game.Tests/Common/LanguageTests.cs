/*
 * Pins the way from a locale name of the host to a SystemLanguage and on to a language code of the
 * game, and two naming rules that depend on the code in use. The two lookups are static and need
 * no set-up. The naming rules are read from the LocalizationManager instance, so that test starts
 * a headless run and creates the managers first.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public class LanguageTests
{
    /// <summary>
    /// Languages without a code of their own fall back to "en". That includes plain Chinese, which
    /// does not say whether the simplified or the traditional script is meant.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.French, "fr")]
    [InlineData(SystemLanguage.German, "de")]
    [InlineData(SystemLanguage.Italian, "it")]
    [InlineData(SystemLanguage.Japanese, "ja")]
    [InlineData(SystemLanguage.Korean, "ko")]
    [InlineData(SystemLanguage.Polish, "pl")]
    [InlineData(SystemLanguage.Portuguese, "pt-BR")]
    [InlineData(SystemLanguage.Russian, "ru")]
    [InlineData(SystemLanguage.Spanish, "es")]
    [InlineData(SystemLanguage.Turkish, "tr")]
    [InlineData(SystemLanguage.Ukrainian, "uk")]
    [InlineData(SystemLanguage.ChineseSimplified, "zh-Hans")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-TW")]
    [InlineData(SystemLanguage.Chinese, "en")]
    [InlineData(SystemLanguage.Dutch, "en")]
    [InlineData(SystemLanguage.English, "en")]
    [InlineData(SystemLanguage.Unknown, "en")]
    public void System_languages_map_to_the_game_codes(SystemLanguage language, string code) =>
        Assert.Equal(code, LocalizationManager.LanguageCodeOf(language));

    /// <summary>
    /// Encoding and modifier are ignored, and both "_" and "-" separate the region, so
    /// "de_DE.UTF-8@euro" and "de-DE" give German. For Chinese the second part decides: CN or Hans
    /// means simplified, TW or HK traditional, and a bare "zh" stays Chinese. Null, empty and the C
    /// and POSIX locales give Unknown, which the lookup above turns into "en".
    /// </summary>
    [Theory]
    [InlineData("pt_BR.UTF-8", SystemLanguage.Portuguese)]
    [InlineData("de_DE.UTF-8@euro", SystemLanguage.German)]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh_TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("nl_NL", SystemLanguage.Dutch)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void Locale_names_give_their_language(string? localeName, SystemLanguage language) =>
        Assert.Equal(language, SystemLanguageDetector.FromLocaleName(localeName));

    /// <summary>
    /// The two rules are separate: Russian has fixed veteran names but no naming limit. They also
    /// differ between the Chinese scripts, as zh-Hans has both and zh-TW neither.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans", true, true)]
    [InlineData("ja", true, true)]
    [InlineData("ko", true, true)]
    [InlineData("ru", false, true)]
    [InlineData("zh-TW", false, false)]
    [InlineData("en", false, false)]
    public void Some_languages_limit_names_and_use_fixed_veteran_names(string code, bool namingLimited, bool veteranNameStatic)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        PersistentManagers.Create();
        var manager = LocalizationManager.Instance!;
        // The code is set directly and no frame runs, so the answers depend on this setting and
        // not on loaded text tables.
        manager.currentLanguageSetting = code;

        Assert.Equal((namingLimited, veteranNameStatic), (manager.IsNamingLimited(), manager.IsVeteranNameStatic()));
    }
}
