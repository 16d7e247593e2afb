/*
 * Follows the pointer over the two stat texts of the Details page, marks the link under it and
 * shows its explanation. Update runs one step per text, each with its own remembered link index,
 * and LinkMarks.HoverStep receives the callbacks that clear and highlight. ClearStatHover takes
 * the marks out and sets both indices back to -1.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

public sealed partial class DetailsScript
{
    protected override void Update()
    {
        if (IsRenaming || detailsPanel is not { ActiveSelf: true } || MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            return;
        if (mainStatsTextTMP is not null)
            HandleLinkHover(mainStatsTextTMP, ref _currentLinkMain);
        if (secondaryStatsTextTMP is not null)
            HandleLinkHover(secondaryStatsTextTMP, ref _currentLinkSecondary);
    }

    /// <summary>One hover step for one stat text at the pointer.</summary>
    public void HandleLinkHover(TextLabel tmpText, ref int currentLink)
    {
        ArgumentNullException.ThrowIfNull(tmpText);
        int hit = tmpText.FindIntersectingLink(Input.MousePosition);
        LinkMarks.HoverStep(hit, ref currentLink, () => ClearLinkHighlight(tmpText), i => HighlightLink(tmpText, i));
    }

    public void HighlightLink(TextLabel tmpText, int linkIndex)
    {
        ArgumentNullException.ThrowIfNull(tmpText);
        // An index outside Links, such as -1 for no link, is ignored.
        if (linkIndex < 0 || linkIndex >= tmpText.Links.Count)
            return;
        var link = tmpText.Links[linkIndex];
        // The mark is written into the text itself, so clearing means rewriting the text.
        tmpText.Text = LinkMarks.MarkStatLine(tmpText.Text, link);
        tooltipInfo?.GenerateStatInfoTooltip(link.Id);
    }

    public void ClearLinkHighlight(TextLabel tmpText)
    {
        ArgumentNullException.ThrowIfNull(tmpText);
        tmpText.Text = LinkMarks.Clear(tmpText.Text);
        tooltipInfo?.HideTooltip();
    }

    private void ClearStatHover()
    {
        foreach (var (text, _) in new[] { (mainStatsTextTMP, 0), (secondaryStatsTextTMP, 1) })
        {
            // A text without a mark is not rewritten.
            if (text is not null && text.Text.Contains(LinkMarks.MarkOpen, StringComparison.Ordinal))
                ClearLinkHighlight(text);
        }
        _currentLinkMain = _currentLinkSecondary = -1;
    }
}
