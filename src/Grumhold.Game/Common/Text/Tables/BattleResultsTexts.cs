/*
 * Pairs the table name with fixed key strings, so that callers refer to a field the compiler
 * checks instead of repeating the string. The fields are filled once, when the class is statically
 * initialised, and are readonly, so callers share the same values afterwards. Key passes its
 * argument through the same constructor call for strings known only at run time, so Key("damage
 * blocked") is built from the same two strings as DamageBlocked. The class itself does no lookup
 * and no check that a key exists in the table.
 */
namespace Grumhold.Game.Common;

/// <summary>The keys of the "Battle Results" text table that the code names; the one place those keys are written out.</summary>
public static class BattleResultsTexts
{
    /// <summary>
    /// As a const this is fixed at compile time, so the field initialisers below can use it
    /// whatever their order. Its value is also copied into other assemblies that refer to it, which
    /// must be rebuilt after a change.
    /// </summary>
    public const string Table = "Battle Results";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    /// <summary>
    /// The strings come in two spellings, lower case with spaces and upper case with underscores,
    /// so a key cannot be worked out from its field name: BasicAttack holds "basic attack", but
    /// BattleTime holds "BATTLE_TIME".
    /// </summary>
    public static readonly TextKey BasicAttack = new(Table, "basic attack");
    public static readonly TextKey BasicHeal = new(Table, "basic heal");
    public static readonly TextKey BattleRetreat = new(Table, "battle retreat");
    public static readonly TextKey BattleTime = new(Table, "BATTLE_TIME");
    public static readonly TextKey Battlerune = new(Table, "BATTLERUNE");
    public static readonly TextKey BattlesWon = new(Table, "BATTLES_WON");
    /// <summary>
    /// The number is part of the key string. Key("beginner hint " + 0) builds from the same text,
    /// space included.
    /// </summary>
    public static readonly TextKey BeginnerHint0 = new(Table, "beginner hint 0");
    public static readonly TextKey BrawlOver = new(Table, "brawl over");
    public static readonly TextKey CauseOfDeath = new(Table, "CAUSE_OF_DEATH");
    /// <summary>
    /// MainMenuTexts.Continue uses the same key string; only the table name tells the two apart, so
    /// they are not interchangeable.
    /// </summary>
    public static readonly TextKey Continue = new(Table, "CONTINUE");
    public static readonly TextKey Damage = new(Table, "damage");
    public static readonly TextKey DamageBlocked = new(Table, "damage blocked");
    public static readonly TextKey DamageDealt = new(Table, "damage dealt");
    public static readonly TextKey DamageDodged = new(Table, "damage dodged");
    public static readonly TextKey DamageReceived = new(Table, "damage received");
    public static readonly TextKey DamageReduced = new(Table, "damage reduced");
    public static readonly TextKey DamageTaken = new(Table, "damage taken");
    public static readonly TextKey DebuffsApplied = new(Table, "DEBUFFS_APPLIED");
    public static readonly TextKey Defense = new(Table, "defense");
    public static readonly TextKey DesertedBattles = new(Table, "DESERTED_BATTLES");
    public static readonly TextKey DisassembleAll = new(Table, "DISASSEMBLE_ALL");
    public static readonly TextKey DisassembleAllDescription = new(Table, "DISASSEMBLE_ALL_DESCRIPTION");
    public static readonly TextKey Dps = new(Table, "dps");
    public static readonly TextKey ExitResultsDescription = new(Table, "EXIT_RESULTS_DESCRIPTION");
    public static readonly TextKey Fallen = new(Table, "fallen");
    public static readonly TextKey GameOver = new(Table, "GAME_OVER");
    public static readonly TextKey GameWon = new(Table, "GAME_WON");
    public static readonly TextKey GameWonInfo = new(Table, "GAME_WON_INFO");
    public static readonly TextKey GemHint0 = new(Table, "gem hint 0");
    /// <summary>
    /// Plural and singular are two complete keys. Nothing here looks at a count, so the caller has
    /// to choose between them.
    /// </summary>
    public static readonly TextKey GemRewardPlural = new(Table, "gem reward plural");
    public static readonly TextKey GemRewardSingular = new(Table, "gem reward singular");
    public static readonly TextKey HealingDone = new(Table, "healing done");
    public static readonly TextKey Hint = new(Table, "HINT");
    public static readonly TextKey Kills = new(Table, "kills");
    public static readonly TextKey Level = new(Table, "level");
    public static readonly TextKey Loot = new(Table, "loot");
    public static readonly TextKey NoLoot = new(Table, "no loot");
    public static readonly TextKey Ok = new(Table, "OK");
    public static readonly TextKey Other = new(Table, "OTHER");
    public static readonly TextKey ReceivedGems = new(Table, "received gems");
    public static readonly TextKey Revived = new(Table, "revived");
    public static readonly TextKey SellAll = new(Table, "SELL_ALL");
    public static readonly TextKey SellAllDescription = new(Table, "SELL_ALL_DESCRIPTION");
    public static readonly TextKey Shield = new(Table, "shield");
    public static readonly TextKey Support = new(Table, "support");
    public static readonly TextKey Ultimate = new(Table, "ultimate");
    public static readonly TextKey UltimateHeal = new(Table, "ultimate heal");
    public static readonly TextKey Value = new(Table, "value");
}
