namespace Grumhold.Game.Common.UI;

/// <summary>
/// Puts a name players type into rich text so that it shows as typed. A noparse section ends at the
/// first closing tag inside it, so wrapping the whole name would let a name holding "&lt;/noparse&gt;"
/// switch its own tags back on; instead every '&lt;' of the name gets a noparse section of its own,
/// which holds nothing that could close it early.
/// </summary>
public static class PlainText
{
    private const string EscapedOpenBracket = "<noparse><</noparse>";

    /// <summary>The name as rich text that the parser shows exactly as the name reads.</summary>
    public static string Escape(string? name) =>
        string.IsNullOrEmpty(name) ? "" : name.Replace("<", EscapedOpenBracket, StringComparison.Ordinal);
}
