using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The item rules every screen shares: rarities, prices, turning a template into an item in play,
/// random modifiers and passives, and profession requirements. Its tables are static; what it keeps
/// (the first round's items) belongs to the run, so the running engine keeps one in its state.
/// </summary>
/// <remarks>
/// Every draw goes through the shared generator in a fixed number and order: a card restores a saved
/// generator state before it rolls, and a reloaded run must make the same items.
/// </remarks>
public sealed partial class ItemHelpers
{
    /// <summary>The running engine's item rules, made on first use.</summary>
    public static ItemHelpers Instance => EngineState.Current.Get<ItemHelpers>();

    /// <summary>Weapons are everything that is not an artifact, potion, helmet, shoulder piece or shield.</summary>
    public bool IsWeapon(Item? item) =>
        item is not null
        && item.type is not ("Artifact" or "Consumable" or "Helmet" or "Shoulders")
        && !item.type.Contains("Shield", StringComparison.Ordinal);

    public bool IsChampionItem(Item? item) => item is not null && CHAMPION_ITEMS.Contains(item.title);

    /// <summary>What disassembling the item is worth at the forge: one more than its rarity value.</summary>
    public int GetItemForgePoints(Item? item) =>
        item is not null && Rungs.TryGetValue(item.rarity, out var rung) ? rung.ForgePoints : 0;

    /// <summary>The run state the rules read.</summary>
    private static (int Level, int ShopTier, MainManager.Biome Biome) Run()
    {
        var run = MainManager.Require();
        return (run.level, run.shopTier, run.currentBiome);
    }

    private static System.Collections.ObjectModel.ReadOnlyDictionary<TKey, TValue> ReadOnly<TKey, TValue>(
        OrderedDictionary<TKey, TValue> map) where TKey : notnull => new(map);

    private static void Warn(string message) => Log.Warning(message);
}
