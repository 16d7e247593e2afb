/*
 * Connects one formation's button to its group, which is told of each choice, hover and exit.
 * Awake subscribes the button and reports it as selected if its formation is the one in force;
 * mouse, submit and symbol clicks later end in the same OnButtonSelected call. Hovering also
 * drives the shared tooltip.
 */
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.FormationScene;

/// <summary>One of the four battle formations: a click, a tap, Enter or A makes it the clan's.</summary>
public sealed class ActiveFormationButton : RewiredSelectable, IPointerEnterHandler, IPointerExitHandler, IPointerClickHandler, ISubmitHandler
{
    public ActiveFormationGroup? formationGroup;
    public Image? background;
    public Image? symbol;
    public MainManager.ActiveFormation activeFormation;
    public TooltipInfoFormation? _tooltip;

    protected override void Awake()
    {
        base.Awake();
        // A tooltip, group or background assigned beforehand is kept; only missing ones are looked
        // up.
        _tooltip ??= Findable.FindableManager.Instance?.GetFindable<TooltipInfoFormation>(GameObject);
        Transition = SelectableTransition.None;
        formationGroup ??= GameObject.GetComponentInParent<ActiveFormationGroup>();
        background ??= GameObject.GetComponent<Image>();
        if (formationGroup is null)
            return;
        // Subscribed before the selection below, so the group already knows the button it is told
        // about.
        formationGroup.Subscribe(this);
        if (activeFormation == MainManager.Require().activeFormation)
            formationGroup.OnButtonSelected(this);
    }

    protected override void SymbolClicked() => formationGroup?.OnButtonSelected(this);

    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Other mouse buttons are ignored, as is a click while the button is not interactable.
        if (eventData.Button == Engine.Input.MouseButton.Left && IsInteractable())
            formationGroup?.OnButtonSelected(this);
    }

    public void OnSubmit(BaseEventData eventData)
    {
        if (IsInteractable())
            formationGroup?.OnButtonSelected(this);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        formationGroup?.OnButtonEnter(this);
        _tooltip?.GenerateActiveFormationTooltip(activeFormation);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        formationGroup?.OnButtonExit(this);
        _tooltip?.HideTooltip();
    }

    protected override void OnDisable()
    {
        // Hides the tooltip without relying on a pointer exit, for a button disabled while
        // hovered.
        _tooltip?.HideTooltip();
        base.OnDisable();
    }
}
