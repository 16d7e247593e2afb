using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The lock on a card: locks or unlocks an item or recruit card, selects or deselects a battle card.</summary>
public sealed class IconLockEvent : EventIconButton, IPointerDownHandler
{
    private EventButton? _eventButton;

    protected override void Awake()
    {
        base.Awake();
        _eventButton = GameObject.GetComponentInParent<EventButton>();
        // The lock is reached by the mouse and by the card's own gamepad actions, never by moving onto it.
        Navigation = new Navigation { Mode = NavigationMode.None };
        hoverActivationTime = 0.5f;
    }

    protected override void CreateTooltipText()
    {
        if (_eventButton?.GetCardType() == ButtonCreator.CardType.Battle)
            _tooltipText = BattlePreparationTexts.LockBattleCardInfo.LocalizedOrKey();
        else
            _tooltipText = MainManager.CurrentControlScheme == EControlScheme.Gamepad
                ? SwitchTexts.LockCardInfo.LocalizedOrKey()
                : BattlePreparationTexts.LockCardInfo.LocalizedOrKey();
    }

    // Taking the press keeps it from the card below, so the release clicks the lock, not the card.
    public override void OnPointerDown(PointerEventData eventData) => base.OnPointerDown(eventData);

    protected override void SymbolClicked() => _eventButton?.PerformAction(EventButton.UserIntention.LockCard);
}
