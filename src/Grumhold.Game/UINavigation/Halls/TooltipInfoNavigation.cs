/*
 * Fills the tooltip that a hall bar's symbols open, joining a hall's description with the key its
 * hotkey is bound to. Awake looks the texts up once and keeps them by option name or text key;
 * ShowTooltipForNavigation puts them together with the current binding and shows the result. A
 * flag shared by Start and UpdateLayoutAndActivate keeps a first showing from being undone.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>The hall bar's tooltip: the hall's description and a line naming its hotkey.</summary>
public sealed class TooltipInfoNavigation : BaseTooltip
{
    private readonly Dictionary<string, string> _localizedStrings = [];
    private bool _started;

    /// <summary>The text last shown.</summary>
    public string Text { get; private set; } = "";

    protected override void Awake()
    {
        base.Awake();
        tooltipText ??= GameObject.GetComponentInChildren<TextLabel>(true);
        foreach (var (option, key) in NavigationPanel.DESCRIPTION_KEY)
            _localizedStrings[EnumNames<NavigationOption>.Name(option)] = BattlePreparationTexts.Key(key).LocalizedOrKey();
        foreach (var key in (string[])[IconButton.HotkeyKey, IconButton.HotkeyNotSetKey, IconButton.HotkeySetInfoKey])
            _localizedStrings[key] = BattlePreparationTexts.Key(key).LocalizedOrKey();
    }

    protected override void Start()
    {
        base.Start();
        // Hides the tooltip at first, unless it was already shown: a Start that runs only after
        // that showing must not close it again.
        if (!_started)
            GameObject.SetActive(false);
        _started = true;
    }

    public void ShowTooltipForNavigation(NavigationOption navigationOption)
    {
        // The "not set" text stays only when the settings hold no entry for this hall's hotkey
        // name; the binding is read at each showing, so a rebound key appears the next time.
        string key = _localizedStrings.GetValueOrDefault(IconButton.HotkeyNotSetKey, "");
        // A binding of None shows that code's name, as any other bound key does.
        if (SaveDataManager.Instance?.playerSettings.keybindings is { } bindings
            && bindings.TryGetValue(NavigationPanel.HotkeyName(navigationOption), out var code))
            key = EnumNames<KeyCode>.Name(code);
        Text = _localizedStrings.GetValueOrDefault(EnumNames<NavigationOption>.Name(navigationOption), "")
            + "\n\n<size=80%><color=#fadd8cff>" + _localizedStrings.GetValueOrDefault(IconButton.HotkeyKey, "") + ": " + key + " "
            + _localizedStrings.GetValueOrDefault(IconButton.HotkeySetInfoKey, "") + "</color>";
        if (tooltipText is not null)
            tooltipText.Text = Text;
        UpdateLayoutAndActivate();
    }

    public void UpdateLayoutAndActivate()
    {
        // Set before activation, since Start may run only once the object is active and would
        // otherwise hide it.
        _started = true;
        GameObject.SetActive(true);
        if (GameObject.GetComponent<RectTransform>() is { } rect)
            LayoutRebuilder.ForceRebuildLayoutImmediate(rect);
    }
}
