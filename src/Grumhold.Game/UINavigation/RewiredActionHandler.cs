using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Turns one gamepad action into an event a screen binds: fired on a press of the chosen kind, only in
/// the gamepad scheme and, when limited, only while one of its layers is current.
/// </summary>
public sealed class RewiredActionHandler : Behaviour
{
    private bool _pressedButton;
    private float _pressedDownTime;

    public int InputAction { get; set; } = InputActionId.None;

    public PressBehaviour ActivateOnPressBehaviour { get; set; } = PressBehaviour.Any;

    public bool OnlyActivateWhenLayerActive { get; set; }

    /// <summary>The layers of which one must be current (an empty list never is).</summary>
    public List<NavigationLayer> NavigationLayers { get; set; } = [];

    public UiEvent OnActionTriggered { get; } = new();

    protected override void Update()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (OnlyActivateWhenLayerActive && (NavigationLayer.CurrentLayer is not { } current || !NavigationLayers.Contains(current)))
            return;
        if (InputAction != InputActionId.None
            && RewiredHelper.CheckActionUp(Engine.Input.Input.Player, InputAction, ref _pressedButton, ActivateOnPressBehaviour,
                ref _pressedDownTime, RewiredSelectable.HoldDuration, RewiredSelectable.HoldDuration, null, null))
            OnActionTriggered.Invoke();
    }
}
