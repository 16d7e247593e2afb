/*
 * Numbers the input actions and lists each with its name and kind. DefaultInputMap.Create builds
 * its InputMap from All and binds buttons, keys and axes to these ids, while GameProjectSettings
 * hands the engine the four for menu movement, submit and cancel. The constants run from 0 to 33
 * without a gap, and each entry of All sits at the index equal to its id. A new action keeps that
 * order with id 34 and an entry at the end of All; it reacts to a device only once a binding names
 * it.
 */
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The input action ids that game code and the controller configuration share. The numbers are fixed:
/// scene data stores them per element.
/// </summary>
public static class InputActionId
{
    /// <summary>
    /// Zero is a real action, so an id field left at its default means submit, not None.
    /// </summary>
    public const int UiSubmit = 0;
    public const int UiCancel = 1;
    public const int UiPause = 2;
    public const int UiSelect = 3;
    public const int PreviousTab = 4;
    public const int NextTab = 5;
    /// <summary>
    /// Signed axis: right is positive, and D-pad left and the left arrow are bound with
    /// Pole.Negative.
    /// </summary>
    public const int UiHorizontal = 6;
    public const int UiVertical = 7;
    /// <summary>
    /// Sits at 8, not 0, and is a Button entry in All like the others, but DefaultInputMap binds
    /// nothing to it.
    /// </summary>
    public const int None = 8;
    /// <summary>
    /// The D-pad feeds these four buttons and the two axes above, so pressing up drives both
    /// UiUpButton and UiVertical.
    /// </summary>
    public const int UiUpButton = 9;
    public const int UiDownButton = 10;
    public const int UiLeftButton = 11;
    public const int UiRightButton = 12;
    public const int UiSell = 13;
    public const int UiSecondaryAction = 14;
    public const int PreviousView = 15;
    public const int NextView = 16;
    public const int Inventory = 17;
    public const int Forge = 18;
    public const int Storage = 19;
    public const int Tavern = 20;
    public const int Recruit = 21;
    public const int Shop = 22;
    public const int Fight = 23;
    public const int Raid = 24;
    public const int ToggleInfo = 25;
    /// <summary>
    /// Shares the gamepad's Back button with UiSelect, so a screen reading both would react twice
    /// to one press.
    /// </summary>
    public const int ToggleLockItem = 26;
    public const int UiScroll = 27;
    public const int EditName = 28;
    public const int ShowRuneCircle = 29;
    public const int UiPan = 30;
    /// <summary>
    /// Bound only to the stick's horizontal axis, which also feeds UiPan; LeftStick likewise shares
    /// its source with UiHorizontal.
    /// </summary>
    public const int RightStick = 31;
    public const int LeftStick = 32;
    public const int ToggleDetails = 33;

    /// <summary>Every action with its name and kind, in id order.</summary>
    public static IReadOnlyList<InputAction> All { get; } =
    [
        new(UiSubmit, nameof(UiSubmit), InputActionType.Button),
        new(UiCancel, nameof(UiCancel), InputActionType.Button),
        new(UiPause, nameof(UiPause), InputActionType.Button),
        new(UiSelect, nameof(UiSelect), InputActionType.Button),
        new(PreviousTab, nameof(PreviousTab), InputActionType.Button),
        new(NextTab, nameof(NextTab), InputActionType.Button),
        new(UiHorizontal, nameof(UiHorizontal), InputActionType.Axis),
        new(UiVertical, nameof(UiVertical), InputActionType.Axis),
        new(None, nameof(None), InputActionType.Button),
        new(UiUpButton, nameof(UiUpButton), InputActionType.Button),
        new(UiDownButton, nameof(UiDownButton), InputActionType.Button),
        new(UiLeftButton, nameof(UiLeftButton), InputActionType.Button),
        new(UiRightButton, nameof(UiRightButton), InputActionType.Button),
        new(UiSell, nameof(UiSell), InputActionType.Button),
        new(UiSecondaryAction, nameof(UiSecondaryAction), InputActionType.Button),
        // The views are triggers: buttons for presses, axes for the control scheme detection.
        new(PreviousView, nameof(PreviousView), InputActionType.Axis),
        new(NextView, nameof(NextView), InputActionType.Axis),
        new(Inventory, nameof(Inventory), InputActionType.Button),
        new(Forge, nameof(Forge), InputActionType.Button),
        new(Storage, nameof(Storage), InputActionType.Button),
        new(Tavern, nameof(Tavern), InputActionType.Button),
        new(Recruit, nameof(Recruit), InputActionType.Button),
        new(Shop, nameof(Shop), InputActionType.Button),
        new(Fight, nameof(Fight), InputActionType.Button),
        new(Raid, nameof(Raid), InputActionType.Button),
        new(ToggleInfo, nameof(ToggleInfo), InputActionType.Button),
        new(ToggleLockItem, nameof(ToggleLockItem), InputActionType.Button),
        new(UiScroll, nameof(UiScroll), InputActionType.Axis),
        new(EditName, nameof(EditName), InputActionType.Button),
        new(ShowRuneCircle, nameof(ShowRuneCircle), InputActionType.Button),
        new(UiPan, nameof(UiPan), InputActionType.Axis),
        new(RightStick, nameof(RightStick), InputActionType.Axis),
        new(LeftStick, nameof(LeftStick), InputActionType.Axis),
        new(ToggleDetails, nameof(ToggleDetails), InputActionType.Button),
    ];
}
