namespace Grumhold.Game.UI;

/// <summary>The icon inside the rebinding window that removes the hotkey being rebound.</summary>
public class HotkeyIconReset : IconButton
{
    private HotkeySelectWindow? _hotkeySelectWindow;

    protected override void Awake()
    {
        base.Awake();
        _hotkeySelectWindow = GameObject.GetComponentInParent<HotkeySelectWindow>();
    }

    // No tooltip.
    protected override void CreateTooltipText()
    {
    }

    protected override void SymbolClicked() => _hotkeySelectWindow?.ResetHotkey();
}
