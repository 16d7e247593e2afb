using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

public sealed partial class EventButton
{
    /// <summary>Screen pixels a finger must travel on a card before the drag counts as a swipe.</summary>
    public const float SwipeDistance = 50f;

    /// <summary>How straight down (or up) a swipe must point: the cosine against the vertical.</summary>
    public const float SwipeDirection = 0.75f;

    /// <summary>The window of the obtainable items, where the scene has one.</summary>
    public GameObject? obtainableItemsPopout;

    private bool _dragIntentionDetected;
    private bool _isInSubNavigation;
    private bool _lockPressed;
    private float _lockPressedTime;
    private bool _cancelPressed;
    private bool _toggleInfoPressed;
    private bool _selectPressed;
    private bool _listeningForRelease;
    private readonly Action _longPressReleased;

    public EventButton() => _longPressReleased = OnLongPressReleased;

    /// <summary>The gamepad's selection is on one of the card's enemy figures.</summary>
    public bool IsInSubNavigation => _isInSubNavigation;

    public void OnBeginDrag(PointerEventData eventData) => _dragIntentionDetected = false;

    /// <summary>On touch a swipe of 50 pixels or more down locks (or selects) the card; up unlocks a locked or selected one.</summary>
    public void OnDrag(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || _dragIntentionDetected || TouchController.Require().LongPressActive)
            return;
        var drag = eventData.Position - eventData.PressPosition;
        if (drag.Length() < SwipeDistance)
            return;
        // Screen positions count upwards: down is −y.
        float down = Vector2.Dot(-Vector2.UnitY, Vector2.Normalize(drag));
        if (down < -SwipeDirection && (_cardLocked || _battleSelected) || down > SwipeDirection)
        {
            _dragIntentionDetected = true;
            PerformAction(UserIntention.LockCard);
        }
    }

    /// <summary>A long press on an item or recruit card shows its tooltip until the finger lifts.</summary>
    protected override void SymbolLongPressed()
    {
        if (Creator.cardType == ButtonCreator.CardType.Battle)
            return;
        Creator.PopulateTooltip();
        if (!_listeningForRelease)
        {
            _listeningForRelease = true;
            TouchController.OnLongPressReleased += _longPressReleased;
        }
    }

    private void OnLongPressReleased()
    {
        Creator.HideTooltip();
        StopListeningForRelease();
    }

    private void StopListeningForRelease()
    {
        if (!_listeningForRelease)
            return;
        _listeningForRelease = false;
        TouchController.OnLongPressReleased -= _longPressReleased;
    }

    protected override void OnDestroy()
    {
        StopListeningForRelease();
        base.OnDestroy();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _isInSubNavigation = false;
        SetOutlineThickness(MainManager.CurrentControlScheme == EControlScheme.Gamepad ? 3 : 1);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && _idle)
            Hovered = true;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Mouse)
            Creator.HideTooltip();
        if (!_battleSelected && !_cardLocked)
            Hovered = false;
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        var creator = Creator;
        bool battle = creator.cardType == ButtonCreator.CardType.Battle;
        bool selected = EventSystem.Current?.CurrentSelectedGameObject == GameObject;
        if (battle && RewiredHelper.CheckActionUp(player, InputActionId.UiCancel, ref _cancelPressed, null) && _isInSubNavigation)
            TrySelectEnemyNavigation();
        if (RewiredHelper.CheckActionUp(player, InputActionId.ToggleInfo, ref _toggleInfoPressed, null))
            TrySelectEnemyNavigation();
        if (selected && RewiredHelper.CheckActionUp(player, InputActionId.UiSecondaryAction, ref _lockPressed, PressBehaviour.Short,
                ref _lockPressedTime, 0.2f, HoldDuration, null, null))
            PerformAction(UserIntention.LockCard);
        if (battle && RewiredHelper.CheckActionUp(player, InputActionId.UiSelect, ref _selectPressed, null))
            OpenObtainableItemsPopup();
    }

    /// <summary>
    /// Into the card's enemy figures and out again: in, the figures' tooltips follow the selection; out,
    /// the card itself is selected again.
    /// </summary>
    public void TrySelectEnemyNavigation()
    {
        var events = EventSystem.Current;
        if (_isInSubNavigation)
        {
            MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.Ignore;
            _isInSubNavigation = false;
            events?.SetSelectedGameObject(GameObject);
            return;
        }
        if (events?.CurrentSelectedGameObject != GameObject)
            return;
        var creator = Creator;
        creator.EnemyUpTarget ??= this;
        if (creator.uIEnemys.Count > 0)
        {
            creator.SetupEnemyNavigation();
            events.SetSelectedGameObject(creator.uIEnemys[0].GameObject);
        }
        else if (creator.EnemyUpTarget is { } up && up != this)
        {
            events.SetSelectedGameObject(up.GameObject);
        }
        else
        {
            return;
        }
        _isInSubNavigation = true;
        MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.ForceActive;
    }

    public void OpenObtainableItemsPopup()
    {
        if (obtainableItemsPopout?.GetComponent<ObtainableItemsPopout>() is { } popout)
            popout.UpdateObtainableItems(Creator.biome, MainManager.Require().shopTier);
        else
            obtainableItemsPopout?.SetActive(true);
    }

    // The gamepad moves along the deck, up to the deck icons and right to the icon column.
    public override Selectable? FindSelectableOnLeft() => Neighbour(-1) ?? base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Neighbour(1) ?? (Selectable?)_rerollButton ?? base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() =>
        UIManagerEventScene.Require().DeckIcon(UIManagerEventScene.Require().CurrentNavigation) ?? base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => _rerollButton;

    private Selectable? Neighbour(int step)
    {
        var deck = GameObject.GetComponentInParent<CardDeck>();
        if (deck is null)
            return null;
        int index = _buttonNumber - 1 + step;
        return index >= 0 && index < deck.Buttons.Count ? deck.Buttons[index] : null;
    }
}
