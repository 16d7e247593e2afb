using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    /// <summary>A summed stick and trigger deflection up to this squared length is a resting pad, not a player.</summary>
    private const float GamepadAxisThreshold = 0.01f;

    private bool _detectController;
    private Controller? _previousController;

    /// <summary>
    /// The scheme the player drives the interface with. A change is stored, announced (the scheme, then
    /// the tooltip visibility it implies), flagged for this frame and logged; writing the current scheme
    /// again does nothing at all.
    /// </summary>
    public static EControlScheme CurrentControlScheme
    {
        get => Shared.controlScheme;
        set
        {
            if (Shared.controlScheme == value)
                return;
            Shared.previousControlScheme = Shared.controlScheme;
            Shared.controlScheme = value;
            Shared.onControlSchemeChanged?.Invoke(value);
            Shared.onControllerTooltipVisibilityChanged?.Invoke(ShowTooltipForController);
            Shared.controlSchemeChanged = true;
            Log.Info("Changed ControlScheme to " + value);
        }
    }

    /// <summary>The scheme before the last change.</summary>
    public static EControlScheme PreviousControlScheme => Shared.previousControlScheme;

    /// <summary>True from a scheme change until the next frame's detection pass; interface elements react once.</summary>
    public static bool HasControlSchemeChanged => Shared.controlSchemeChanged;

    /// <summary>Whether a gamepad may take over the control scheme.</summary>
    public bool IsControllerDetectionOn => _detectController;

    /// <summary>Switches gamepad detection; switching it off gives the pointer back.</summary>
    public void SetControllerDetection(bool detect)
    {
        _detectController = detect;
        if (!detect)
            SystemCursor.ShowAndFree();
        Shared.onControllerDetectionChanged?.Invoke(detect);
    }

    /// <summary>
    /// Works out the scheme from this frame's input. With <paramref name="onlyUpdateKeyboardOrMouse"/> only
    /// a keyboard or mouse can change it (detection is off, but the player may come back to the mouse).
    /// Nothing ever selects <see cref="EControlScheme.Keyboard"/>.
    /// </summary>
    public void UpdateControlScheme(bool onlyUpdateKeyboardOrMouse)
    {
        Shared.controlSchemeChanged = false;
        switch (Shared.currentPlatform)
        {
            case EPlatform.Switch:
                CurrentControlScheme = EControlScheme.Gamepad;
                return;
            case EPlatform.Android or EPlatform.Ios:
                CurrentControlScheme = EControlScheme.Touch;
                return;
        }

        var controller = Input.LastActiveController;
        if (controller is null)
            return;
        bool keyboardOrMouse = controller.Type is ControllerType.Keyboard or ControllerType.Mouse;
        if (onlyUpdateKeyboardOrMouse && !keyboardOrMouse)
            return;

        if (controller.Type == ControllerType.Joystick && Shared.controlScheme != EControlScheme.Gamepad)
        {
            if (controller.GetAnyButtonUp())
            {
                CurrentControlScheme = EControlScheme.Gamepad;
                return;
            }
            if (SummedGamepadAxes().LengthSquared() > GamepadAxisThreshold)
            {
                CurrentControlScheme = EControlScheme.Gamepad;
                SystemCursor.HideAndLock();
            }
        }
        else if (keyboardOrMouse && Shared.controlScheme != EControlScheme.Mouse && controller.GetAnyButtonDown())
        {
            CurrentControlScheme = EControlScheme.Mouse;
            SystemCursor.ShowAndFree();
        }

        if (controller != _previousController)
        {
            _previousController = controller;
            Shared.onControllerChanged?.Invoke(controller);
        }
    }

    private static Vector2 SummedGamepadAxes()
    {
        var player = Input.Player;
        return player.GetAxis2D(InputActionId.UiHorizontal, InputActionId.UiVertical)
            + player.GetAxis2D(InputActionId.UiScroll, InputActionId.UiPan)
            + player.GetAxis2D(InputActionId.NextView, InputActionId.PreviousView);
    }
}
