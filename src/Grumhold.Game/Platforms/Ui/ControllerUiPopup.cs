/*
 * Turns a tap of one gamepad action into opening or closing a window, and fills that window with
 * buttons. Start closes the window and runs InitPopup, which pairs _popupEntries with
 * _instantiatedButtons by index; opening does not run it again. A clicked button comes back
 * through DisablePopup. Two static events are followed while the component is enabled: leaving the
 * gamepad closes the window, and a change of navigation layer may move the selection to the first
 * button.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// A small window of commands a gamepad player opens with a short press (a tap) of one action, by
/// default "select"; a second tap closes it. The commands on offer are settled when the popup is first
/// shown. While the game is paused the window opens at once, since its fade would not run.
/// </summary>
public sealed class ControllerUiPopup : Behaviour
{
    public const float ShortPressThreshold = 0.2f;
    public const float LongPressThreshold = 0.8f;

    public Func<Transform, ControllerUiPopupButton>? _buttonPrefab;
    public Transform? _buttonParent;
    public CloseableWindow? _closeableWindow;
    public int _actionId = InputActionId.UiSelect;
    public bool _keepPopupOpenAfterClick;
    public NavigationLayer? _navigationLayer;
    /// <summary>
    /// When set, a tap opens the window only while _otherNavigationLayer is current;
    /// _navigationLayer is used for the selection instead.
    /// </summary>
    public bool _onlyEnableWhenNavigationLayerActive;
    public NavigationLayer? _otherNavigationLayer;
    public List<ControllerUiPopupEntry> _popupEntries = [];
    public readonly List<ControllerUiPopupButton> _instantiatedButtons = [];
    /// <summary>
    /// Together with _selectDownTime, this carries the state of a press from frame to frame for
    /// CheckActionUp.
    /// </summary>
    private bool _selectPressed;
    private float _selectDownTime;

    protected override void Start()
    {
        _closeableWindow?.CloseWindow();
        InitPopup();
    }

    protected override void OnEnable()
    {
        MainManager.OnControlSchemeChanged += OnControlSchemeChanged;
        NavigationLayer.OnCurrentLayerChanged += OnNavigationLayerChanged;
        // The layer may already be current before the subscription, so the selection is checked
        // once by hand.
        OnNavigationLayerChanged();
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= OnControlSchemeChanged;
        NavigationLayer.OnCurrentLayerChanged -= OnNavigationLayerChanged;
    }

    public void InitPopup()
    {
        for (int i = 0; i < _popupEntries.Count; i++)
        {
            var entry = _popupEntries[i];
            var button = GetOrCreateButton(i);
            if (button is null)
                continue;
            // An entry that is not offered keeps its inactive button, so button i still belongs to
            // entry i.
            button.GameObject.SetActive(entry.MeetsConditions());
            button.InitButton(entry.LocalisationTable, entry.LocalisationKey, this, entry.Callback);
        }
        // A shorter list leaves buttons over: with five buttons and three entries, those at 3 and
        // 4 are hidden.
        for (int i = _popupEntries.Count; i < _instantiatedButtons.Count; i++)
            _instantiatedButtons[i].GameObject.SetActive(false);
        NavigationHelper.SetDirectionalNavigation(_instantiatedButtons, EDirection.Down);
    }

    public ControllerUiPopupButton? GetOrCreateButton(int index)
    {
        // InitPopup asks in rising order, so a new button lands at the index asked for; skipping
        // ahead would break that pairing.
        if (index < _instantiatedButtons.Count)
            return _instantiatedButtons[index];
        if (_buttonPrefab is null || _buttonParent is null)
            return null;
        var button = _buttonPrefab(_buttonParent);
        _instantiatedButtons.Add(button);
        return button;
    }

    public void DisablePopup()
    {
        if (!_keepPopupOpenAfterClick)
            _closeableWindow?.CloseWindow();
    }

    public void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (scheme != EControlScheme.Gamepad)
            _closeableWindow?.CloseWindow();
    }

    public void OnNavigationLayerChanged()
    {
        if (_navigationLayer is not null && NavigationLayer.CurrentLayer == _navigationLayer && _buttonParent is { ChildCount: > 0 })
            EventSystem.Current?.SetSelectedGameObject(_buttonParent.GetChild(0).GameObject);
    }

    protected override void Update()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || _closeableWindow is null)
            return;
        if (!RewiredHelper.CheckActionUp(Input.Player, _actionId, ref _selectPressed, PressBehaviour.Short, ref _selectDownTime,
                ShortPressThreshold, LongPressThreshold, null, null))
            return;
        // Tested before HasWindowsOpen, so that an open window can still be closed by the tap.
        if (_closeableWindow.IsActiveAndEnabled)
        {
            _closeableWindow.CloseWindow();
            return;
        }
        if (CloseableWindow.HasWindowsOpen || (_onlyEnableWhenNavigationLayerActive && NavigationLayer.CurrentLayer != _otherNavigationLayer))
            return;
        _closeableWindow.GameObject.SetActive(true);
        if (Time.TimeScale != 0f)
            _closeableWindow.OpenWindow();
        else
            _closeableWindow.OpenInstant();
    }
}
