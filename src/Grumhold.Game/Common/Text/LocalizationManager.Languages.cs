namespace Grumhold.Game.Common;

public sealed partial class LocalizationManager
{
    /// <summary>The language codes the game offers, as the settings store them.</summary>
    public static readonly IReadOnlyList<string> LanguageCodes =
        ["en", "fr", "de", "it", "ja", "ko", "pl", "pt-BR", "ru", "es", "tr", "uk", "zh-Hans", "zh-TW"];

    /// <summary>The code of a system language; English for any language the game does not offer.</summary>
    public static string LanguageCodeOf(SystemLanguage language) => language switch
    {
        SystemLanguage.French => "fr",
        SystemLanguage.German => "de",
        SystemLanguage.Italian => "it",
        SystemLanguage.Japanese => "ja",
        SystemLanguage.Korean => "ko",
        SystemLanguage.Polish => "pl",
        SystemLanguage.Portuguese => "pt-BR",
        SystemLanguage.Russian => "ru",
        SystemLanguage.Spanish => "es",
        SystemLanguage.Turkish => "tr",
        SystemLanguage.Ukrainian => "uk",
        SystemLanguage.ChineseSimplified => "zh-Hans",
        SystemLanguage.ChineseTraditional => "zh-TW",
        // Plain "Chinese" does not say which script, so neither table would be a safe guess.
        _ => "en",
    };

    /// <summary>Languages whose names are short: the rename windows allow 9 characters instead of 18.</summary>
    public bool IsNamingLimited() => currentLanguageSetting is "zh-Hans" or "ja" or "ko";

    /// <summary>Languages whose veteran names come from the table "Dwarf Veterans" instead of being composed.</summary>
    public bool IsVeteranNameStatic() => currentLanguageSetting is "zh-Hans" or "ja" or "ko" or "ru";
}
