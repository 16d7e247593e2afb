using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

public sealed partial class NavigationPanel
{
    /// <summary>Each hall's icon in the "icons_ui/icons_ui" sheet, from the hall table, in option order.</summary>
    public static readonly IReadOnlyDictionary<NavigationOption, int> NAVIGATION_SPRITE_NUM =
        HallRows().Where(row => row.Icon is not null).ToDictionary(row => row.Option, row => row.Icon!.Value);

    /// <summary>
    /// The keypad keys of the hall table, walked in this order with the last match winning. Keypad7
    /// belongs to the recruits alone: the card-deck view is no hall a bar offers, so sharing the key made it dead.
    /// </summary>
    public static readonly IReadOnlyList<KeyValuePair<NavigationOption, KeyCode[]>> NAVIGATION_KEYCODE =
    [
        .. ((NavigationOption[])
        [
            NavigationOption.Raid, NavigationOption.BattleCards, NavigationOption.ItemCards, NavigationOption.RecruitCards,
            NavigationOption.CardDecks, NavigationOption.Inventory, NavigationOption.Forge, NavigationOption.Storage,
            NavigationOption.Tavern, NavigationOption.Runes, NavigationOption.Formation,
        ]).Select(option => new KeyValuePair<NavigationOption, KeyCode[]>(option, [.. HallTable.ByOption[option].Keypad])),
    ];

    /// <summary>The description key of each hall's tooltip in "Battle Preparation", from the hall table, in option order.</summary>
    public static readonly IReadOnlyDictionary<NavigationOption, string> DESCRIPTION_KEY =
        HallRows().Where(row => row.DescriptionKey is not null).ToDictionary(row => row.Option, row => row.DescriptionKey!);

    /// <summary>The hotkey name of a hall in the settings' key bindings: its name and "Key".</summary>
    public static string HotkeyName(NavigationOption option) => EnumNames<NavigationOption>.Name(option) + "Key";

    private static IEnumerable<HallRow> HallRows() => HallTable.ByOption.Values.OrderBy(row => row.Option);
}
