using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UI;

/// <summary>
/// The hotkey rebinding window: while it is open the keyboard belongs to it (no hotkey fires) and the
/// key held is recorded for <see cref="keyToSet"/>; the settings are saved when it closes, so every
/// rebinding and every reset is written at once.
/// </summary>
public sealed partial class HotkeySelectWindow : Behaviour
{
    /// <summary>The hotkey name being rebound.</summary>
    public string keyToSet = "";

    private static readonly KeyCode[] AllKeyCodes = [.. Enum.GetValues<KeyCode>().Distinct().Order()];

    private TextLabel? _hotkeyText;
    private string _pressKeyString = "";
    private string _hotkeyRemovedString = "";

    /// <summary>What the window's label shows.</summary>
    public string LabelText => _hotkeyText?.Text ?? "";

    protected override void Awake()
    {
        _hotkeyText = GameObject.GetComponentsInChildren<TextLabel>(includeInactive: true).FirstOrDefault(l => l.GameObject.Name == HotkeyTextName)
            ?? GameObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        _pressKeyString = "<color=green>" + MainMenuTexts.PressKey.Localized();
        _hotkeyRemovedString = "<color=red>" + BattlePreparationTexts.HotkeyRemoved.Localized();
        if (_hotkeyText is not null)
            _hotkeyText.Text = _pressKeyString;
    }

    protected override void OnEnable()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = true;
    }

    protected override void OnDisable()
    {
        SaveDataManager.Require().SavePlayerSettings(false);
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
    }

    // Codes in ascending order: a held mouse button ends the walk, so only keys below it count, and of
    // several held keys the highest-numbered one is left stored.
    protected override void Update()
    {
        if (SaveDataManager.Require().playerSettings.keybindings is not { } bindings || keyToSet.Length == 0)
            return;
        foreach (var code in AllKeyCodes)
        {
            if (code == KeyCode.None || !Input.GetKey(code))
                continue;
            if (code is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
                break;
            bindings[keyToSet] = code;
            if (_hotkeyText is not null)
                _hotkeyText.Text = "<color=#40c4ffff>" + code;
        }
    }

    public void ResetHotkey()
    {
        if (SaveDataManager.Require().playerSettings.keybindings is { } bindings && keyToSet.Length > 0)
            bindings[keyToSet] = KeyCode.None;
        if (_hotkeyText is not null)
            _hotkeyText.Text = _hotkeyRemovedString;
    }
}
