using System.Globalization;
using System.Text;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// What the shop panel and the upgrade icon both say about a shop tier: the price of the next tier,
/// the share of each rarity in a roll, and the titles the next tier adds. One place, so the panel and
/// the icon can never quote different prices or odds.
/// </summary>
public static class ShopTierRules
{
    /// <summary>The rarities above "normal", commonest first.</summary>
    public static readonly IReadOnlyList<string> Rarities = ["good", "rare", "epic", "legendary", "mythic"];

    private static readonly int[] FirstTierPrices = [800, 1200, 2000, 3500];

    /// <summary>
    /// The price of the tier after <paramref name="shopTier"/>: a table for the first four tiers, then
    /// (t + 2)^1.8 − (5t + 5) + 3 thousand, in single precision and cut to whole thousands.
    /// </summary>
    public static int GetNextShopTierCost(int shopTier)
    {
        if (shopTier >= 1 && shopTier <= FirstTierPrices.Length)
            return FirstTierPrices[shopTier - 1];
        float x = GameMath.Pow(shopTier + 2, 1.8f) - (5f * shopTier + 5f) + 3f;
        // A tier no run reaches must not wrap the price round to a bargain.
        return (int)Math.Clamp(Math.Truncate((double)x) * 1000d, int.MinValue, int.MaxValue);
    }

    /// <summary>Each rarity's own share of a roll ("normal" first), from the cumulative odds of the tier.</summary>
    public static OrderedDictionary<string, float> Shares(int shopTier)
    {
        var c = ItemHelpers.Instance.GetRarityChanceForShopTier(shopTier);
        var shares = new OrderedDictionary<string, float>(StringComparer.Ordinal) { ["normal"] = 100f - c["good"] };
        for (int i = 0; i < Rarities.Count; i++)
        {
            string r = Rarities[i];
            shares[r] = i + 1 < Rarities.Count ? c[r] - c[Rarities[i + 1]] : c[r];
        }
        return shares;
    }

    /// <summary>The titles the tier after <paramref name="shopTier"/> adds to the shops, each once, in the order the shops list them.</summary>
    public static List<string> NewItemsOfNextTier(int shopTier)
    {
        var helpers = ItemHelpers.Instance;
        var now = new HashSet<string>(helpers.GetAvailableItemList(shopTier, false, true), StringComparer.Ordinal);
        var added = new List<string>();
        foreach (var title in helpers.GetAvailableItemList(shopTier + 1, false, true))
        {
            if (!now.Contains(title) && !added.Contains(title))
                added.Add(title);
        }
        return added;
    }

    /// <summary>One line of the odds: "normal" plain, the others in their rarity's colour.</summary>
    public static string OddsLine(string rarity, float share, string change = "")
    {
        string body = ItemsTexts.Key(rarity).LocalizedOrKey() + ":<indent=120>" + Percent(share) + "%" + (change.Length > 0 ? " " + change : "");
        return rarity == "normal"
            ? body + "</indent>\n"
            : "<color=" + ItemHelpers.Instance.GetRarityColorHex(rarity) + ">" + body + "</color></indent>\n";
    }

    /// <summary>
    /// The odds of the tier with the change the next tier brings to each: the normal line always shows
    /// the drop of the cumulative "good" chance with a minus sign, even when it is none.
    /// </summary>
    public static string GetRarityChances(int shopTier)
    {
        var now = Shares(shopTier);
        var next = Shares(shopTier + 1);
        var cNow = ItemHelpers.Instance.GetRarityChanceForShopTier(shopTier);
        var cNext = ItemHelpers.Instance.GetRarityChanceForShopTier(shopTier + 1);
        var text = new StringBuilder();
        text.Append(ItemsTexts.Normal.LocalizedOrKey()).Append(":<indent=120>").Append(Percent(now["normal"])).Append("% (-")
            .Append(Percent(cNext["good"] - cNow["good"])).Append("%)</indent>\n");
        foreach (var r in Rarities)
        {
            float d = next[r] - now[r];
            string change = d >= 0f ? "(+" + Percent(d) + "%)" : "(" + Percent(d) + "%)";
            text.Append(OddsLine(r, now[r], change));
        }
        return text.ToString();
    }

    /// <summary>The pattern "0.00": two decimals, halves away from zero.</summary>
    public static string Percent(float value) =>
        Math.Round((double)value, 2, MidpointRounding.AwayFromZero).ToString("0.00", CultureInfo.InvariantCulture);


    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
