using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// An icon button: a click or the gamepad submit runs <see cref="RewiredSelectable.SymbolClicked"/>,
/// its hotkey (the key bound to <see cref="symbolName"/> in the settings) presses it unless the player
/// is typing, and a hover of <see cref="hoverActivationTime"/> seconds shows its tooltip text.
/// </summary>
public class IconButton : RewiredSelectable, IPointerClickHandler
{
    /// <summary>The key of its hotkey in the settings' keybindings; empty for none.</summary>
    public string symbolName = "";

    public string tooltipText = "";

    public float hoverActivationTime = 1f;

    protected bool _hover;

    protected float _hoverTime;

    /// <summary>Whether its hover tooltip shows now.</summary>
    public bool TooltipShown { get; private set; }

    protected override void Start()
    {
        base.Start();
        CreateTooltipText();
    }

    protected override void Update()
    {
        if (_hover)
        {
            _hoverTime += Time.UnscaledDeltaTime;
            if (_hoverTime >= hoverActivationTime && !TooltipShown)
                ShowTooltip();
        }
        if (IsInteractable() && !MainManager.Require().userIsTyping && HotkeyDown())
            HotkeyPressed();
        base.Update();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left && IsInteractable())
            SymbolClicked();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _hover = true;
        _hoverTime = 0f;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        EndHover();
    }

    /// <summary>Ends the hover and hides its tooltip.</summary>
    public void EndHover()
    {
        _hover = false;
        _hoverTime = 0f;
        TooltipShown = false;
    }

    protected virtual void HotkeyPressed() => SymbolClicked();

    protected virtual void CreateTooltipText()
    {
    }

    // The tooltip panel comes with the tooltips; until then the text is only kept.
    protected virtual void ShowTooltip() => TooltipShown = tooltipText.Length > 0;

    private bool HotkeyDown() =>
        symbolName.Length > 0
        && SaveDataManager.Instance?.playerSettings.keybindings.TryGetValue(symbolName, out var key) == true
        && key != KeyCode.None
        && Input.GetKeyDown(key);
}
