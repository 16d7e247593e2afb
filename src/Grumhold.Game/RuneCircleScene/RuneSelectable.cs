using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The gamepad-aware base of the circle's arms and nodes: with a pad, releasing <c>UiSecondaryAction</c>
/// on the selected element acts as a left click (buy) and releasing <c>UiSell</c> as a right click
/// (refund). The board's neighbours are set explicitly, so the pad follows them rather than a search.
/// </summary>
public abstract class RuneSelectable : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    private bool _buyPressed;
    private bool _sellPressed;

    public RuneSelectable() => AllowUiSubmitWhenSelected = false;

    public abstract void OnPointerClick(PointerEventData eventData);

    /// <summary>
    /// With the keys, Enter on the selected element buys as a left click does and Backspace refunds as a
    /// right click; the pad has its own buttons for both (and A opens a slot's runes instead).
    /// </summary>
    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme is EControlScheme.Keyboard or EControlScheme.Mouse)
            KeySubmit();
        else if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            PadSubmit();
    }

    /// <summary>The pad's submit (A): nothing on arms and professions, whose buttons are their own.</summary>
    protected virtual void PadSubmit()
    {
    }

    protected virtual void KeySubmit() => PadClick(MouseButton.Left);

    // On a touch screen a long press explains the element and buys nothing: the click that ends it is
    // not a short press, which the nodes' touch guard turns away.
    protected override void SymbolLongPressed() => UpdateAndShowTooltip();

    protected override void Update()
    {
        if (CurrentSelectionState == SelectionState.Selected && Input.GetKeyDown(KeyCode.Backspace)
            && MainManager.CurrentControlScheme is EControlScheme.Keyboard or EControlScheme.Mouse)
            PadClick(MouseButton.Right);
        base.Update();
    }

    /// <summary>Shows the element's tooltip with what it holds now.</summary>
    public abstract void UpdateAndShowTooltip();

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (CurrentSelectionState != SelectionState.Selected)
        {
            _buyPressed = false;
            _sellPressed = false;
            return;
        }
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSell, ref _sellPressed, null))
            PadClick(MouseButton.Right);
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _buyPressed, null))
            PadClick(MouseButton.Left);
    }

    /// <summary>What the pad's buy (left) and refund (right) do on the selected element: a click of that button.</summary>
    protected virtual void PadClick(MouseButton button) =>
        OnPointerClick(new PointerEventData(EventSystem.Current) { Button = button });

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            UpdateAndShowTooltip();
    }

    public override Selectable? FindSelectableOnLeft() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnLeft : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnRight : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnUp : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Navigation.Mode == NavigationMode.Explicit ? Navigation.SelectOnDown : base.FindSelectableOnDown();

    /// <summary>On a touch screen a click that is not a short press (the end of a long press) does nothing.</summary>
    protected static bool TouchGuard() =>
        MainManager.CurrentControlScheme == EControlScheme.Touch
        && Platforms.Mobile.TouchController.Instance is { } touch && !touch.PressActive;

    /// <summary>Whether a click asks for a refund: the right button, or any click in the downgrade mode.</summary>
    protected static bool IsRefund(PointerEventData eventData) =>
        eventData.Button == MouseButton.Right || RuneCircle.Instance?.IsDowngrading == true;

    protected void ShowMessage(string key) => InfoMessageManager.Instance?.ShowInfoMessage(key, GameObject);
}
