using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>The small text steps every tooltip shares: table look-ups, numbers, hint lines.</summary>
public static class TooltipTexts
{
    /// <summary>The opening of a key hint line.</summary>
    public const string HintOpen = "\n<size=80%><align=left><color=#fadd8cff>";

    /// <summary>Fills a table's format; a format that does not fit its arguments is shown unfilled.</summary>
    public static string Fill(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    public static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The shortest plain form of a number (whole numbers without decimals).</summary>
    public static string N(float value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The pattern "0": a whole number, halves away from zero.</summary>
    public static string Whole(float value) =>
        Math.Round((double)value, 0, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The pattern "0.00": exactly two decimals, halves away from zero.</summary>
    public static string TwoDecimals(double value) =>
        Math.Round(value, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);

    /// <summary>A key's name in the hint colour.</summary>
    public static string Key(TooltipContext context, string action) =>
        "<color=#faa68cff>" + context.KeyName(action) + "</color>";

    /// <summary>The "hold for details" hint line, closed.</summary>
    public static string HoldForDetails(TooltipContext context, string label) =>
        HintOpen + Fill(label, Key(context, "HoldForDetailsKey")) + "</color></size>";

    public static TooltipLabels Labels(params TextKey[] keys) => new TooltipLabels().Add(keys);
}
