using Grumhold.Engine.Input;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// The 26 default hotkeys. "PauseKey" and "MenuKey" share Escape, "LockKey" and "PlaceStorageKey" share
    /// Left Shift: each pair is never live in the same screen.
    /// </summary>
    private static OrderedDictionary<string, KeyCode> CreateDefaultKeybindings() => new(StringComparer.Ordinal)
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

    /// <summary>Adds every default binding whose action is missing, in table order; the player's own stay.</summary>
    private void CompleteKeybindings()
    {
        foreach (var (action, key) in keybindingsDefault)
            playerSettings.keybindings.TryAdd(action, key);
    }
}
