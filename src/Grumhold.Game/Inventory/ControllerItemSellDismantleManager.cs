using Grumhold.Engine;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What the gamepad's sell action does in the item screens: sell or dismantle the selected item. It
/// belongs to the inventory screen; while that screen is not loaded the mode is <see cref="DestroyMode.Inactive"/>.
/// </summary>
public sealed class ControllerItemSellDismantleManager : SingleInstance<ControllerItemSellDismantleManager>
{
    public enum DestroyMode
    {
        Sell = 0,
        Dismantle = 1,

        /// <summary>Outside the gamepad scheme.</summary>
        Inactive = 2,
    }

    /// <summary>The sell action's mode; <see cref="DestroyMode.Inactive"/> without the inventory's manager.</summary>
    public static DestroyMode CurrentDestroyMode => Instance?.mode ?? DestroyMode.Inactive;

    /// <summary>Raised when the sell action switches between selling and dismantling.</summary>
    public static event Action? OnModeChanged
    {
        add => EngineState.Current.Get<ModeEvents>().modeChanged += value;
        remove => EngineState.Current.Get<ModeEvents>().modeChanged -= value;
    }

    private readonly DestroyMode mode = DestroyMode.Inactive;

    /// <summary>The running game's listeners of the mode switch.</summary>
    internal sealed class ModeEvents
    {
        public Action? modeChanged;
    }
}
