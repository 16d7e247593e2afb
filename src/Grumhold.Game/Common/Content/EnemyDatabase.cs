using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Builds every enemy of the game for a level: the orc kinds, the raid bosses, the size and make-up of
/// orc squads, and what a won raid pays. Every build returns a new unit the caller owns. The builders
/// are content, the same for the whole process; the one value fixed per game (the champion drop
/// chance) lives in the running engine's state.
/// </summary>
/// <remarks>
/// A battle card rolls its orcs right after restoring a saved generator state, so every builder draws
/// in a fixed number and order: adding, dropping or reordering a draw changes the cards of saved runs.
/// </remarks>
public sealed partial class EnemyDatabase
{
    /// <summary>The base chance that a champion drops one of its set pieces.</summary>
    public const float CHAMPION_ITEM_DROP_RATE = 0.05f;

    private static readonly Lazy<EnemyDatabase> built = new(static () => new EnemyDatabase());

    private EnemyDatabase()
    {
    }

    public static EnemyDatabase Instance => built.Value;

    /// <summary>
    /// The champion drop chance with the rune circle's extra loot: the base chance until the game's
    /// persistent managers fix it with <see cref="FixChampionItemDropRate"/>, then the same for the
    /// rest of that game.
    /// </summary>
    private static float _championItemDropRateAdjusted =>
        EngineState.Current.Find<ChampionDrops>()?.rate ?? CHAMPION_ITEM_DROP_RATE;

    /// <summary>
    /// Fixes this game's champion drop chance from the rune circle as it stands. Read once on purpose:
    /// runes bought later in the session do not change champion drops.
    /// </summary>
    public static void FixChampionItemDropRate()
    {
        // Optional: the enemy tables are also read in content checks that start no rune circle.
        float extraLoot = RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(OutOfCombatStat.extraLootGained) ?? 0f;
        EngineState.Current.Set(new ChampionDrops(GameMath.Mul(GameMath.Div(extraLoot, 100f) + 1f, CHAMPION_ITEM_DROP_RATE)));
    }

    private static ItemHelpers Items => ItemHelpers.Instance;

    private static ArtifactDatabase Artifacts => ArtifactDatabase.Instance;

    private static ItemPassiveDatabase Traits => ItemPassiveDatabase.Instance;

    /// <summary>Equips a piece when it exists; a missing title is reported once and the orc goes without it.</summary>
    private static void Give(Dwarf unit, Item? item)
    {
        if (item is not null)
            unit.GiveItem(item);
    }

    /// <summary>Equipment from the clan's catalogue at a rarity rolled with the enemy chances.</summary>
    private static void GiveItem(Dwarf unit, string title) => Give(unit, Reported(Items.GetItem(title, "random", false), title));

    /// <summary>Equipment from the enemy catalogue at a rarity rolled with the enemy chances; the item rules report a missing title.</summary>
    private static void GiveOrcItem(Dwarf unit, string title) => Give(unit, Items.GetOrcItem(title));

    /// <summary>What the unit leaves the player: rolled with the player's chances for the shop tier, never worn.</summary>
    private static Item? Loot(string title) => Reported(Items.GetItem(title, "random", true), title);

    private static Item? Artifact(string title) => Reported(Artifacts.GetArtifact(title, "random", false), title);

    private static Item? Reported(Item? item, string title)
    {
        if (item is null)
            Log.Error("[EnemyDatabase] No template titled \"" + title + "\"");
        return item;
    }

    private static void LogMissing(string what, int value) =>
        Log.Error(what + " not found: " + value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    private sealed record ChampionDrops(float rate);
}
