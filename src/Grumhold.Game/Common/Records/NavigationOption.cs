namespace Grumhold.Game.Common;

/// <summary>The hub's options: the three card decks of the event map and the halls opened over it.</summary>
public enum NavigationOption
{
    Invalid = 0,
    BattleCards = 1,
    ItemCards = 2,
    RecruitCards = 3,
    Menu = 4,
    Formation = 5,
    Forge = 6,
    Tavern = 7,
    Raid = 8,
    Runes = 9,
    Inventory = 10,
    Storage = 11,
    CardDecks = 12,
}
