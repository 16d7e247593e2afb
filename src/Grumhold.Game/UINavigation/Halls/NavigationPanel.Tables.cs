using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

public sealed partial class NavigationPanel
{
    /// <summary>Each hall's icon in the "icons_ui/icons_ui" sheet.</summary>
    public static readonly IReadOnlyDictionary<NavigationOption, int> NAVIGATION_SPRITE_NUM = new Dictionary<NavigationOption, int>
    {
        [NavigationOption.BattleCards] = 0,
        [NavigationOption.ItemCards] = 2,
        [NavigationOption.RecruitCards] = 1,
        [NavigationOption.Menu] = 9,
        [NavigationOption.Formation] = 14,
        [NavigationOption.Forge] = 13,
        [NavigationOption.Tavern] = 12,
        [NavigationOption.Raid] = 10,
        [NavigationOption.Runes] = 4,
        [NavigationOption.Inventory] = 3,
        [NavigationOption.Storage] = 24,
        [NavigationOption.CardDecks] = 16,
    };

    /// <summary>
    /// The keypad keys, walked in this order with the last match winning. Keypad7 belongs to the
    /// recruits alone: the card-deck view is no hall a bar offers, so sharing the key made it dead.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<NavigationOption, KeyCode[]>> NAVIGATION_KEYCODE =
    [
        new(NavigationOption.Raid, [KeyCode.Keypad0]),
        new(NavigationOption.BattleCards, [KeyCode.Keypad9]),
        new(NavigationOption.ItemCards, [KeyCode.Keypad8]),
        new(NavigationOption.RecruitCards, [KeyCode.Keypad7]),
        new(NavigationOption.CardDecks, []),
        new(NavigationOption.Inventory, [KeyCode.Keypad6]),
        new(NavigationOption.Forge, [KeyCode.Keypad5]),
        new(NavigationOption.Storage, [KeyCode.Keypad4]),
        new(NavigationOption.Tavern, [KeyCode.Keypad3]),
        new(NavigationOption.Runes, [KeyCode.Keypad2]),
        new(NavigationOption.Formation, [KeyCode.Keypad1]),
    ];

    /// <summary>The description key of each hall's tooltip in "Battle Preparation".</summary>
    public static readonly IReadOnlyDictionary<NavigationOption, string> DESCRIPTION_KEY = new Dictionary<NavigationOption, string>
    {
        [NavigationOption.BattleCards] = "BATTLE_HALL_DESCRIPTION",
        [NavigationOption.ItemCards] = "ITEM_HALL_DESCRIPTION",
        [NavigationOption.RecruitCards] = "RECRUIT_HALL_DESCRIPTION",
        [NavigationOption.Menu] = "menu description",
        [NavigationOption.Formation] = "formation description",
        [NavigationOption.Forge] = "forge description",
        [NavigationOption.Tavern] = "tavern description",
        [NavigationOption.Raid] = "RAID_HALL_DESCRIPTION",
        [NavigationOption.Runes] = "runes description",
        [NavigationOption.Inventory] = "inventory description",
        [NavigationOption.Storage] = "storage description",
        [NavigationOption.CardDecks] = "CARD_DECKS_DESCRIPTION",
    };

    /// <summary>The hotkey name of a hall in the settings' key bindings: its name and "Key".</summary>
    public static string HotkeyName(NavigationOption option) => EnumNames<NavigationOption>.Name(option) + "Key";
}
