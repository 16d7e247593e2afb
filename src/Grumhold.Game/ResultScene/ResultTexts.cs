using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>The results screen's texts of the tables.</summary>
internal static class ResultTexts
{
    /// <summary>A text with its number filled in; a text whose pattern is broken shows as it stands.</summary>
    public static string Format(string pattern, object value)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, value);
        }
        catch (FormatException)
        {
            Log.Warning("A text of the results screen is not a pattern: " + pattern);
            return pattern;
        }
    }
}
