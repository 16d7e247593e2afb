using System.Globalization;

namespace Grumhold.Engine.Tweens;

/// <summary>
/// Reads an ease written as text: the curve's name ("InOutQuint"), the same with separators and any
/// casing ("in-out-quint", "out cubic"), or its stored number ("16").
/// </summary>
public static class EaseNames
{
    public static bool TryParse(string? text, out Ease ease)
    {
        ease = Ease.Unset;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        var trimmed = text.Trim();
        if (int.TryParse(trimmed, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
        {
            if (!Enum.IsDefined((Ease)id))
                return false;
            ease = (Ease)id;
            return true;
        }
        Span<char> compact = stackalloc char[trimmed.Length];
        int length = 0;
        foreach (char c in trimmed)
        {
            if (c is '-' or '_' or ' ')
                continue;
            if (!char.IsAsciiLetter(c))
                return false;
            compact[length++] = c;
        }
        return Enum.TryParse(compact[..length], ignoreCase: true, out ease);
    }

    /// <summary>The ease the text names, or <paramref name="fallback"/> with a warning when it names none.</summary>
    public static Ease Parse(string? text, Ease fallback = Ease.Unset)
    {
        if (TryParse(text, out var ease))
            return ease;
        Log.Warning($"Tweens: unknown ease '{text}', using {fallback}.");
        return fallback;
    }
}
