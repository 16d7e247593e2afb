using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Grumhold.Engine.Platform;

namespace Orvik.Extensions;

/// <summary>Text helpers: the clipboard, enum names, cutting, white space, tags and casing.</summary>
public static partial class StringExtensions
{
    public static void CopyToClipboard(this string str) => PlatformServices.Clipboard.SetText(str ?? "");

    /// <summary>Any form the class library's enum parser takes, ignoring case; its argument error for a name
    /// that is no member. Not for game data, which goes through the strict tables.</summary>
    public static T ToEnum<T>(this string value)
        where T : struct, Enum => Enum.Parse<T>(value, ignoreCase: true);

    /// <summary>The first <paramref name="length"/> characters.</summary>
    public static string Truncate(this string value, int length) =>
        string.IsNullOrEmpty(value) || value.Length <= length ? value : value[..length];

    /// <summary>The text before the first space at or after <paramref name="length"/>; never shorter than that.</summary>
    public static string TruncateAtWord(this string value, int length)
    {
        if (string.IsNullOrEmpty(value) || value.Length < length)
            return value;
        int space = value.IndexOf(' ', length);
        return space < 0 ? value : value[..space];
    }

    public static string RemoveMultipleWhiteSpaces(this string input) => WhiteSpaceRun().Replace(input, " ");

    /// <summary>The same as the one-argument form: runs of white space become one blank whatever <paramref name="c"/> is.</summary>
    public static string RemoveMultipleWhiteSpaces(this string input, char c) => input.RemoveMultipleWhiteSpaces();

    public static string RemoveLineBreaks(this string input) =>
        LineBreak().Replace(input, "").Replace(Environment.NewLine, "", StringComparison.Ordinal);

    /// <summary>Removes markup tags such as the rich-text colour and size tags.</summary>
    public static string RemoveTags(this string input) => Tag().Replace(input, "");

    /// <summary>
    /// Title case under the named culture's rules (without user overrides): first letters up, the rest down,
    /// words all in capitals kept. A culture this build does not carry uses the invariant rules instead.
    /// </summary>
    public static string ToTitleCase(this string text, string culture)
    {
        TextInfo rules;
        try
        {
            rules = new CultureInfo(culture, useUserOverride: false).TextInfo;
        }
        catch (ArgumentException)
        {
            // The game ships with invariant globalization: named cultures are not there, and a casing helper
            // must not fail on that.
            rules = CultureInfo.InvariantCulture.TextInfo;
        }
        return rules.ToTitleCase(text);
    }

    /// <summary>"HelloWorld" as "hello world"; "XMLParser" as "xml parser" when keeping acronyms, "xmlparser" otherwise.</summary>
    public static string ToLowerAddSpaces(this string text, bool preserveAcronyms)
    {
        if (string.IsNullOrWhiteSpace(text))
            return "";
        var result = new StringBuilder(text.Length * 2);
        result.Append(char.ToLowerInvariant(text[0]));
        for (int i = 1; i < text.Length; i++)
        {
            char c = text[i];
            char p = text[i - 1];
            if (char.IsUpper(c)
                && ((p != ' ' && !char.IsUpper(p))
                    || (preserveAcronyms && char.IsUpper(p) && i < text.Length - 1 && !char.IsUpper(text[i + 1]))))
            {
                result.Append(' ');
            }
            result.Append(char.ToLowerInvariant(c));
        }
        return result.ToString();
    }

    public static string FirstCharToUpper(this string input)
    {
        ArgumentNullException.ThrowIfNull(input);
        if (input.Length == 0)
            throw new ArgumentException("input cannot be empty", nameof(input));
        return char.ToUpperInvariant(input[0]) + input[1..];
    }

    [GeneratedRegex(@"\s+")]
    private static partial Regex WhiteSpaceRun();

    [GeneratedRegex(@"\r\n?|\n")]
    private static partial Regex LineBreak();

    [GeneratedRegex("<.*?>")]
    private static partial Regex Tag();
}
