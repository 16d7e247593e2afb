using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Builds every enemy of the game for a level: the orc kinds, the raid bosses, the size and make-up of
/// orc squads, and what a won raid pays. Every build returns a new unit the caller owns. Until the
/// engine's persistent objects exist it is a plain object; the first one created becomes
/// <see cref="Instance"/>.
/// </summary>
/// <remarks>
/// A battle card rolls its orcs right after restoring a saved generator state, so every builder draws
/// in a fixed number and order: adding, dropping or reordering a draw changes the cards of saved runs.
/// </remarks>
public sealed partial class EnemyDatabase
{
    /// <summary>The base chance that a champion drops one of its set pieces.</summary>
    public const float CHAMPION_ITEM_DROP_RATE = 0.05f;

    /// <summary>The champion drop chance with the rune circle's extra loot, fixed when the database is created.</summary>
    private readonly float _championItemDropRateAdjusted = CHAMPION_ITEM_DROP_RATE;

    public EnemyDatabase()
    {
        // A second copy is the one that goes away: it leaves the first untouched.
        if (Instance is not null)
            return;
        // Read once on purpose: runes bought later in the session do not change champion drops.
        float extraLoot = RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(OutOfCombatStat.extraLootGained) ?? 0f;
        _championItemDropRateAdjusted = GameMath.Mul(GameMath.Div(extraLoot, 100f) + 1f, CHAMPION_ITEM_DROP_RATE);
        Instance = this;
    }

    public static EnemyDatabase? Instance { get; private set; }

    private static ItemHelpers Items => ItemHelpers.Instance ?? new ItemHelpers();

    private static ArtifactDatabase Artifacts => ArtifactDatabase.Instance
        ?? throw new InvalidOperationException("Enemies carry artifacts: create the ArtifactDatabase before building them.");

    private static ItemPassiveDatabase Traits => ItemPassiveDatabase.Instance
        ?? throw new InvalidOperationException("Rare orcs and champions carry traits: create the ItemPassiveDatabase before building them.");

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
}
