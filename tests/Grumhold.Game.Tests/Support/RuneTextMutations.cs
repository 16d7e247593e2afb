using System.Globalization;
using System.IO.Compression;
using System.Text;
using System.Text.RegularExpressions;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Hostile input for the rune circle's data strings and loadout names, seeded: random text, a genuine
/// string with characters changed, and (most telling) a genuine record's JSON with characters or numbers
/// changed and packed again, so that it passes Base64 and GZip and reaches the record's checks. The
/// fuzz test and the bench share it.
/// </summary>
internal sealed partial class RuneTextMutations(int seed, string genuineText, string genuineJson)
{
    private const string Base64Symbols = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/=";
    private const string JsonSymbols = "0123456789-{}[]\":,.truefalsn$\\ \u00e9\u0000";
    private const string NameSymbols = "abcXYZ019 _-.é日/\\:*?\"<>|\u0000\t\u200b\u0301\ud800";

    private readonly Random random = new(seed);

    /// <summary>The next text to paste: a third random, a third a damaged genuine string, a third a damaged record packed again.</summary>
    public string NextText(int index) => (index % 3) switch
    {
        0 => Random(Base64Symbols + "!@ \n", random.Next(0, 200)),
        1 => Damage(genuineText, Base64Symbols),
        _ => Pack(random.Next(2) == 0 ? Damage(genuineJson, JsonSymbols) : ChangeNumbers(genuineJson)),
    };

    /// <summary>The next loadout name to try: random symbols, path and device tricks, sometimes a valid name.</summary>
    public string NextName() => random.Next(6) switch
    {
        0 => Random(NameSymbols, random.Next(0, 50)),
        1 => "../" + Random(NameSymbols, random.Next(1, 8)),
        2 => (random.Next(2) == 0 ? "com" : "LPT") + random.Next(0, 12).ToString(CultureInfo.InvariantCulture),
        3 => Random("abcdefgh 0123_-", random.Next(1, 45)),
        _ => Random(NameSymbols, random.Next(1, 12)) + (random.Next(2) == 0 ? ".save" : ""),
    };

    /// <summary>Base64 of the GZip of a text, as a data string is made.</summary>
    public static string Pack(string json)
    {
        using var output = new MemoryStream();
        using (var gzip = new GZipStream(output, CompressionLevel.Fastest))
            gzip.Write(Encoding.UTF8.GetBytes(json));
        return Convert.ToBase64String(output.ToArray());
    }

    private string Damage(string text, string symbols)
    {
        var chars = new StringBuilder(text);
        int changes = 1 + random.Next(4);
        for (int n = 0; n < changes && chars.Length > 0; n++)
        {
            int at = random.Next(chars.Length);
            switch (random.Next(3))
            {
                case 0:
                    chars[at] = symbols[random.Next(symbols.Length)];
                    break;
                case 1:
                    chars.Remove(at, Math.Min(1 + random.Next(8), chars.Length - at));
                    break;
                default:
                    chars.Insert(at, symbols[random.Next(symbols.Length)]);
                    break;
            }
        }
        return chars.ToString();
    }

    // One number of the record set to a small value that may or may not be allowed where it stands.
    private string ChangeNumbers(string json)
    {
        var numbers = Number().Matches(json);
        if (numbers.Count == 0)
            return json;
        var pick = numbers[random.Next(numbers.Count)];
        string value = random.Next(-3, 30).ToString(CultureInfo.InvariantCulture);
        return json[..pick.Index] + value + json[(pick.Index + pick.Length)..];
    }

    private string Random(string symbols, int length) =>
        new([.. Enumerable.Range(0, length).Select(_ => symbols[random.Next(symbols.Length)])]);

    [GeneratedRegex("-?[0-9]+")]
    private static partial Regex Number();
}
