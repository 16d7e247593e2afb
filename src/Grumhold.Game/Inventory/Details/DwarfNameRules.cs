using System.Text;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What a dwarf may be renamed to. Lengths count UTF-16 code units: 1 to 9 in the languages whose names
/// are short (Chinese, Japanese, Korean), 3 to 18 elsewhere. A name holds letters of any script (with
/// their combining marks), digits, spaces, apostrophes and hyphens; whatever else is typed or pasted is
/// dropped, so a name can never carry markup into a label.
/// </summary>
public static class DwarfNameRules
{
    public static int FieldLimit(bool namingLimited) => namingLimited ? 9 : 18;

    public static bool Accepts(string? name, bool namingLimited)
    {
        if (name is null)
            return false;
        int min = namingLimited ? 1 : 3, max = FieldLimit(namingLimited);
        return name.Length >= min && name.Length <= max && Filter(name) == name;
    }

    public static bool IsNameRune(Rune rune) =>
        Rune.IsLetter(rune) || Rune.IsDigit(rune) || rune.Value is ' ' or '\'' or '-' or '\u2019'
        || Rune.GetUnicodeCategory(rune) is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.SpacingCombiningMark;

    /// <summary>The text with every character a name may not hold removed (broken surrogate halves too).</summary>
    public static string Filter(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var kept = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int used) == System.Buffers.OperationStatus.Done && IsNameRune(rune))
                kept.Append(text, i, used);
            i += Math.Max(1, used);
        }
        return kept.ToString();
    }
}
