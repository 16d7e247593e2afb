using Grumhold.Engine.UI;

namespace Grumhold.Game.Inventory;

/// <summary>A text host whose rich-text links (named for a stat or an ability tag) open an explanation.</summary>
public interface ILinkTooltipHost
{
    /// <summary>Marks the link with that index in that text and shows its explanation.</summary>
    void HighlightLink(TextLabel tmpText, int linkIndex);

    /// <summary>Removes the mark and hides the explanation.</summary>
    void ClearLinkHighlight(TextLabel tmpText);
}
