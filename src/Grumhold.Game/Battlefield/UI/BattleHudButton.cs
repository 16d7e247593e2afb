using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A small icon button of the battle HUD: pressed by a click, by its hotkey (the key bound to its
/// <see cref="symbolName"/>, unless the player is typing) or by the gamepad's submit; after the pointer
/// rests on it for a second it shows its tooltip at its corner. The press is the button's own.
/// </summary>
public abstract class BattleHudButton : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, ISubmitHandler
{
    private const float TooltipDelay = 1f;

    /// <summary>The binding name of the button's hotkey; empty for none.</summary>
    public string symbolName = "";
    public HudTooltip? tooltip;
    public Image? iconImage;

    private bool _hovering;
    private float _hoverTime;

    /// <summary>The tooltip's text, made when the button starts.</summary>
    public string TooltipText { get; protected set; } = "";

    /// <summary>The corner beside the button at which its tooltip opens.</summary>
    public abstract TooltipCorner Corner { get; }

    public abstract void SymbolClicked();

    protected abstract void CreateTooltipText();

    protected override void Start() => CreateTooltipText();

    protected override void Update()
    {
        if (BattleHotkeys.KeyFor(symbolName) is { } key && Input.GetKeyDown(key) && EventSystem.Current?.IsKeyboardOwned != true)
            SymbolClicked();
        if (!_hovering)
            return;
        _hoverTime += Time.UnscaledDeltaTime;
        if (_hoverTime >= TooltipDelay)
            ShowTooltip();
    }

    public virtual void ShowTooltip() => tooltip?.ShowAt(TooltipText, Transform.Position);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData?.Button == MouseButton.Left)
            SymbolClicked();
    }

    public void OnSubmit(BaseEventData eventData) => SymbolClicked();

    public void OnPointerEnter(PointerEventData eventData)
    {
        _hovering = true;
        _hoverTime = 0f;
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        _hovering = false;
        tooltip?.Hide();
    }

    protected static bool GamepadScheme => Common.MainManager.CurrentControlScheme == Common.EControlScheme.Gamepad;
}
