using System.Globalization;

namespace Grumhold.Game.Common.UI;

/// <summary>Number texts the battle's floating numbers and meters share.</summary>
public static class UIHelpers
{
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
            return Whole(number / 1_000_000_000_000d) + "T";
        if (number >= 10_000_000_000d)
            return Whole(number / 1_000_000_000d) + "B";
        if (number >= 10_000_000d)
            return Whole(number / 1_000_000d) + "M";
        if (number >= 10_000d)
            return Whole(number / 1_000d) + "K";
        return Whole(number);
    }

    private static string Whole(double value) => Math.Floor(value).ToString("0", CultureInfo.InvariantCulture);
}
