using System.Security.Cryptography;
using System.Text;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

/// <summary>
/// The integrity sums of the save records: the values joined without separators, MD5 over their UTF-8
/// bytes, 32 lower-case hex digits. Numbers go through the save formats' fixed culture, so a sum never
/// depends on the player's culture; an absent text adds nothing.
/// </summary>
internal static class IntegritySum
{
    public static string Of(params string?[] values)
    {
        var text = new StringBuilder();
        foreach (var value in values)
            text.Append(value);
        return Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>The joined text itself, for the tests of what a sum covers.</summary>
    public static string Joined(params string?[] values) => string.Concat(values);

    public static string Text(int value) => value.ToString(SaveFormats.Culture);

    /// <summary>The shortest text that reads back as the same number; whole numbers without a point.</summary>
    public static string Text(double value) => value.ToString(SaveFormats.Culture);

    public static string Text(bool value) => value ? "True" : "False";
}
