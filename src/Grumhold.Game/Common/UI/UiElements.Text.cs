using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

public static partial class UiElements
{
    /// <summary>
    /// A label that shows a name a player typed, character for character: rich text is off, so a name
    /// such as "&lt;b&gt;Thrain" shows its brackets instead of turning bold.
    /// </summary>
    public static TextLabel NameLabel(RectTransform rect, string name, float fontSize, Color color, bool bold = false)
    {
        var label = Label(rect, name, fontSize, color, bold);
        label.RichTextEnabled = false;
        return label;
    }

    /// <summary>A label of rich text built in code (a tooltip's body), left-aligned and wrapped at its width.</summary>
    public static TextLabel RichLabel(RectTransform rect, string text, float fontSize, Color color)
    {
        var label = Label(rect, text, fontSize, color);
        label.Alignment = HorizontalTextAlign.Left;
        label.VerticalAlignment = VerticalTextAlign.Top;
        label.EnableWordWrapping = true;
        return label;
    }
}
