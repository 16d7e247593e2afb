using Grumhold.Engine.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The grey mark a highlighted link gets: a stat line is marked from its label to the end of its value,
/// a tag (only with a gamepad, where the pointer cannot show which one is meant) as a whole.
/// </summary>
public static class LinkMarks
{
    public const string MarkOpen = "<mark=#aaaaaa70>";
    public const string MarkClose = "</mark>";

    /// <summary>The stat text with the line of <paramref name="link"/> marked.</summary>
    public static string MarkStatLine(string text, TextLink link)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(link);
        string opening = DetailsTexts.Link(link.Id);
        int split = link.Text.IndexOf(": ", StringComparison.Ordinal);
        string label = split < 0 ? link.Text : link.Text[..split];
        // A line without its value piece is not one of the sheet's stat lines: marking only its start
        // would leave the mark open to the end of the text.
        if (split < 0)
            return text;
        string value = link.Text[(split + 2)..];
        string line = opening + label + DetailsTexts.indentColorTagString + value + "</link></color>";
        if (!text.Contains(line, StringComparison.Ordinal))
            return text;
        return text.Replace(opening + label, MarkOpen + opening + label, StringComparison.Ordinal)
            .Replace(MarkOpen + line, MarkOpen + line + MarkClose, StringComparison.Ordinal);
    }

    /// <summary>The description with the tag <paramref name="link"/> marked.</summary>
    public static string MarkTag(string text, TextLink link)
    {
        ArgumentNullException.ThrowIfNull(text);
        ArgumentNullException.ThrowIfNull(link);
        string tag = "<u>" + DetailsTexts.Link(link.Id) + link.Text + "</link></u>";
        return text.Replace(tag, MarkOpen + tag + MarkClose, StringComparison.Ordinal);
    }

    public static string Clear(string text) =>
        (text ?? "").Replace(MarkOpen, "", StringComparison.Ordinal).Replace(MarkClose, "", StringComparison.Ordinal);

    /// <summary>
    /// One hover step over a text: the old link is cleared before another is marked, and leaving every
    /// link clears it. <paramref name="current"/> is the hovered link, -1 for none.
    /// </summary>
    public static void HoverStep(int hit, ref int current, Action clear, Action<int> highlight)
    {
        ArgumentNullException.ThrowIfNull(clear);
        ArgumentNullException.ThrowIfNull(highlight);
        if (current != -1 && hit != current)
        {
            clear();
            current = -1;
        }
        if (hit != -1 && hit != current)
        {
            highlight(hit);
            current = hit;
        }
    }
}
