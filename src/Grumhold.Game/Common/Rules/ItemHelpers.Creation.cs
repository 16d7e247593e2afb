using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>
    /// New equipment of that title from the equipment catalogue, with random modifiers; null when the
    /// catalogue has no such title. "random" rolls the rarity first (one draw, also for a missing title).
    /// </summary>
    public Item? GetItem(string itemName, string rarity, bool forPlayer)
    {
        if (rarity == "random")
            rarity = GetRarityForShopTier(Run().ShopTier, forPlayer);
        var template = ItemDatabase.Instance.items.FirstOrDefault(item => item.title == itemName);
        if (template is null)
            return null;
        var item = CreateNewItem(template, rarity, true);
        AddRandomStatModifiers(item);
        return item;
    }

    /// <summary>
    /// New enemy gear of that title at a rarity rolled by the run's level. Null, with an error, for a
    /// title the enemy catalogue lacks (the rarity is still drawn, so later draws stay in step).
    /// </summary>
    public Item? GetOrcItem(string itemName)
    {
        string rarity = GetRarityForShopTier(Run().ShopTier, false);
        var template = ItemOrcDatabase.Instance.items.FirstOrDefault(item => item.title == itemName);
        if (template is null)
        {
            Log.Error("[GetOrcItem] No enemy item titled \"" + itemName + "\"");
            return null;
        }
        var item = CreateNewItem(template, rarity, true);
        AddRandomStatModifiers(item);
        return item;
    }

    /// <summary>
    /// Sets the item (or a copy) to a rarity and recomputes its stats from the catalogue template, so
    /// upgrading never compounds on the item's current stats. The two items with a random passive get
    /// one; an existing one keeps its passive, reset to the table value.
    /// </summary>
    public Item CreateNewItem(Item item, string rarity, bool copyItem)
    {
        var target = copyItem ? new Item(item) : item;
        if (item.title is "Eagle Talon" or "Tailpipe Shoulders")
            RerollPassive(item, target);

        var template = ItemDatabase.Instance.GetItemBase(target.title);
        target.rarity = rarity;
        if (template is null)
        {
            // Nothing to scale from: the item keeps the stats it has rather than losing them.
            Warn("[CreateNewItem] No catalogue template titled \"" + target.title + "\"; stats kept");
            target.InitChecksum();
            return target;
        }

        float factor = Rungs.TryGetValue(rarity, out var rung) ? rung.StatFactor : 0f;
        var stats = new OrderedDictionary<MainStat, int>(template.stats);
        for (int i = 0; i < stats.Count; i++)
        {
            var (key, value) = stats.GetAt(i);
            if (key is MainStat.AttackMana or MainStat.AttackSpeed || value == 0)
                continue;
            // The product is rounded to single precision before it is rounded up: 0.3 × 50 gives 16.
            stats.SetAt(i, GameMath.SaturatingAdd(value, GameMath.CeilToInt(GameMath.Mul(factor, value))));
        }
        int attackMax = stats.GetValueOrDefault(MainStat.AttackMax);
        if (attackMax < stats.GetValueOrDefault(MainStat.AttackMin))
            stats[MainStat.AttackMin] = attackMax - 1;

        target.stats = stats;
        target.InitChecksum();
        return target;
    }

    /// <summary>
    /// Gives one of the random-passive items its passive again from the first special stat of
    /// <paramref name="source"/>. With no special stat left (an earlier invalid name emptied the map)
    /// there is nothing to go on, and the item stays as it is.
    /// </summary>
    private void RerollPassive(Item source, Item target)
    {
        if (source.specialStats is not { Count: > 0 })
        {
            Warn("[CreateNewItem] " + source.title + " has no passive to roll from; kept as it is");
            return;
        }
        string passive = source.specialStats.GetAt(0).Key;
        if (source.title == "Eagle Talon")
            RandomizeBeastmasterOffhand(target, passive);
        else
            RandomizeCannoneerShoulders(target, passive);
    }
}
