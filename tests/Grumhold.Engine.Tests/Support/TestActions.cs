/*
 * Defines the action numbers of the sample project and builds the input map that uses them. Map
 * first declares the actions and then binds keys, buttons and axes to them by the same numbers.
 * InputScript and TestProject both take their input setup from here.
 */
using Grumhold.Engine.Input;
using static Grumhold.Engine.Input.ActionBinding;

namespace Grumhold.Engine.Tests;

/// <summary>The sample project's input actions and bindings: menu navigation, a trigger view, a hotkey
/// without a gamepad button, and a stick.</summary>
internal static class TestActions
{
    /// <summary>
    /// The numbers have gaps, so they identify actions and are not positions in the list that Map
    /// passes.
    /// </summary>
    public const int UiSubmit = 0;
    public const int UiCancel = 1;
    public const int UiHorizontal = 6;
    public const int UiVertical = 7;
    public const int NextView = 16;
    public const int Inventory = 17;
    public const int LeftStick = 32;

    /// <summary>
    /// The order is horizontal, vertical, submit, cancel, which is not the numeric order of the
    /// constants.
    /// </summary>
    public static UiActions Ui => new(UiHorizontal, UiVertical, UiSubmit, UiCancel);

    /// <summary>
    /// Builds a new map on each call, so bindings changed in one test do not reach another.
    /// </summary>
    public static InputMap Map()
    {
        var map = new InputMap(
        [
            new(UiSubmit, nameof(UiSubmit), InputActionType.Button),
            new(UiCancel, nameof(UiCancel), InputActionType.Button),
            new(UiHorizontal, nameof(UiHorizontal), InputActionType.Axis),
            new(UiVertical, nameof(UiVertical), InputActionType.Axis),
            new(NextView, nameof(NextView), InputActionType.Axis),
            new(Inventory, nameof(Inventory), InputActionType.Button),
            new(LeftStick, nameof(LeftStick), InputActionType.Axis),
        ]);
        // An axis action takes a pair of digital inputs by giving one of them Pole.Negative:
        // RightArrow pushes UiHorizontal up, LeftArrow pushes it down. LeftStickX drives both
        // UiHorizontal and LeftStick.
        map.Bind(
            Pad(UiSubmit, GamepadButton.A), Key(UiSubmit, KeyCode.Return), Key(UiSubmit, KeyCode.KeypadEnter),
            Pad(UiCancel, GamepadButton.B), Key(UiCancel, KeyCode.Escape),
            PadAxis(UiHorizontal, GamepadAxis.LeftStickX),
            Pad(UiHorizontal, GamepadButton.DPadRight), Pad(UiHorizontal, GamepadButton.DPadLeft, Pole.Negative),
            Key(UiHorizontal, KeyCode.RightArrow), Key(UiHorizontal, KeyCode.LeftArrow, Pole.Negative),
            PadAxis(UiVertical, GamepadAxis.LeftStickY),
            Pad(UiVertical, GamepadButton.DPadUp), Pad(UiVertical, GamepadButton.DPadDown, Pole.Negative),
            Key(UiVertical, KeyCode.UpArrow), Key(UiVertical, KeyCode.DownArrow, Pole.Negative),
            PadAxis(NextView, GamepadAxis.RightTrigger),
            PadAxis(LeftStick, GamepadAxis.LeftStickX));
        return map;
    }
}
