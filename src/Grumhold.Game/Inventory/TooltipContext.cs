using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What a tooltip's text depends on besides its record: whether details show, whether the pointer
/// hints apply, the gamepad hint, the key names and the halls that add hints. The live game fills it
/// from its settings and input; a caller may fix it, so the same record always reads the same.
/// </summary>
public sealed record TooltipContext
{
    /// <summary>Details shown: the key held, the gamepad toggle on, or the setting on.</summary>
    public bool Details { get; init; }

    /// <summary>The mouse or keyboard is in use, so key hints apply.</summary>
    public bool Standalone { get; init; } = true;

    /// <summary>The gamepad's hint line, or none (no gamepad, or details already shown).</summary>
    public string? ControllerHint { get; init; }

    /// <summary>The key bound to an action, by the action's name ("" when unbound).</summary>
    public Func<string, string> KeyName { get; init; } = _ => "";

    public bool StorageUnlocked { get; init; }

    public bool ForgeOpen { get; init; }

    /// <summary>The game's state this frame.</summary>
    public static TooltipContext Live()
    {
        var save = SaveDataManager.Require();
        var bindings = save.playerSettings.keybindings;
        return new TooltipContext
        {
            Details = MainManager.ShowTooltipDetailsWithSettings,
            Standalone = MainManager.ShowStandaloneTooltip,
            ControllerHint = TooltipBase.TryGetControllerDetailString(out var hint, checkDetailRequirement: true, iconName: "left_stick") ? hint : null,
            KeyName = action => bindings is not null && bindings.TryGetValue(action, out KeyCode key) ? EnumNames<KeyCode>.Name(key) : "",
            StorageUnlocked = HallTable.Storage.IsUnlocked,
            ForgeOpen = false,
        };
    }
}
