using System.Runtime.InteropServices;

namespace Grumhold.Game.Common;

/// <summary>
/// Reads the operating system's language. The game runs with the invariant culture, which knows no
/// user language, so it asks the system directly: the locale variables on Linux and Mac, the user's
/// locale name on Windows.
/// </summary>
public static class SystemLanguageDetector
{
    private static readonly string[] LocaleVariables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static SystemLanguage Detect()
    {
        string? name = OperatingSystem.IsWindows() ? WindowsLocaleName() : UnixLocaleName();
        return FromLocaleName(name);
    }

    /// <summary>
    /// The language of a locale name such as "pt_BR.UTF-8", "de-DE", "zh_TW" or "zh-Hans"; unknown for
    /// none, "C" and "POSIX".
    /// </summary>
    public static SystemLanguage FromLocaleName(string? localeName)
    {
        if (string.IsNullOrWhiteSpace(localeName))
            return SystemLanguage.Unknown;
        // Drop the encoding and modifier ("de_DE.UTF-8@euro"), then split language from region or script.
        string name = localeName.Trim().Split('.', '@')[0];
        string[] parts = name.Split('_', '-');
        string language = parts[0].ToLowerInvariant();
        string detail = parts.Length > 1 ? parts[1].ToLowerInvariant() : "";
        return language switch
        {
            "en" => SystemLanguage.English,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "it" => SystemLanguage.Italian,
            "ja" => SystemLanguage.Japanese,
            "ko" => SystemLanguage.Korean,
            "pl" => SystemLanguage.Polish,
            "pt" => SystemLanguage.Portuguese,
            "ru" => SystemLanguage.Russian,
            "es" => SystemLanguage.Spanish,
            "tr" => SystemLanguage.Turkish,
            "uk" => SystemLanguage.Ukrainian,
            "nl" => SystemLanguage.Dutch,
            "zh" => detail switch
            {
                "cn" or "sg" or "hans" => SystemLanguage.ChineseSimplified,
                "tw" or "hk" or "mo" or "hant" => SystemLanguage.ChineseTraditional,
                _ => SystemLanguage.Chinese,
            },
            _ => SystemLanguage.Unknown,
        };
    }

    private static string? UnixLocaleName()
    {
        foreach (var variable in LocaleVariables)
        {
            var value = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrWhiteSpace(value))
                return value;
        }
        return null;
    }

    private static string? WindowsLocaleName()
    {
        try
        {
            var buffer = new char[LocaleNameMaxLength];
            int length = GetUserDefaultLocaleName(buffer, buffer.Length);
            return length > 1 ? new string(buffer, 0, length - 1) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private const int LocaleNameMaxLength = 85;

    [DllImport("kernel32.dll", CharSet = CharSet.Unicode, ExactSpelling = true)]
    private static extern int GetUserDefaultLocaleName([Out] char[] lpLocaleName, int cchLocaleName);
}
