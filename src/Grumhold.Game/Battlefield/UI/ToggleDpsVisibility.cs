using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Shows none, either or both damage meters. The two meter buttons flip one each; the gamepad's
/// action steps through None, Dwarves, Enemies, Both. The choice is kept in the settings.
/// </summary>
public partial class ToggleDpsVisibility : Behaviour
{
    public GameObject? _dwarvesDpsWindow;
    public GameObject? _enemyDpsWindow;
    /// <summary>The gamepad action that steps through the options; none means no gamepad shortcut.</summary>
    public int? gamepadAction;

    private DpsVisibleOptions _currentOption;

    public DpsVisibleOptions CurrentOption => _currentOption;

    protected override void Start() => DetermineStartupOption();

    protected override void Update()
    {
        // The shortcut is the gamepad's only: with mouse and keyboard the buttons do it.
        if (gamepadAction is { } action && MainManager.CurrentControlScheme == EControlScheme.Gamepad
            && Input.Player.GetButtonDown(action))
            Toggle();
    }

    public void DetermineStartupOption()
    {
        var settings = SaveDataManager.Require().playerSettings;
        _currentOption = DpsVisibleOptions.None;
        if (settings.dpsMeterDwarves == "on")
            _currentOption |= DpsVisibleOptions.Dwarves;
        if (settings.dpsMeterEnemy == "on")
            _currentOption |= DpsVisibleOptions.Enemies;
        UpdateVisuals();
    }

    /// <summary>The next option, Both wrapping to None; saved and shown.</summary>
    public void Toggle()
    {
        GoToNextState();
        SaveSettings();
        UpdateVisuals();
    }

    public void GoToNextState() => _currentOption = (DpsVisibleOptions)(((int)_currentOption + 1) % 4);

    public void ToggleDwarves()
    {
        _currentOption ^= DpsVisibleOptions.Dwarves;
        SaveSettings();
        UpdateVisuals();
    }

    public void ToggleEnemies()
    {
        _currentOption ^= DpsVisibleOptions.Enemies;
        SaveSettings();
        UpdateVisuals();
    }

    public void SaveSettings()
    {
        var settings = SaveDataManager.Require().playerSettings;
        settings.dpsMeterDwarves = _currentOption.HasFlag(DpsVisibleOptions.Dwarves) ? "on" : "off";
        settings.dpsMeterEnemy = _currentOption.HasFlag(DpsVisibleOptions.Enemies) ? "on" : "off";
    }

    public void UpdateVisuals()
    {
        _dwarvesDpsWindow?.SetActive(_currentOption.HasFlag(DpsVisibleOptions.Dwarves));
        _enemyDpsWindow?.SetActive(_currentOption.HasFlag(DpsVisibleOptions.Enemies));
    }
}
