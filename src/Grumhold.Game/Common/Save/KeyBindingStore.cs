using Grumhold.Engine;
using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

/// <summary>
/// The hotkeys in the player's settings ("playerSettings.save"): the default table, and the mending of a
/// loaded or reset record so that every action has a key the keyboard has.
/// </summary>
public sealed class KeyBindingStore
{
    private readonly SaveDataManager save;

    internal KeyBindingStore(SaveDataManager save) => this.save = save;

    /// <summary>The default key bindings in their table order, added at start and on a reset.</summary>
    public OrderedDictionary<string, KeyCode> Defaults { get; } = CreateDefaults();

    /// <summary>Every binding name, in the default table's order: the rows of the settings' "Hotkeys" section.</summary>
    public static IReadOnlyList<string> BindingNames { get; } = [.. CreateDefaults().Keys];

    /// <summary>
    /// The loaded settings' bindings made usable: a key code the keyboard does not have takes its default
    /// (one log line each), every missing action gets its default, and the right mouse button, once
    /// allowed for the camera mode, gives way to C.
    /// </summary>
    public bool MendLoaded()
    {
        var bindings = save.playerSettings.keybindings;
        bool repaired = false;
        foreach (var (action, key) in bindings.ToList())
        {
            if (Enum.IsDefined(key))
                continue;
            Log.Warning($"The key binding {action} holds a key code the keyboard does not have ({(int)key}); it takes its default.");
            bindings.Remove(action);
            repaired = true;
        }
        Complete();
        if (bindings.TryGetValue("ChangeCameraModeKey", out var cameraKey) && cameraKey == KeyCode.Mouse1)
            bindings["ChangeCameraModeKey"] = KeyCode.C;
        return repaired;
    }

    /// <summary>Adds every default binding whose action is missing, in table order; the player's own stay.</summary>
    public void Complete()
    {
        foreach (var (action, key) in Defaults)
            save.playerSettings.keybindings.TryAdd(action, key);
    }

    /// <summary>
    /// The 28 default hotkeys. "PauseKey" and "MenuKey" share Escape, "LockKey" and "PlaceStorageKey" share
    /// Left Shift: each pair is never live in the same screen.
    /// </summary>
    private static OrderedDictionary<string, KeyCode> CreateDefaults() => new(StringComparer.Ordinal)
    {
        ["PauseKey"] = KeyCode.Escape,
        ["WhiteFlagKey"] = KeyCode.UpArrow,
        ["SpeedUpKey"] = KeyCode.RightArrow,
        ["SpeedDownKey"] = KeyCode.LeftArrow,
        ["ChangeCameraModeKey"] = KeyCode.C,
        ["HideBattleUIKey"] = KeyCode.H,
        ["RerollKey"] = KeyCode.R,
        ["HallsKey"] = KeyCode.M,
        ["SellKey"] = KeyCode.S,
        ["DisassembleKey"] = KeyCode.D,
        ["MenuKey"] = KeyCode.Escape,
        ["RaidKey"] = KeyCode.Alpha0,
        ["BattleCardsKey"] = KeyCode.Alpha9,
        ["ItemCardsKey"] = KeyCode.Alpha8,
        ["RecruitCardsKey"] = KeyCode.Alpha7,
        ["InventoryKey"] = KeyCode.Alpha6,
        ["ForgeKey"] = KeyCode.Alpha5,
        ["StorageKey"] = KeyCode.Alpha4,
        ["TavernKey"] = KeyCode.Alpha3,
        ["RunesKey"] = KeyCode.Alpha2,
        ["FormationKey"] = KeyCode.Alpha1,
        ["LockKey"] = KeyCode.LeftShift,
        ["PlaceStorageKey"] = KeyCode.LeftShift,
        ["PlaceForgeKey"] = KeyCode.LeftControl,
        ["HoldForDetailsKey"] = KeyCode.LeftAlt,
        ["GemCloseKey"] = KeyCode.X,
        ["PrevDwarfKey"] = KeyCode.Q,
        ["NextDwarfKey"] = KeyCode.E,
    };
}
