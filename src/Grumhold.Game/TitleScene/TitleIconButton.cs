using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// What the title's round buttons share: no hover tooltip, but a label (<see cref="buttonTextObject"/>)
/// shown while the pointer is over the button or a key or pad player has it selected; Enter on a
/// selected button presses it (the pad's A is the selectable's own press).
/// </summary>
public abstract class TitleIconButton : IconButton, ISubmitHandler
{
    /// <summary>The label that names the button while it is hovered; none for a button without one.</summary>
    public GameObject? buttonTextObject;

    private bool _selectedByKeys;

    // In place of the selectable's own creation work: the title's buttons show no controller glyph.
    protected override void Awake() => buttonTextObject?.SetActive(false);

    protected override void CreateTooltipText()
    {
        _tooltipText = "";
        buttonTextObject?.SetActive(false);
    }

    /// <summary>Presses the button as a click does.</summary>
    public void Press() => SymbolClicked();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        buttonTextObject?.SetActive(true);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!_selectedByKeys)
            buttonTextObject?.SetActive(false);
    }

    // A selection the keys or the pad made names the button as hovering does; one a click made does not
    // (the pointer's own hover did, and leaving takes the label away).
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _selectedByKeys = eventData is not PointerEventData && MainManager.CurrentControlScheme != EControlScheme.Touch;
        if (_selectedByKeys)
            buttonTextObject?.SetActive(true);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        _selectedByKeys = false;
        buttonTextObject?.SetActive(false);
    }

    // The keyboard's submit on a selected button; the gamepad's is the selectable's own release.
    public void OnSubmit(BaseEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad && IsInteractable())
            SymbolClicked();
    }
}
