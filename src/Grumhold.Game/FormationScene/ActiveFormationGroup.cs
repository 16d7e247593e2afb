using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.FormationScene;

/// <summary>
/// The row of the four battle formations. The button of the formation in use shows active; the one
/// under the pointer (or the pad's selection) shows its hover look; choosing one makes it the clan's
/// formation at once.
/// </summary>
public sealed class ActiveFormationGroup : Behaviour
{
    /// <summary>The looks of a button at rest, under the pointer and in use: its plate and the plate's tint.</summary>
    public UiSpriteRef? buttonIdle;
    public UiSpriteRef? buttonHover;
    public UiSpriteRef? buttonActive;
    public Color idleColor = new(0.55f, 0.55f, 0.6f);
    public Color hoverColor = new(0.85f, 0.85f, 0.9f);
    public Color activeColor = new(1f, 0.85f, 0.45f);

    public List<ActiveFormationButton> formationButtons = [];
    public ActiveFormationButton? selectedButton;
    public NavigationLayer? _navigationLayer;

    private Action? _layerSelected;

    protected override void OnEnable()
    {
        MainManager.OnControlSchemeChanged += ControlSchemeChanged;
        if (_navigationLayer is not null)
        {
            _layerSelected ??= SelectActiveFormation;
            _navigationLayer.OnLayerSelected += _layerSelected;
        }
        SelectActiveFormation();
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= ControlSchemeChanged;
        if (_navigationLayer is not null && _layerSelected is not null)
            _navigationLayer.OnLayerSelected -= _layerSelected;
    }

    protected override void Start() => ResetButtons();

    // The keyboard drives the pointer's scheme, where nothing holds the selection: the first arrow key
    // gives it to the formation in use, and from there the arrows and Enter move over the hall.
    protected override void Update()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad || !UINavigation.KeyboardSelection.ArrowPressed())
            return;
        if (EventSystem.Current is { CurrentSelectedGameObject: null } events && (_navigationLayer is null || NavigationLayer.CurrentLayer == _navigationLayer)
            && selectedButton is { } button && button.GameObject.ActiveInHierarchy)
            events.SetSelectedGameObject(button.GameObject);
    }

    public void Subscribe(ActiveFormationButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!formationButtons.Contains(button))
            formationButtons.Add(button);
    }

    /// <summary>Makes the button's formation the clan's: stored at once, and the phalanx speeds worked out again.</summary>
    public void OnButtonSelected(ActiveFormationButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        selectedButton = button;
        ResetButtons();
        Look(button, buttonActive, activeColor, Color.White);
        MainManager.Require().activeFormation = button.activeFormation;
        ClanManager.Require().ClearPhalanxSpeeds();
    }

    public void OnButtonEnter(ActiveFormationButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        ResetButtons();
        if (button != selectedButton)
            Look(button, buttonHover, hoverColor, Color.Black);
    }

    public void OnButtonExit(ActiveFormationButton button) => ResetButtons();

    /// <summary>Every button but the one in use back to rest.</summary>
    public void ResetButtons()
    {
        foreach (var button in formationButtons)
        {
            if (button != selectedButton)
                Look(button, buttonIdle, idleColor, Color.Black);
        }
    }

    /// <summary>
    /// With a pad, the formation in use takes the selection on entering the hall, unless the layer
    /// remembers what the player had selected there.
    /// </summary>
    public void SelectActiveFormation()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (_navigationLayer is { RememberLastSelection: true, LastSelectedGameObject: not null })
            return;
        if (selectedButton is { } button && button.GameObject.ActiveInHierarchy)
            EventSystem.Current?.SetSelectedGameObject(button.GameObject);
    }

    private void ControlSchemeChanged(EControlScheme scheme) => SelectActiveFormation();

    private static void Look(ActiveFormationButton button, UiSpriteRef? plate, Color tint, Color symbolColor)
    {
        if (button.background is { } background)
        {
            if (plate is not null)
                background.Sprite = plate;
            background.Color = tint;
        }
        if (button.symbol is { } symbol)
            symbol.Color = symbolColor;
    }
}
