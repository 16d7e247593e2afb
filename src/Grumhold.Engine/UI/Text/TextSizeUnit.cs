namespace Grumhold.Engine.UI;

/// <summary>How a rich-text size or indent value counts.</summary>
public enum TextSizeUnit
{
    /// <summary>No value: the label's own.</summary>
    None = 0,

    /// <summary>Canvas units.</summary>
    Units = 1,

    /// <summary>Percent of the label's font size (indents: of the rectangle's width).</summary>
    Percent = 2,

    /// <summary>Multiples of the label's font size.</summary>
    Em = 3,
}
