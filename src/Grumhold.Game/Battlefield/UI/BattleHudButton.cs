using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A small icon button of the battle HUD, on the game's shared icon button: pressed by a click, by its
/// hotkey (the key bound to its <see cref="IconButton.symbolName"/>, unless the player is typing) or by
/// the gamepad while selected, and a right click opens the window that rebinds its hotkey. After the
/// pointer rests on it for a second, or as soon as a gamepad selects it, the HUD's shared tooltip opens
/// at the button's corner with the hotkey line. Its plate lights up under the pointer or the selection.
/// </summary>
public abstract class BattleHudButton : IconButton, ISubmitHandler
{
    /// <summary>The HUD's shared tooltip, which every control of the battle screen takes over in turn.</summary>
    public HudTooltip? hudTooltip;
    public Image? iconImage;

    /// <summary>The corner beside the button at which its tooltip opens.</summary>
    public abstract TooltipCorner Corner { get; }

    /// <summary>The press, as the game's buttons make it.</summary>
    protected abstract override void SymbolClicked();

    protected abstract override void CreateTooltipText();

    /// <summary>Presses the button as a left click does.</summary>
    public void Press() => SymbolClicked();

    /// <summary>Shows the tooltip beside the button, on the side its corner names.</summary>
    public override void ShowTooltip()
    {
        if (hudTooltip is null || _tooltipText.Length == 0)
            return;
        string text = BuildTooltipText();
        var corners = RectTransform.GetWorldCorners();
        float left = corners.Min(c => c.X), right = corners.Max(c => c.X);
        float bottom = corners.Min(c => c.Y), top = corners.Max(c => c.Y);
        // The tooltip hangs from its top-left corner; it is laid out first so its size is known.
        hudTooltip.ShowAt(text, new System.Numerics.Vector3(left, bottom, 0f));
        var size = hudTooltip.GetComponent<RectTransform>()?.GetWorldCorners() is { } t
            ? new System.Numerics.Vector2(t.Max(c => c.X) - t.Min(c => c.X), t.Max(c => c.Y) - t.Min(c => c.Y))
            : System.Numerics.Vector2.Zero;
        float x = Corner is TooltipCorner.TopLeft or TooltipCorner.BottomLeft ? left - size.X : right;
        float y = Corner is TooltipCorner.TopLeft or TooltipCorner.TopRight ? top + size.Y : bottom;
        // No room above (the buttons stand under the top band): it opens below instead.
        if (y > UiScreen.Size.Y)
            y = bottom;
        else if (y - size.Y < 0f)
            y = top + size.Y;
        hudTooltip.ShowAt(text, new System.Numerics.Vector3(x, y, 0f));
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsInteractable())
            return;
        base.OnPointerClick(eventData);
        if (eventData.Button != MouseButton.Right)
            hudTooltip?.Hide();
    }

    // The keyboard's submit on a selected button; the gamepad's is the selectable's own release.
    public void OnSubmit(BaseEventData eventData)
    {
        if (!GamepadScheme)
            SymbolClicked();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (!HasSelection || !GamepadScheme)
            hudTooltip?.Hide();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (GamepadScheme)
            ShowTooltip();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (IsPointerInside || HasSelection)
            hudTooltip?.Hide();
    }

    protected static bool GamepadScheme => Common.MainManager.CurrentControlScheme == Common.EControlScheme.Gamepad;
}
