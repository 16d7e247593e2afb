using Grumhold.Engine.Input;
using static Grumhold.Engine.Input.ActionBinding;
using static Grumhold.Game.Common.InputActionId;

namespace Grumhold.Game.Common;

/// <summary>
/// The shipped controller configuration. Game input through actions matters mostly with a gamepad (the
/// selectables react only in the gamepad scheme); the keyboard gets menu navigation and the mouse
/// wheel scrolls. The hall actions (<see cref="Inventory"/> to <see cref="Raid"/>) have keyboard hotkeys
/// of their own in the settings and no gamepad button.
/// </summary>
public static class DefaultInputMap
{
    public static InputMap Create()
    {
        var map = new InputMap(All);
        map.Bind(
            Pad(UiSubmit, GamepadButton.A), Key(UiSubmit, KeyCode.Return), Key(UiSubmit, KeyCode.KeypadEnter),
            Pad(UiCancel, GamepadButton.B), Key(UiCancel, KeyCode.Escape),
            // Start is the pause alone: the hall bar's menu on the halls, the pause button in battle.
            Pad(UiPause, GamepadButton.Start),
            // The view button locks an item in the inventory and switches the battle camera's mode; on the
            // event map it opens a battle card's obtainable items. No screen reads both of its actions.
            Pad(ToggleLockItem, GamepadButton.Back),
            Pad(UiSelect, GamepadButton.Back),
            Pad(PreviousTab, GamepadButton.LeftShoulder),
            Pad(NextTab, GamepadButton.RightShoulder),
            PadAxis(UiHorizontal, GamepadAxis.LeftStickX),
            Pad(UiHorizontal, GamepadButton.DPadRight), Pad(UiHorizontal, GamepadButton.DPadLeft, Pole.Negative),
            Key(UiHorizontal, KeyCode.RightArrow), Key(UiHorizontal, KeyCode.LeftArrow, Pole.Negative),
            PadAxis(UiVertical, GamepadAxis.LeftStickY),
            Pad(UiVertical, GamepadButton.DPadUp), Pad(UiVertical, GamepadButton.DPadDown, Pole.Negative),
            Key(UiVertical, KeyCode.UpArrow), Key(UiVertical, KeyCode.DownArrow, Pole.Negative),
            Pad(UiUpButton, GamepadButton.DPadUp),
            Pad(UiDownButton, GamepadButton.DPadDown),
            Pad(UiLeftButton, GamepadButton.DPadLeft),
            Pad(UiRightButton, GamepadButton.DPadRight),
            Pad(UiSell, GamepadButton.X),
            Pad(UiSecondaryAction, GamepadButton.Y),
            // On the clan screen, released over the selected banner: X renames its clan, Y opens its rune circle.
            Pad(EditName, GamepadButton.X),
            Pad(ShowRuneCircle, GamepadButton.Y),
            PadAxis(PreviousView, GamepadAxis.LeftTrigger),
            PadAxis(NextView, GamepadAxis.RightTrigger),
            Pad(ToggleInfo, GamepadButton.RightStick),
            Pad(ToggleDetails, GamepadButton.LeftStick),
            PadAxis(UiScroll, GamepadAxis.RightStickY), MouseAxis(UiScroll, ControllerElement.MouseWheel),
            PadAxis(UiPan, GamepadAxis.RightStickX),
            PadAxis(LeftStick, GamepadAxis.LeftStickX),
            PadAxis(RightStick, GamepadAxis.RightStickX));
        return map;
    }
}
