/*
 * Compares the saved bookmark with the deck now shown and lets the result decide the sprite, the
 * tooltip and whether a click does anything. CheckBookmark is the one place that makes the
 * comparison, and it must be called again after a deck switch, as nothing here listens for one.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The bookmark of the deck the event map opens on: active on that deck, and a click elsewhere moves it there.</summary>
public sealed class IconBookmark : EventIconButton
{
    public UiSpriteRef? spriteBookmark;
    public UiSpriteRef? spriteBookmarkActive;
    public RerollButton? rerollButton;

    private bool _isBookmarkActive;
    private NavigationOption _navigationBookmark;

    public bool IsBookmarkActive => _isBookmarkActive;

    protected override void Start()
    {
        base.Start();
        _navigationBookmark = MainManager.Require().GetBookmark();
        CheckBookmark();
    }

    /// <summary>After every deck switch: whether the deck shown is the bookmarked one.</summary>
    public void CheckBookmark()
    {
        // Read afresh each time, so a bookmark saved since the last check is taken into account.
        _navigationBookmark = MainManager.Require().GetBookmark();
        _isBookmarkActive = SceneControlManager.Require().GetCurrentNavigation() == _navigationBookmark;
        if (_icon is not null)
            _icon.Sprite = _isBookmarkActive ? spriteBookmarkActive : spriteBookmark;
        CreateTooltipText();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = BattlePreparationTexts.BookmarkInfo.LocalizedOrKey()
            + (_isBookmarkActive ? "\n\n" + BattlePreparationTexts.BookmarkActiveInfo.LocalizedOrKey() : "");

    protected override void SymbolClicked()
    {
        if (_isBookmarkActive)
            return;
        var shown = SceneControlManager.Require().GetCurrentNavigation();
        _navigationBookmark = shown;
        MainManager.Require().SaveBookmark(shown);
        // Has to follow SaveBookmark, because the check reads the bookmark back from the main
        // manager. It also rebuilds the text that ShowTooltip then displays.
        CheckBookmark();
        ShowTooltip();
    }

    public override Selectable? FindSelectableOnLeft() => rerollButton?.GetActiveCardDeck()?.Buttons[2] ?? base.FindSelectableOnLeft();
}
