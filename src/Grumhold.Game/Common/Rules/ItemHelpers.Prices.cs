namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>
    /// The item's price: its base cost, doubled per rarity step (artifacts and potions by 1.4), and
    /// multiplied by the forge levels plus one, in single precision and truncated. A price beyond the
    /// 32-bit range stops at its end instead of wrapping round to a negative price.
    /// </summary>
    public int GetItemTotalCost(Item item)
    {
        int exponent = Math.Max(RarityValue(item.rarity, nameof(GetItemTotalCost)), 0);
        float growth = item.type is "Artifact" or "Consumable" ? 1.4f : 2f;
        float total = GameMath.Mul(GameMath.Mul(GameMath.Pow(growth, exponent), item.cost), item.forgeLevel + 1f);
        return GameMath.TruncateToInt(total);
    }

    /// <summary>What a merchant pays: a third of the price, except ore that is worth its weight.</summary>
    public int GetItemSellValue(Item item)
    {
        if (item.title == "Gold Ore")
            return GetItemTotalCost(item);
        if (item.title is "Mythril Motherlode" or "Mythril Lode")
            return GameMath.ClampToInt(10L * item.cost);
        return (int)Math.Floor(GetItemTotalCost(item) / 3d);
    }

    /// <summary>
    /// The rarity's value; a text off the ladder counts as "normal" (with a warning) rather than
    /// failing the screen that asked.
    /// </summary>
    private static int RarityValue(string? rarity, string caller)
    {
        if (rarity is not null && rarityValues.TryGetValue(rarity, out int value))
            return value;
        Warn("[" + caller + "] Unknown rarity \"" + rarity + "\", counted as normal");
        return 0;
    }
}
