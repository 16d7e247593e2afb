using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>Rarity to its value; prices and artifact effects scale with it. "random" asks the creating rule to roll one.</summary>
    public static readonly IReadOnlyDictionary<string, int> rarityValues =
        ReadOnly(new OrderedDictionary<string, int>(StringComparer.Ordinal)
        {
            ["random"] = -1,
            ["normal"] = 0,
            ["good"] = 1,
            ["rare"] = 2,
            ["epic"] = 3,
            ["legendary"] = 4,
            ["mythic"] = 5,
        });

    private readonly record struct Rung(string Color, float StatFactor, int RandomModifiers, int ForgePoints);

    private static readonly IReadOnlyDictionary<string, Rung> Rungs =
        ReadOnly(new OrderedDictionary<string, Rung>(StringComparer.Ordinal)
        {
            ["random"] = new("#808080ff", 0f, 0, 0),
            ["normal"] = new("#dededeff", 0f, 0, 1),
            ["good"] = new("#42dd42ff", 0.3f, 1, 2),
            ["rare"] = new("#00bfffff", 0.6f, 2, 3),
            ["epic"] = new("#bd94ffff", 0.9f, 3, 4),
            ["legendary"] = new("#ffa500ff", 1.2f, 4, 5),
            ["mythic"] = new("#ed2939ff", 1.5f, 5, 6),
        });

    /// <summary>Rarities rolled, rarest first: the order the bounds are tested in.</summary>
    private static readonly string[] RolledRarities = ["mythic", "legendary", "epic", "rare", "good"];

    /// <summary>The rarity's colour as a hex text; white for any text off the ladder.</summary>
    public string GetRarityColorHex(string? rarity) =>
        rarity is not null && Rungs.TryGetValue(rarity, out var rung) ? rung.Color : "#ffffffff";

    public Color GetRarityColor(string? rarity) =>
        Color.TryParseHtml(GetRarityColorHex(rarity), out var color) ? color : Color.Black;

    /// <summary>
    /// Upper bounds, out of 100, of each rarity in a roll for the player's shop. Each bound also holds
    /// the bounds of all rarer rarities, computed uncapped; only the stored values are capped at 100.
    /// </summary>
    public OrderedDictionary<string, float> GetRarityChanceForShopTier(int shopTier)
    {
        int t = shopTier;
        float mythic = t >= 10 ? GameMath.Mul(0.05f, t - 9) : 0f;
        float legendary = (t >= 6 ? GameMath.Mul(0.15f, t - 5) : 0f) + mythic;
        float epic = (t >= 3 ? GameMath.Mul(0.5f, t - 2) : 0f) + (t >= 8 ? GameMath.Mul(0.5f, t - 7) : 0f)
            + mythic + legendary;
        float rare = (t >= 2 ? GameMath.Mul(2f, t) : 0f) + (t >= 4 ? GameMath.Mul(1.5f, t - 3) : 0f)
            + mythic + legendary + epic;
        float good = (t >= 2 ? GameMath.Mul(5f, t) + 10f : 0f) + mythic + legendary + epic + rare;
        return Bounds(good, rare, epic, legendary, mythic);
    }

    /// <summary>Upper bounds of each rarity on enemy gear, by the run's battle number; each bound stands alone.</summary>
    public OrderedDictionary<string, float> GetRarityChanceForOrcs()
    {
        int level = Run().Level;
        if (level <= 4)
            return Bounds(0f, 0f, 0f, 0f, 0f);
        float g = GameMath.Pow(level - 5, 1.2f);
        float good = g + 5f;
        float rare = GameMath.Mul(0.25f, g) + 1f;
        float epic = GameMath.Div(g, 12f) + 0.5f;
        float legendary = GameMath.Div(level - 5, 24f) + 0.2f;
        float mythic = level >= 55 ? GameMath.Div(level - 55, 100f) + 0.1f : 0f;
        var bounds = Bounds(good, rare, epic, legendary, 0f);
        bounds["mythic"] = mythic; // the one bound without a cap
        return bounds;
    }

    /// <summary>One rarity, from one draw in [0, 100]; enemies (not <paramref name="isPlayer"/>) roll by level and ignore the tier.</summary>
    public string GetRarityForShopTier(int shopTier, bool isPlayer)
    {
        var bounds = isPlayer ? GetRarityChanceForShopTier(shopTier) : GetRarityChanceForOrcs();
        float roll = GameRandom.Range(0f, 100f);
        foreach (string rarity in RolledRarities)
        {
            if (roll < bounds[rarity])
                return rarity;
        }
        return "normal";
    }

    private static OrderedDictionary<string, float> Bounds(float good, float rare, float epic, float legendary, float mythic) =>
        new(StringComparer.Ordinal)
        {
            ["good"] = MathF.Min(good, 100f),
            ["rare"] = MathF.Min(rare, 100f),
            ["epic"] = MathF.Min(epic, 100f),
            ["legendary"] = MathF.Min(legendary, 100f),
            ["mythic"] = MathF.Min(mythic, 100f),
        };
}
