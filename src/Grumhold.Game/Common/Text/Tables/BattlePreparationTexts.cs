/*
 * Ties the table name "Battle Preparation" to its key strings, so that a caller passes a ready
 * TextKey instead of spelling both. The fields are built once, when the type is initialised, and
 * hold a table and key pair rather than a text, so they do not depend on the language in use.
 * Nothing here checks that the table has a key: a misspelt string compiles and is noticed only
 * when the text is looked up. A key known only at run time goes through Key, which forms the same
 * kind of pair from its argument.
 */
namespace Grumhold.Game.Common;

/// <summary>The keys of the "Battle Preparation" text table that the code names; the one place those keys are written out.</summary>
public static class BattlePreparationTexts
{
    /// <summary>
    /// Being a constant, it has its value before the field initialisers below run. Key and the
    /// fields all take it, so a change here moves all of them to another table at once.
    /// </summary>
    public const string Table = "Battle Preparation";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    /// <summary>
    /// The fields are sorted by field name. The string is the table's key and does not follow from
    /// the field name: this one is upper case with underscores, the next is lower case with spaces.
    /// Renaming a field is harmless to the look-up, while changing its string needs the same change
    /// in the table.
    /// </summary>
    public static readonly TextKey ActiveFormation = new(Table, "ACTIVE_FORMATION");
    public static readonly TextKey AdvancedShopInfo = new(Table, "advanced shop info");
    public static readonly TextKey Ambush = new(Table, "AMBUSH");
    public static readonly TextKey ArtifactPicksLeft = new(Table, "ARTIFACT_PICKS_LEFT");
    public static readonly TextKey Battle = new(Table, "battle");
    public static readonly TextKey BattleHallDescription = new(Table, "BATTLE_HALL_DESCRIPTION");
    public static readonly TextKey BattlesWon = new(Table, "battles won");
    public static readonly TextKey BlackMarket = new(Table, "BLACK_MARKET");
    public static readonly TextKey BlackMarketFree = new(Table, "BLACK_MARKET_FREE");
    public static readonly TextKey BlackMarketIconInfo = new(Table, "BLACK_MARKET_ICON_INFO");
    /// <summary>
    /// Singular and plural are two separate keys that differ by one letter here and in the string;
    /// mixing them up still compiles.
    /// </summary>
    public static readonly TextKey BonusFormation = new(Table, "BONUS_FORMATION");
    public static readonly TextKey BonusFormations = new(Table, "BONUS_FORMATIONS");
    public static readonly TextKey BookmarkActiveInfo = new(Table, "BOOKMARK_ACTIVE_INFO");
    public static readonly TextKey BookmarkInfo = new(Table, "BOOKMARK_INFO");
    public static readonly TextKey BountyDescription = new(Table, "bounty description");
    public static readonly TextKey Buy = new(Table, "buy");
    public static readonly TextKey CardDetailsInfo = new(Table, "CARD_DETAILS_INFO");
    public static readonly TextKey Champion = new(Table, "CHAMPION");
    public static readonly TextKey Chieftain = new(Table, "CHIEFTAIN");
    public static readonly TextKey Choose = new(Table, "choose");
    public static readonly TextKey CloseGemInfo = new(Table, "CLOSE_GEM_INFO");
    public static readonly TextKey Dwarves = new(Table, "dwarves");
    public static readonly TextKey Elite = new(Table, "ELITE");
    /// <summary>
    /// This key and "Forest" are the ones written with only a capital first letter; keep that form
    /// when tidying the spelling.
    /// </summary>
    public static readonly TextKey Everywhere = new(Table, "Everywhere");
    public static readonly TextKey Forest = new(Table, "Forest");
    public static readonly TextKey ForgeDescription = new(Table, "forge description");
    public static readonly TextKey FormationDescription = new(Table, "formation description");
    public static readonly TextKey FormationUnlockedInfo = new(Table, "formation unlocked info");
    public static readonly TextKey Free = new(Table, "free");
    public static readonly TextKey FunctionalityUnlockedInfo = new(Table, "functionality unlocked info");
    public static readonly TextKey Gold = new(Table, "gold");
    public static readonly TextKey GoldCost = new(Table, "gold cost");
    public static readonly TextKey HallUnlockedInfo = new(Table, "hall unlocked info");
    public static readonly TextKey HotkeyRemoved = new(Table, "HOTKEY_REMOVED");
    public static readonly TextKey Inventory = new(Table, "inventory");
    /// <summary>
    /// The three hall descriptions (battle, item, recruit) use the upper-case form, while others
    /// such as "forge description" use lower case with spaces.
    /// </summary>
    public static readonly TextKey ItemHallDescription = new(Table, "ITEM_HALL_DESCRIPTION");
    public static readonly TextKey Level = new(Table, "level");
    public static readonly TextKey LockBattleCardInfo = new(Table, "LOCK_BATTLE_CARD_INFO");
    public static readonly TextKey LockCardInfo = new(Table, "LOCK_CARD_INFO");
    public static readonly TextKey Locked = new(Table, "locked");
    public static readonly TextKey MenuDescription = new(Table, "menu description");
    public static readonly TextKey ObtainableItems = new(Table, "OBTAINABLE_ITEMS");
    public static readonly TextKey ObtainableModifiers = new(Table, "OBTAINABLE_MODIFIERS");
    public static readonly TextKey Recruit = new(Table, "recruit");
    public static readonly TextKey RecruitCard = new(Table, "RECRUIT_CARD");
    public static readonly TextKey RecruitHallDescription = new(Table, "RECRUIT_HALL_DESCRIPTION");
    public static readonly TextKey RerollDescription = new(Table, "reroll description");
    public static readonly TextKey RunesDescription = new(Table, "runes description");
    public static readonly TextKey SellArtifactsInfo = new(Table, "SELL_ARTIFACTS_INFO");
    public static readonly TextKey Shop = new(Table, "shop");
    public static readonly TextKey ShopInfo = new(Table, "shop info");
    public static readonly TextKey ShopTier = new(Table, "shop tier");
    public static readonly TextKey StorageDescription = new(Table, "storage description");
    public static readonly TextKey Treasure = new(Table, "TREASURE");
    public static readonly TextKey TreasureCollect = new(Table, "TREASURE_COLLECT");
    public static readonly TextKey Unlocks = new(Table, "unlocks");
    /// <summary>
    /// Related keys can differ in form: "veteran" here, "VETERAN_INFO" below, so one cannot be
    /// built from the other by adding a suffix.
    /// </summary>
    public static readonly TextKey Veteran = new(Table, "veteran");
    public static readonly TextKey VeteranInfo = new(Table, "VETERAN_INFO");
}
