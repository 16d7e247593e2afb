using System.Globalization;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The one culture of every text a save file's name or integrity depends on: dated file names and the
/// integrity sums. It is the invariant culture with the Gregorian calendar set explicitly, so that the
/// player's culture (another calendar, other digits or signs) can never change a name or a sum, whatever
/// globalisation mode the build runs in.
/// </summary>
public static class SaveFormats
{
    /// <summary>Dated file names: "yyyyMMdd_HHmmss".</summary>
    public const string FileTimeFormat = "yyyyMMdd_HHmmss";

    public static CultureInfo Culture { get; } = CreateCulture();

    public static string FormatFileTime(DateTime time) => time.ToString(FileTimeFormat, Culture);

    /// <summary>Parses <paramref name="text"/> exactly in <paramref name="format"/>; false for an impossible date.</summary>
    public static bool TryParseExactTime(string text, string format, out DateTime time) =>
        DateTime.TryParseExact(text, format, Culture, DateTimeStyles.None, out time);

    private static CultureInfo CreateCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.Calendar = new GregorianCalendar();
        return CultureInfo.ReadOnly(culture);
    }
}
