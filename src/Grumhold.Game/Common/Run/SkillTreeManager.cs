using Grumhold.Engine;
using static Grumhold.Game.Common.SkillTree.SkillName;

namespace Grumhold.Game.Common;

/// <summary>
/// The loaded slot's skill tree: the learned level of each skill and the points behind them, with a
/// working copy of the account's gems. One of the persistent managers; only the skill tree screen
/// loads it (<see cref="Init"/>), and no screen of the game opens that screen.
/// </summary>
public sealed class SkillTreeManager : SingleInstance<SkillTreeManager>
{
    public OrderedDictionary<SkillTree.SkillName, int> skillData = [];
    public int investedSkillPoints;
    public int availableSkillPoints;

    /// <summary>A working copy of the global data's gems.</summary>
    public int gems;

    /// <summary>Nothing sets it: refunds are never allowed in the skill tree.</summary>
    public bool canReset;

    /// <summary>The banner slot whose tree is loaded; 0 for none.</summary>
    public int slotID;

    /// <summary>
    /// The points bought with gems on the tree since <see cref="Init"/> and not yet saved. The account's
    /// bought points are the rune circle's too, so a save adds these to them rather than writing the
    /// tree's own total over them.
    /// </summary>
    public int SkillPointsBoughtSinceInit { get; private set; }

    /// <summary>The gems spent on the tree (points and resets) since <see cref="Init"/> and not yet saved.</summary>
    public int GemsSpentSinceInit { get; private set; }

    protected override bool Persistent => true;

    /// <summary>Loads the slot's learned levels and its points: a "Loot" clan's from the slot, any other's from the account.</summary>
    public void Init(int slotID)
    {
        investedSkillPoints = 0;
        SkillPointsBoughtSinceInit = 0;
        GemsSpentSinceInit = 0;
        var save = SaveDataManager.Require();
        save.LoadSkillTree(slotID);
        if (skillData.Count == 0)
        {
            foreach (var row in SkillDescriptions.Rows)
                skillData[row.Skill] = 0;
        }
        else
        {
            KeepStoredLevelsInRange();
            foreach (int level in skillData.Values)
                investedSkillPoints += level;
        }
        if (slotID <= 0)
        {
            Log.Info("slotID is 0. This should not happen!");
            return;
        }
        if (MainManager.Require().modeForSkillTree == "Loot")
            availableSkillPoints = save.GetSlotData(slotID).lootSkillPoints - investedSkillPoints;
        else
            availableSkillPoints = save.globalData.skillPointsBought - investedSkillPoints;
        gems = save.globalData.gems;
        this.slotID = slotID;
    }

    /// <summary>Buys one skill point at <paramref name="price"/> gems; the caller has checked the gems.</summary>
    public void BuySkillPoint(int price)
    {
        gems -= price;
        GemsSpentSinceInit += price;
        availableSkillPoints++;
        SkillPointsBoughtSinceInit++;
    }

    /// <summary>Pays a reset's price; the caller has checked the gems.</summary>
    public void PayReset(int price)
    {
        gems -= price;
        GemsSpentSinceInit += price;
    }

    /// <summary>The purchases since <see cref="Init"/> are in the account now: a second save must not add them again.</summary>
    public void MarkPurchasesSaved()
    {
        SkillPointsBoughtSinceInit = 0;
        GemsSpentSinceInit = 0;
    }

    public void SaveSkillTree() => SaveDataManager.Require().SaveSkillTree(slotID, MainManager.Require().modeForSkillTree == "Loot");

    /// <summary>The skill's effect numbers at its learned level; none for the tier-3 skills.</summary>
    public List<int> GetSkillNumbers(SkillTree.SkillName skill)
    {
        int level = skillData.GetValueOrDefault(skill);
        return [.. SkillDescriptions.SkillScalingNumbers[skill].Select(number => number * level)];
    }

    public OrderedDictionary<MainStat, int> GetMainStatIncrease()
    {
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 0,
            [MainStat.Wisdom] = 0,
            [MainStat.Intelligence] = 0,
            [MainStat.Strength] = 0,
            [MainStat.Dexterity] = 0,
            [MainStat.Speed] = 0,
            [MainStat.Weight] = 0,
        };
        stats[MainStat.Stamina] += GetSkillNumbers(KnightsDevotion)[0];
        stats[MainStat.Wisdom] += GetSkillNumbers(PriestsKnowledge)[0];
        stats[MainStat.Intelligence] += GetSkillNumbers(MagesWrath)[0];
        stats[MainStat.Strength] += GetSkillNumbers(WarriorsVigor)[0];
        stats[MainStat.Dexterity] += GetSkillNumbers(ArchersAim)[0];
        return stats;
    }

    public int GetExtraGold() => GetSkillNumbers(ThiefsGreed)[1];

    public int GetExtraLootChance() => GetSkillNumbers(ThiefsGreed)[0];

    /// <summary>Adds the tree's secondary stats to the entries the map already holds. Nothing calls it yet.</summary>
    public void AddSecondaryStatChange(IDictionary<SecondaryStat, float> stats, Profession profession)
    {
        ArgumentNullException.ThrowIfNull(stats);
        void Add(SecondaryStat stat, SkillTree.SkillName skill, int number)
        {
            if (stats.ContainsKey(stat))
                stats[stat] += GetSkillNumbers(skill)[number];
        }
        Add(SecondaryStat.damageReduction, KnightsDevotion, 1);
        Add(SecondaryStat.healIncrease, PriestsKnowledge, 1);
        Add(SecondaryStat.manaRegenIncrease, MagesWrath, 1);
        Add(SecondaryStat.damageIncrease, WarriorsVigor, 1);
        Add(SecondaryStat.rangeIncrease, ArchersAim, 1);
        Add(SecondaryStat.blockChance, Block, 0);
        Add(SecondaryStat.damageAgainstBleeding, ScentOfBlood, 0);
        Add(SecondaryStat.critChance, Focus, 0);
        Add(SecondaryStat.resistNormal, StoneSkin, 0);
        Add(SecondaryStat.resistThunder, MagicResistance, 0);
        Add(SecondaryStat.resistFire, MagicResistance, 0);
        Add(SecondaryStat.resistIce, MagicResistance, 0);
        Add(SecondaryStat.chanceToBleed, BloodThirst, 0);
        Add(SecondaryStat.burnDamage, EternalFlame, 0);
        Add(SecondaryStat.critChance, Havoc, 0);
        Add(SecondaryStat.critDamage, Havoc, 1);
        if (profession is Profession.Thief or Profession.Archer)
            Add(SecondaryStat.chanceToPoison, AdvancedWarfare, 1);
    }

    // A damaged or edited slot file may hold levels no tree can reach; they count as the nearest that it can.
    private void KeepStoredLevelsInRange()
    {
        foreach (var (skill, level) in skillData.ToList())
        {
            int max = SkillDescriptions.BySkill.TryGetValue(skill, out var row) ? row.MaxLevel : 0;
            int kept = Math.Clamp(level, 0, max);
            if (kept == level)
                continue;
            Log.Warning($"Skill tree: {skill} was stored at level {level}; kept at {kept}.");
            skillData[skill] = kept;
        }
    }
}
