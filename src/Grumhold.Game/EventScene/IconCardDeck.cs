/*
 * Sends a click to the map's controller and shows which deck is current by sliding. A click does
 * not move the icon itself: Refresh does, when OnUpdateUi fires, by comparing the controller's
 * deck with its own.
 */
using System.Numerics;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// One deck-switch icon. It switches through the map's controller, which records the deck with the
/// scene control first, so the deck recorded, the deck shown and the hall bar always agree. The icon
/// of the deck shown stands out, slid a little to the right.
/// </summary>
public sealed class IconCardDeck : EventIconButton
{
    public const float SlideDistance = 8f;

    public NavigationOption navigationOption;
    public UIManagerEventScene? uiManagerEventScene;

    private bool _selected;
    private Vector2 _posOrig;
    private readonly Action _refresh;

    public IconCardDeck() => _refresh = Refresh;

    public bool IsSymbolSelected => _selected;

    protected override void Awake()
    {
        base.Awake();
        // Taken before any slide. Both tweens aim at a position derived from this one, so
        // interrupted or repeated slides cannot add up: from x = 20 the icon goes to 28 and back
        // to 20.
        _posOrig = RectTransform.AnchoredPosition;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UIManagerEventScene.OnUpdateUi += _refresh;
    }

    protected override void OnDisable()
    {
        // The event is static and outlives the icon, so a handler left on it would keep the icon
        // referenced and still be called.
        UIManagerEventScene.OnUpdateUi -= _refresh;
        base.OnDisable();
    }

    protected override void CreateTooltipText()
    {
        _tooltipText = navigationOption switch
        {
            NavigationOption.BattleCards => BattlePreparationTexts.BattleHallDescription.LocalizedOrKey(),
            NavigationOption.ItemCards => BattlePreparationTexts.ItemHallDescription.LocalizedOrKey(),
            NavigationOption.RecruitCards => BattlePreparationTexts.RecruitHallDescription.LocalizedOrKey(),
            _ => _tooltipText,
        };
    }

    public override void ShowTooltip()
    {
        base.ShowTooltip();
        // The base shows and places the tooltip first; only if it is really up is it moved under
        // the icon's parent.
        if (tooltip is not null && tooltip.GameObject.ActiveSelf && RectTransform.ParentRectTransform is { } header)
            tooltip.PlaceBelow(RectTransform, header);
    }

    protected override void SymbolClicked()
    {
        // During the tutorial, a deck it does not allow yet ignores the click.
        if (MainManager.Require().IsTutorial() && !TutorialManagerEventScene.CanNavigate(navigationOption, true))
            return;
        uiManagerEventScene?.CardDeckClicked(navigationOption);
    }

    /// <summary>
    /// Returns true only when the state changes, so repeated refreshes start no new tween.
    /// </summary>
    public bool SelectSymbol()
    {
        if (_selected)
            return false;
        _selected = true;
        RectTransform.DOAnchorPos(_posOrig + new Vector2(SlideDistance, 0f), 0.25f).SetEase(Ease.InOutQuint);
        return true;
    }

    public bool DeselectSymbol()
    {
        if (!_selected)
            return false;
        _selected = false;
        RectTransform.DOAnchorPos(_posOrig, 0.25f).SetEase(Ease.InBack);
        return true;
    }

    private void Refresh()
    {
        // Without a controller the comparison is false, and the icon is deselected.
        if (uiManagerEventScene?.CurrentNavigation == navigationOption)
            SelectSymbol();
        else
            DeselectSymbol();
    }
}
