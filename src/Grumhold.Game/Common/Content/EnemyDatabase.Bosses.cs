using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class EnemyDatabase
{
    /// <summary>A cave troll for a raid of that level.</summary>
    public Dwarf GetCaveTroll(int level)
    {
        var troll = NewBoss("Cave Troll", Race.Troll, 1, ItemStats.Attributes(Lin(500, 30, level), 0, 0, 21, 0, 10, Lin(3000, 30, level)));
        GiveBossItem(troll, "Trollish Warblade");
        return FinishBoss(troll, level, TrollInfo.gold);
    }

    /// <summary>A mountain troll: a spear in each hand.</summary>
    public Dwarf GetMountainTroll(int level)
    {
        var troll = NewBoss("Mountain Troll", Race.Troll, 2, ItemStats.Attributes(Lin(1000, 40, level), 0, 0, 81, 0, 14, Lin(3000, 40, level)));
        GiveBossItem(troll, "Trollish Main Spear");
        PlaceSecondarySpear(troll);
        GiveBossItem(troll, "Trollish Chain Shoulders");
        return FinishBoss(troll, level, TrollInfo.gold);
    }

    /// <summary>A forest troll: an axe and a spear.</summary>
    public Dwarf GetForestTroll(int level)
    {
        var troll = NewBoss("Forest Troll", Race.Troll, 3, ItemStats.Attributes(Lin(1000, 50, level), 0, 0, 151, 0, 18, Lin(3000, 50, level)));
        GiveBossItem(troll, "Trollish Axe");
        PlaceSecondarySpear(troll);
        GiveBossItem(troll, "Trollish Chain Shoulders");
        GiveBossItem(troll, "Trollish Helmet");
        return FinishBoss(troll, level, TrollInfo.gold);
    }

    /// <summary>The spider, named by the raid ("Black Widow", "Shadow Twins", "Venomous Trinity").</summary>
    public Dwarf GetSpider(int level, string title)
    {
        var spider = NewBoss(title ?? "", Race.Spider, 1, ItemStats.Attributes(Lin(5000, 100, level), 20, 0, Lin(100, 1, level), 151, 35, 8000));
        GiveBossItem(spider, "Spider Fang");
        return FinishBoss(spider, level, SpiderInfo.gold);
    }

    public Dwarf GetFlameWyvern(int level) =>
        GetWyvern("Flame Wyvern", 10000, 300, 60, 150000, "Heart of the Flame Wyvern", "Ashbringer Ring", level);

    public Dwarf GetIceWyvern(int level) =>
        GetWyvern("Ice Wyvern", 20000, 350, 80, 180000, "Heart of the Ice Wyvern", "Frostbringer Ring", level);

    public Dwarf GetStormWyvern(int level) =>
        GetWyvern("Storm Wyvern", 40000, 400, 100, 220000, "Heart of the Storm Wyvern", "Stormbringer Ring", level);

    /// <summary>The forge demon; it always leaves a locked "normal" "Arkenstone".</summary>
    public Dwarf GetForgeDemon(int level)
    {
        var demon = NewBoss("Forge Demon", Race.Demon, 1,
            ItemStats.Attributes(Lin(500000, 1000, level), 100, Lin(101, 1, level), level, 0, 10, 500000));
        GiveBossItem(demon, "Heart of the Forge Demon");
        demon.lootItem = LockedArtifact("Arkenstone", "normal");
        return FinishBoss(demon, level, DemonInfo.gold);
    }

    /// <summary>
    /// The experience that takes a boss from level 1 exactly to <paramref name="lvl"/>: the sum over
    /// l = 2 … L of floor(l^1.5) + 4. Bosses have no experience bonus, so nothing is left over for a level more.
    /// </summary>
    public int GetExpForLevel(int lvl)
    {
        int exp = 0;
        for (int l = 2; l <= lvl; l++)
        {
            exp = GameMath.SaturatingAdd(exp, Dwarf.ExpForLevel(l));
            if (exp == int.MaxValue)
                break;
        }
        return exp;
    }

    /// <summary>The rarity of a boss's artifact loot: "mythic" 2 %, "legendary" 23 %, else "epic".</summary>
    public string GetRarityForBossArtifact()
    {
        float r = GameRandom.Value;
        return r < 0.02f ? "mythic" : r < 0.25f ? "legendary" : "epic";
    }

    private Dwarf GetWyvern(string name, int stamina, int staminaPerLevel, int wisdom, int weight, string heart, string ring, int level)
    {
        var wyvern = NewBoss(name, Race.Dragon, 1,
            ItemStats.Attributes(Lin(stamina, staminaPerLevel, level), wisdom, Lin(1, 1, level), level, 0, 0, weight));
        GiveBossItem(wyvern, heart);
        wyvern.lootItem = LockedArtifact(ring, GetRarityForBossArtifact());
        return FinishBoss(wyvern, level, DragonInfo.gold);
    }

    private static Dwarf NewBoss(string name, Race race, int bodyId, OrderedDictionary<MainStat, int> stats) =>
        new(0, 1, name, stats) { race = race, bodyId = bodyId };

    /// <summary>A copy of the enemy template as it stands: bosses get no rolled rarity and no random modifiers.</summary>
    private static Item? BossItem(string title)
    {
        var template = ItemOrcDatabase.Instance.GetItemBase(title);
        if (template is null)
            Log.Error("[EnemyDatabase] No enemy item titled \"" + title + "\"");
        return template is null ? null : new Item(template);
    }

    private static void GiveBossItem(Dwarf boss, string title) => Give(boss, BossItem(title));

    /// <summary>The off-hand spear goes straight into its slot: the equip rule would not keep it beside the main weapon.</summary>
    private static void PlaceSecondarySpear(Dwarf troll) =>
        troll.items[SlotKey.WeaponOffhand] = BossItem("Trollish Secondary Spear");

    private static Item? LockedArtifact(string title, string rarity)
    {
        var artifact = Artifacts.GetArtifact(title, rarity, true);
        if (artifact is not null)
            artifact.locked = true;
        return artifact;
    }

    /// <summary>Levels the boss to its level, stands it at the front and sets the family's gold, which the rune circle never scales.</summary>
    private Dwarf FinishBoss(Dwarf boss, int level, int gold)
    {
        LevelUp(boss, GetExpForLevel(level));
        boss.Position = 1;
        boss.bounty = gold;
        return boss;
    }

    /// <summary>a + b × L without overflow.</summary>
    private static int Lin(int a, int b, int level) => GameMath.ClampToInt(a + (long)b * level);
}
