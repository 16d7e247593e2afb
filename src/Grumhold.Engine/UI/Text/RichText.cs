namespace Grumhold.Engine.UI;

/// <summary>Rich text parsed once: the text without its tags, its styled runs in order, and its links.</summary>
public sealed class RichText
{
    public RichText(string plainText, IReadOnlyList<TextRun> runs, IReadOnlyList<TextLink> links)
    {
        PlainText = plainText;
        Runs = runs;
        Links = links;
    }

    public static RichText Empty { get; } = new("", [], []);

    public string PlainText { get; }

    public IReadOnlyList<TextRun> Runs { get; }

    public IReadOnlyList<TextLink> Links { get; }

    public string TextOf(TextRun run)
    {
        ArgumentNullException.ThrowIfNull(run);
        return PlainText.Substring(run.Start, run.Length);
    }
}
