/*
 * Checks what the placed runes answer when a unit or the run asks. For a unit,
 * AddSecondaryStatChange adds to a map the caller supplies, while GetOnUltimateStats returns a
 * complete map; both filter runes by profession, element and points. For the run, special runes
 * and the inheritance item depend only on a rune being placed, so a slot without points is enough.
 * Special rune names are gathered by UpdateClanStats, which therefore comes between placing a rune
 * and asking about it.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Save;
using static Grumhold.Game.Tests.Common.RuneCircles;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>What the placed runes do for one unit (secondary and on-ultimate stats) and for the run (special runes, inheritance).</summary>
public sealed class RuneQueryTests : IDisposable
{
    /// <summary>
    /// Saves stay in memory, where the last test can count them by file name.
    /// </summary>
    private readonly RunStage stage = new(inMemory: true);

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Builds a unit's map with the given stats at zero. Which keys it has matters, because the
    /// circle changes only stats already present and adds no new ones.
    /// </summary>
    private static OrderedDictionary<SecondaryStat, float> Map(params SecondaryStat[] stats)
    {
        var map = new OrderedDictionary<SecondaryStat, float>();
        foreach (var stat in stats)
            map[stat] = 0f;
        return map;
    }

    /// <summary>
    /// The cases come in contrasting pairs. A Fire-bound Focus helps a Fire unit but not a Physical
    /// one; Deep Wounds bound to Warrior reaches a Reaper while one bound to Thief does not;
    /// Martial Arts needs an unarmed unit; Multishot reaches a Warlock but not a Knight. Focus with
    /// zero points adds nothing, and Harbinger shows that a bonus can be negative.
    /// </summary>
    public static TheoryData<string, int, int, Profession, DamageType, Profession, DamageType, bool, SecondaryStat, float> SecondaryCases() => new()
    {
        // rune, tier, points, rune profession, rune element, unit profession, unit element, unarmed, stat, added
        { "Iron Blood", 1, 1, Profession.All, DamageType.Poison, Profession.Knight, DamageType.Fire, false, SecondaryStat.resistPoison, 24f },
        { "Fatality: Burn", 3, 1, Profession.All, DamageType.All, Profession.Knight, DamageType.Physical, false, SecondaryStat.fatalityOnBurn, 5f },
        { "Focus", 1, 1, Profession.All, DamageType.Fire, Profession.Knight, DamageType.Physical, false, SecondaryStat.critChance, 0f },
        { "Focus", 1, 1, Profession.All, DamageType.Fire, Profession.Knight, DamageType.Fire, false, SecondaryStat.critChance, 6f },
        { "Deep Wounds", 1, 1, Profession.Warrior, DamageType.All, Profession.Reaper, DamageType.Ice, false, SecondaryStat.bleedDoT, 12f },
        { "Deep Wounds", 1, 1, Profession.Thief, DamageType.All, Profession.Reaper, DamageType.Ice, false, SecondaryStat.bleedDoT, 0f },
        { "Deep Wounds", 1, 1, Profession.Knight, DamageType.All, Profession.Beastmaster, DamageType.Ice, false, SecondaryStat.bleedDoT, 12f },
        { "Mend", 2, 3, Profession.All, DamageType.All, Profession.Priest, DamageType.Holy, false, SecondaryStat.healIncrease, 6f },
        { "Vampiric", 1, 2, Profession.All, DamageType.All, Profession.Priest, DamageType.Holy, false, SecondaryStat.lifeSteal, 1f },
        { "Harbinger", 1, 2, Profession.All, DamageType.All, Profession.Mage, DamageType.Dark, false, SecondaryStat.healAllyIncrease, -2f },
        { "Focus", 2, 0, Profession.All, DamageType.All, Profession.Mage, DamageType.Dark, false, SecondaryStat.critChance, 0f },
        { "Martial Arts", 3, 2, Profession.All, DamageType.All, Profession.Warrior, DamageType.Physical, false, SecondaryStat.damageIncrease, 0f },
        { "Martial Arts", 3, 2, Profession.All, DamageType.All, Profession.Warrior, DamageType.Physical, true, SecondaryStat.damageIncrease, 75f },
        { "Multishot", 3, 1, Profession.All, DamageType.All, Profession.Knight, DamageType.Physical, false, SecondaryStat.secondArrowDamage, 0f },
        { "Multishot", 3, 1, Profession.All, DamageType.All, Profession.Warlock, DamageType.Fire, false, SecondaryStat.secondArrowDamage, 10f },
    };

    [Theory]
    [MemberData(nameof(SecondaryCases))]
    public void A_placed_rune_adds_its_secondary_bonus_where_profession_and_element_let_it(string title, int tier, int points,
        Profession runeProfession, DamageType runeElement, Profession profession, DamageType element, bool unarmed, SecondaryStat stat, float added)
    {
        Place(6, title, points, tier, runeProfession, runeElement);
        var map = Map(stat, SecondaryStat.critDamage);
        // Starting from 1 tells adding apart from overwriting: Iron Blood must give 1 + 24 = 25,
        // and a rune that does not fit must leave the 1 alone.
        map[stat] = 1f;

        Circle.AddSecondaryStatChange(map, profession, element, unarmed);

        Assert.Equal(1f + added, map[stat]);
        // No key may be added or moved, even when the rune carries further stats the unit lacks.
        Assert.Equal([stat, SecondaryStat.critDamage], map.Keys);
    }

    [Fact]
    public void Multishot_adds_a_second_arrow_only_to_a_unit_whose_map_has_the_arrow_stats()
    {
        Place(1, "Multishot", 1);
        var archer = Map(SecondaryStat.secondArrowDamage, SecondaryStat.secondArrowNumber);
        // Lacks the arrow damage stat, so the arrow count must stay 0 as well although its key is
        // present: the extra arrow depends on the damage entry.
        var without = Map(SecondaryStat.critChance, SecondaryStat.secondArrowNumber);
        var knight = Map(SecondaryStat.secondArrowDamage, SecondaryStat.secondArrowNumber);

        Circle.AddSecondaryStatChange(archer, Profession.Archer, DamageType.Physical, false);
        Circle.AddSecondaryStatChange(without, Profession.Archer, DamageType.Physical, false);
        Circle.AddSecondaryStatChange(knight, Profession.Knight, DamageType.Physical, false);

        Assert.Equal([10f, 1f], archer.Values);
        Assert.Equal([0f, 0f], without.Values);
        Assert.Equal([0f, 0f], knight.Values);
    }

    [Fact]
    public void Hypothermia_adds_a_chill_stack_with_its_bonus()
    {
        // The damage bonus is 6 at three points, yet the chill stack is a single one and does not
        // grow with the points.
        Place(2, "Hypothermia", 3);
        var map = Map(SecondaryStat.damageAgainstChilled, SecondaryStat.chilledStacks);

        Circle.AddSecondaryStatChange(map, Profession.Mage, DamageType.Ice, false);

        Assert.Equal([6f, 1f], map.Values);
    }

    [Fact]
    public void A_poison_rune_reaches_every_element_for_secondary_stats_but_only_poison_units_on_ultimate()
    {
        // Place returns the rune that sits in the slot, so the crit chance written to it next is
        // seen by the circle. One rune thus carries both kinds of stat and shows the two element
        // rules side by side: the Fire warrior gains 6 crit chance but no damage on ultimate,
        // while the Poison warrior gains 18.
        var plain = Place(0, "Rage", 1, tier: 2, damageType: DamageType.Poison);
        plain.secondaryStats[SecondaryStat.critChance] = [1, 2, 3];
        var fire = Map(SecondaryStat.critChance);

        Circle.AddSecondaryStatChange(fire, Profession.Warrior, DamageType.Fire, false);

        Assert.Equal(6f, fire[SecondaryStat.critChance]);
        Assert.Equal(0f, Circle.GetOnUltimateStats(Profession.Warrior, DamageType.Fire)[OnUltimateStat.damageIncrease]);
        Assert.Equal(18f, Circle.GetOnUltimateStats(Profession.Warrior, DamageType.Poison)[OnUltimateStat.damageIncrease]);
    }

    [Fact]
    public void The_on_ultimate_map_holds_every_member_and_sums_the_runes_that_fit_the_unit()
    {
        // Hope is bound to Priest, which a Paladin counts as and a Warrior does not, so only the
        // Paladin gets 18.75. Judgement is unbound and gives 28 to both. Heavy Fire has no points,
        // so crit chance stays 0.
        Place(0, "Hope", 2, profession: Profession.Priest);
        Place(1, "Judgement", 1, tier: 2);
        Place(2, "Fatality: Burn", 1);
        Place(3, "Heavy Fire", 0, tier: 3);

        var paladin = Circle.GetOnUltimateStats(Profession.Paladin, DamageType.Holy);
        var warrior = Circle.GetOnUltimateStats(Profession.Warrior, DamageType.Holy);

        // Callers can index any member without checking first, because stats that no rune touches
        // are present as zero.
        Assert.Equal(EnumNames<OnUltimateStat>.Members, paladin.Keys);
        Assert.Equal((18.75f, 28f, 0f), (paladin[OnUltimateStat.maxHealthRestored], paladin[OnUltimateStat.chanceToSmite], paladin[OnUltimateStat.critChanceIncrease]));
        Assert.Equal((0f, 28f), (warrior[OnUltimateStat.maxHealthRestored], warrior[OnUltimateStat.chanceToSmite]));
    }

    [Fact]
    public void A_special_rune_counts_as_soon_as_it_is_placed_and_the_look_up_finds_the_first_one()
    {
        // Without points Holy Fire still counts as special, but its burn chance is not added:
        // being placed and having a numeric effect are separate rules.
        Place(0, "Holy Fire", 0);
        Place(3, "Way of the Fist", 1, damageType: DamageType.Ice);
        Place(5, "Way of the Fist", 1, damageType: DamageType.Fire);
        Place(7, "Focus", 1, tier: 1);
        Circle.UpdateClanStats();
        var map = Map(SecondaryStat.chanceToBurn);

        Circle.AddSecondaryStatChange(map, Profession.Priest, DamageType.Holy, false);

        Assert.True(Circle.HasSpecialRune("Holy Fire"));
        // The whole title must match; a part of it is not enough.
        Assert.False(Circle.HasSpecialRune("Holy"));
        Assert.Equal(0f, map[SecondaryStat.chanceToBurn]);
        // Runes come in slot order and duplicates are kept. That order also settles the next
        // look-up, where Ice in slot 3 wins over Fire in slot 5.
        Assert.Equal(["Holy Fire", "Way of the Fist", "Way of the Fist"], Circle.GetSpecialRunes().Select(rune => rune.title));
        Assert.Equal(DamageType.Ice, Circle.GetActiveRune("Way of the Fist")?.damageType);
        // This look-up is not limited to special runes; it finds an ordinary placed rune too.
        Assert.Equal("Focus", Circle.GetActiveRune("Focus")?.title);
        Assert.Null(Circle.GetActiveRune("Wrath"));
    }

    /// <summary>
    /// The result is the unit's own profession when the rune's profession is one of its bases, and
    /// otherwise the rune's profession unchanged. Comparing it with the unit then decides the
    /// match: Warrior on a Reaper gives Reaper and fits, while Thief on a Reaper stays Thief and
    /// does not.
    /// </summary>
    [Theory]
    [InlineData(Profession.Warrior, Profession.Reaper, Profession.Reaper)]
    [InlineData(Profession.Thief, Profession.Reaper, Profession.Thief)]
    [InlineData(Profession.Knight, Profession.Paladin, Profession.Paladin)]
    [InlineData(Profession.Knight, Profession.Beastmaster, Profession.Beastmaster)]
    [InlineData(Profession.Archer, Profession.Cannoneer, Profession.Cannoneer)]
    [InlineData(Profession.Archer, Profession.Warlock, Profession.Warlock)]
    [InlineData(Profession.Mage, Profession.Cannoneer, Profession.Mage)]
    [InlineData(Profession.All, Profession.Warpriest, Profession.All)]
    [InlineData(Profession.Priest, Profession.Knight, Profession.Priest)]
    public void An_advanced_profession_takes_the_runes_of_its_two_base_professions(Profession rune, Profession unit, Profession checkedAs)
    {
        Assert.Equal(checkedAs, RuneCircleManager.GetProfessionToCheck(rune, unit));
    }

    [Fact]
    public void The_inheritance_item_comes_back_only_while_the_rune_is_placed_even_in_a_slot_without_points()
    {
        var helmet = ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false)!;
        Circle.inheritanceItem = helmet;
        // The item is already stored, but without the rune in a slot it is withheld.
        Assert.Null(Circle.GetInheritanceItem());

        Place(4, "Inheritance", 0);
        Circle.UpdateClanStats();

        // The query hands out the stored instance itself, whereas a new run receives a copy.
        Assert.Same(helmet, Circle.GetInheritanceItem());
        Assert.Equal(0f, Circle.GetOutOfCombatStats()[OutOfCombatStat.inheritanceTier]);
    }

    [Fact]
    public void The_inheritance_item_is_saved_once_per_identity_and_never_from_an_earlier_season()
    {
        var memory = stage.Memory!;
        stage.Save.globalData.version = SaveDataManager.versionString;
        // Choosing slot 2 gives the saves below their file name, slotRuneData2.save.
        Circle.Init(2);
        stage.Main.season = MainManager.SEASON;
        var helmet = ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false)!;

        Circle.SaveInheritanceItem(helmet);
        // A different object with the same identity as the stored item, so it must not cause a
        // second write.
        Circle.SaveInheritanceItem(new Item(helmet));
        Assert.Equal(1, memory.Saved.Count(name => name == "slotRuneData2.save"));
        // The circle keeps its own copy. Were it the same object, the forge level changed below
        // would alter the stored item too, and the difference that calls for a new save would
        // vanish.
        Assert.NotSame(helmet, Circle.inheritanceItem);

        // A new forge level makes it a different item, so the count rises from 1 to 2.
        helmet.forgeLevel = 1;
        Circle.SaveInheritanceItem(helmet);
        Assert.Equal(2, memory.Saved.Count(name => name == "slotRuneData2.save"));

        stage.Main.season = MainManager.SEASON - 1;
        using var log = Log.Capture();
        Circle.SaveInheritanceItem(ItemHelpers.Instance.GetItem("Recruit Helmet", "rare", false)!);
        Assert.True(log.Contains(LogLevel.Log, "Cannot save inheritance item of previous season."));
        // The refused rare helmet has not replaced the stored one, which still has the forge level
        // from the second save.
        Assert.Equal(1, Circle.inheritanceItem!.forgeLevel);
    }
}
