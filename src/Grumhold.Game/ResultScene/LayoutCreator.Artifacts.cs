using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

// The artifacts that grow with their bearer, and the gold of the level-up artifacts.
public sealed partial class LayoutCreator
{
    private const float BlackLotusScale = 1000f;
    private const float BlackLotusMaxIncrease = 200f;

    /// <summary>Every positive main stat of the stone becomes its share, rounded up (a fallen bearer keeps nine tenths).</summary>
    public void AdjustArkenstoneStatIncrease(Item arkenstone, float multiplier)
    {
        foreach (var stat in arkenstone.stats.Keys.ToList())
        {
            int value = arkenstone.stats[stat];
            if (value > 0)
                arkenstone.stats[stat] = GameMath.CeilToInt(GameMath.Mul(value, multiplier));
        }
        arkenstone.InitChecksum();
    }

    /// <summary>Each level gained pays the level it was gained from times the artifact's gold per level.</summary>
    public void GrantGoldFromArtifact(Item? item, Dwarf dwarf, int levelUps)
    {
        if (item?.specialStats is null || !item.specialStats.TryGetValue("lvlUpGoldPerLvl", out int goldPerLevel))
            return;
        var main = MainManager.Require();
        for (long level = (long)dwarf.level - levelUps; level <= dwarf.level - 1L; level++)
            main.AddGold((double)level * goldPerLevel);
    }

    /// <summary>One point on each main attribute of the bearer's profession, or the waves gained in an Endless battle.</summary>
    public OrderedDictionary<MainStat, int> GetArkenstoneStatIncrease(Dwarf dwarf, IDictionary<string, double> battleStats)
    {
        var main = MainManager.Require();
        var increase = new OrderedDictionary<MainStat, int>();
        foreach (var stat in DwarfDatabase.AttributesToShort.Keys)
            increase[stat] = 0;
        int perAttribute = main.battleType == MainManager.BattleType.Endless ? main.levelIncreaseFromEndless : 1;
        foreach (var attribute in dwarf.GetMainAttributes())
            increase[attribute] = GameMath.SaturatingAdd(increase.GetValueOrDefault(attribute), perAttribute);
        return increase;
    }

    /// <summary>The resistances the amulet's wards earned in this battle, only those that warded.</summary>
    public OrderedDictionary<string, int> GetWardingStatModifierIncrease(Item amuletOfWarding, IDictionary<string, double> battleStats)
    {
        var increase = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var (marker, resist) in (ReadOnlySpan<(string, string)>)
            [("Amulet of Warding Burning", "resistFire"), ("Amulet of Warding Frozen", "resistIce"), ("Amulet of Warding Shocked", "resistThunder")])
        {
            if (battleStats.TryGetValue(marker, out double count))
                increase[resist] = GameMath.TruncateToInt(count);
        }
        return increase;
    }

    private void GrowAmulet(Item amulet, IDictionary<string, double> battleStats)
    {
        amulet.GrantStatModifier(GetWardingStatModifierIncrease(amulet, battleStats));
        long others = amulet.statModifiers.Where(pair => !pair.Key.Contains("resistDark", StringComparison.Ordinal)).Sum(pair => (long)pair.Value);
        amulet.statModifiers["resistDark"] = GameMath.ClampToInt((long)Math.Floor(others / 20d));
        amulet.InitChecksum();
    }

    // The ring's damage bonus approaches its maximum as the essence of the battles it stood through grows.
    private static void GrowRing(Item ring)
    {
        var modifiers = ring.statModifiers;
        int essence = GameMath.SaturatingAdd(modifiers.GetValueOrDefault("essence"), modifiers.GetValueOrDefault("battleEssence"));
        modifiers["essence"] = essence;
        float share = 1f - GameMath.Div(BlackLotusScale, essence + BlackLotusScale);
        modifiers["damageIncrease"] = GameMath.CeilToInt(GameMath.Mul(share, BlackLotusMaxIncrease));
        modifiers["battleEssence"] = 0;
        ring.InitChecksum();
    }
}
