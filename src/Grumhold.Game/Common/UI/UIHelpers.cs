using System.Globalization;

namespace Grumhold.Game.Common.UI;

/// <summary>Number texts the battle's floating numbers and meters share, and the rich-text colours the screens' texts open with (closed by "&lt;/color&gt;").</summary>
public static class UIHelpers
{
    /// <summary>How much a hovered colour is lightened.</summary>
    public const float LIGHTEN_AMOUNT = 0.25f;

    public const string silverColorString = "<color=#d7d7d7>";

    public const string bronzeColorString = "<color=#ad8a56>";

    /// <summary>The colour of key words in descriptions.</summary>
    public const string keyColorString = "<color=#faa68c>";

    public const string lightBlueColorString = "<color=#add8e6>";

    /// <summary>The colour of a stat's formula and of the ability tag line.</summary>
    public const string formulaColorString = "<color=#fadd8c>";

    /// <summary>The colour of texts that mark a number or count in blue.</summary>
    public const string blueColorString = "<color=#40c4ff>";

    /// <summary>The colour of a champion's stat lines.</summary>
    public const string goldColorString = "<color=#c9b037>";

    /// <summary>The colour of growth per level-up.</summary>
    public const string growthColorString = "<color=#80d8ff>";

    /// <summary>
    /// A short text for a number: whole trillions with "T" from 10,000,000,000,000, billions with "B"
    /// from 10,000,000,000, millions with "M" from 10,000,000, thousands with "K" from 10,000; below
    /// that the number rounded down.
    /// </summary>
    public static string NumberToDisplayString(double number)
    {
        if (double.IsNaN(number))
            return "0";
        if (number >= 10_000_000_000_000d)
            return Whole(number / 1_000_000_000_000d, 4);
        if (number >= 10_000_000_000d)
            return Whole(number / 1_000_000_000d, 3);
        if (number >= 10_000_000d)
            return Whole(number / 1_000_000d, 2);
        if (number >= 10_000d)
            return Whole(number / 1_000d, 1);
        return Whole(number, 0);
    }

    private static readonly string[] Suffixes = ["", "K", "M", "B", "T"];

    // Floating numbers show on every hit: each text below 10 000 (per suffix) is made once and kept,
    // so the numbers of a battle stop allocating once they have all been seen. Threads may race to
    // fill a slot; both make the same text, so either wins.
    private static readonly string?[]?[] DisplayTexts = new string?[Suffixes.Length][];

    private static string Whole(double value, int suffix)
    {
        double floor = Math.Floor(value);
        if (floor is < 0 or >= 10_000)
            return floor.ToString("0", CultureInfo.InvariantCulture) + Suffixes[suffix];
        var texts = DisplayTexts[suffix] ??= new string?[10_000];
        int index = (int)floor;
        return texts[index] ??= index.ToString(CultureInfo.InvariantCulture) + Suffixes[suffix];
    }
}
