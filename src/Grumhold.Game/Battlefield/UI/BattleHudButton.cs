using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A small icon button of the battle HUD: pressed by a click, by its hotkey (the key bound to its
/// <see cref="symbolName"/>, unless the player is typing) or by the gamepad's submit while selected;
/// after the pointer rests on it for a second, or as soon as a gamepad selects it, it shows its tooltip
/// at its corner. It is a selectable, so the gamepad reaches it by the directional navigation and its
/// plate lights up under the pointer or the selection. The press is the button's own.
/// </summary>
public abstract class BattleHudButton : Selectable, IPointerClickHandler, ISubmitHandler
{
    private const float TooltipDelay = 1f;

    /// <summary>The binding name of the button's hotkey; empty for none.</summary>
    public string symbolName = "";
    public HudTooltip? tooltip;
    public Image? iconImage;

    private bool _hovering;
    private bool _selected;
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
        base.Update();
        if (BattleHotkeys.KeyFor(symbolName) is { } key && Input.GetKeyDown(key) && EventSystem.Current?.IsKeyboardOwned != true)
            SymbolClicked();
        if (_selected)
        {
            ShowTooltip();
            return;
        }
        if (!_hovering)
            return;
        _hoverTime += Time.UnscaledDeltaTime;
        if (_hoverTime >= TooltipDelay)
            ShowTooltip();
    }

    /// <summary>Shows the tooltip beside the button, on the side its corner names.</summary>
    public virtual void ShowTooltip()
    {
        if (tooltip is null || TooltipText.Length == 0)
            return;
        var corners = RectTransform.GetWorldCorners();
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        float bottom = corners.Min(c => c.Y), top = corners.Max(c => c.Y);
        // The tooltip hangs from its top-left corner; it is laid out first so its size is known.
        tooltip.ShowAt(TooltipText, new System.Numerics.Vector3(left, bottom, 0f));
        var size = tooltip.GetComponent<RectTransform>()?.GetWorldCorners() is { } t
            ? new System.Numerics.Vector2(t.Max(c => c.X) - t.Min(c => c.X), t.Max(c => c.Y) - t.Min(c => c.Y))
            : System.Numerics.Vector2.Zero;
        float x = Corner is TooltipCorner.TopLeft or TooltipCorner.BottomLeft ? left - size.X : right;
        float y = Corner is TooltipCorner.TopLeft or TooltipCorner.TopRight ? top + size.Y : bottom;
        // No room above (the buttons stand under the top band): it opens below instead.
        if (y > UiScreen.Size.Y)
            y = bottom;
        else if (y - size.Y < 0f)
            y = top + size.Y;
        tooltip.ShowAt(TooltipText, new System.Numerics.Vector3(x, y, 0f));
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData?.Button == MouseButton.Left && IsInteractable())
            SymbolClicked();
    }

    public void OnSubmit(BaseEventData eventData) => SymbolClicked();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _hovering = true;
        _hoverTime = 0f;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _hovering = false;
        if (!_selected)
            tooltip?.Hide();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _selected = GamepadScheme;
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        if (_selected)
            tooltip?.Hide();
        _selected = false;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_hovering || _selected)
            tooltip?.Hide();
        _hovering = _selected = false;
    }

    protected static bool GamepadScheme => Common.MainManager.CurrentControlScheme == Common.EControlScheme.Gamepad;
}
