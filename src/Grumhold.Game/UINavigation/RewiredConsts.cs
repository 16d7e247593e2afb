/*
 * Gives input action ids, player ids, and category and layout numbers compile-time names, grouped
 * in nested static classes. The action names forward to InputActionId, so an id is changed there
 * and follows here on the next build, while the player, category and layout numbers are literals
 * held here. Nothing in it runs or keeps state.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The controller configuration's names for its actions and players, as scene data and the interface
/// code refer to them. The action ids are the game's <see cref="InputActionId"/> values: one table.
/// </summary>
public static class RewiredConsts
{
    /// <summary>
    /// Inside RewiredConsts the bare name Action means this class, not the System.Action delegate.
    /// These are const, so the InputActionId values must stay const too, and the names can stand in
    /// case labels and patterns.
    /// </summary>
    public static class Action
    {
        public const int UiSubmit = InputActionId.UiSubmit;
        public const int UiCancel = InputActionId.UiCancel;
        public const int UiPause = InputActionId.UiPause;
        public const int UiSelect = InputActionId.UiSelect;
        /// <summary>
        /// RewiredSelectable and RewiredButton fire on the press of this action, NextTab,
        /// PreviousView and NextView, where other actions by default wait for the release.
        /// </summary>
        public const int PreviousTab = InputActionId.PreviousTab;
        public const int NextTab = InputActionId.NextTab;
        public const int UiHorizontal = InputActionId.UiHorizontal;
        public const int UiVertical = InputActionId.UiVertical;

        /// <summary>No action: the default of every element.</summary>
        public const int None = InputActionId.None;
        public const int UiUpButton = InputActionId.UiUpButton;
        public const int UiDownButton = InputActionId.UiDownButton;
        public const int UiLeftButton = InputActionId.UiLeftButton;
        public const int UiRightButton = InputActionId.UiRightButton;
        public const int UiSell = InputActionId.UiSell;
        public const int UiSecondaryAction = InputActionId.UiSecondaryAction;
        public const int PreviousView = InputActionId.PreviousView;
        public const int NextView = InputActionId.NextView;
        public const int Inventory = InputActionId.Inventory;
        public const int Forge = InputActionId.Forge;
        public const int Storage = InputActionId.Storage;
        public const int Tavern = InputActionId.Tavern;
        public const int Recruit = InputActionId.Recruit;
        public const int Shop = InputActionId.Shop;
        public const int Fight = InputActionId.Fight;
        public const int Raid = InputActionId.Raid;
        public const int ToggleInfo = InputActionId.ToggleInfo;
        public const int ToggleLockItem = InputActionId.ToggleLockItem;
        public const int UiScroll = InputActionId.UiScroll;
        public const int EditName = InputActionId.EditName;
        public const int ShowRuneCircle = InputActionId.ShowRuneCircle;
        public const int UiPan = InputActionId.UiPan;
        public const int RightStick = InputActionId.RightStick;
        public const int LeftStick = InputActionId.LeftStick;
        public const int ToggleDetails = InputActionId.ToggleDetails;
    }

    public static class Player
    {
        /// <summary>The one player the game reads (<see cref="Engine.Input.InputPlayer.Id"/>).</summary>
        public const int Player0 = 0;
        /// <summary>
        /// Within Player the bare name System means this number, so code added here reaches the
        /// namespace as global::System.
        /// </summary>
        public const int System = 9999999;
    }

    public static class Category
    {
        public const int Default = 0;
    }

    /// <summary>
    /// Only the type name tells the devices apart: all four defaults are 0, so the compiler does
    /// not notice one used for another.
    /// </summary>
    public static class Layout
    {
        public static class Joystick
        {
            public const int Default = 0;
        }

        public static class Keyboard
        {
            public const int Default = 0;
        }

        public static class Mouse
        {
            public const int Default = 0;
        }

        public static class CustomController
        {
            public const int Default = 0;
        }
    }
}
