/*
 * Covers the rune catalogue, which keeps two sets of lists by rune type: runes that exist at
 * several tiers and runes that exist at tier 3 only. The definitions in those lists serve as
 * templates, and look-ups and draws hand out runes with their own tier and with a binding to a
 * profession or an element. NewCatalogue creates the component inside the engine of the base
 * class, and the tests then compare what the methods return with the lists. Draws use GameRandom,
 * so tests that draw set its seed first.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>The rune catalogue: its lists, draws, look-ups, slot lists and variants.</summary>
public sealed class RuneDatabaseTests : RunStateTest
{
    /// <summary>
    /// The formation has to be unlocked before the component is added, because the lists are filled
    /// on creation and Armageddon is left out without it.
    /// </summary>
    private static RuneDatabase NewCatalogue(bool battleruneFormation = false)
    {
        if (battleruneFormation)
            SaveDataManager.Require().globalData.unlockedFormations.Add(ClanHelpers.Formation.BattleruneCataclysm);
        return new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();
    }

    [Fact]
    public void The_catalogue_holds_every_rune_once_per_type_in_its_order()
    {
        var catalogue = NewCatalogue(battleruneFormation: true);

        // Counts run in the order Offensive, Defensive, Support, Ultimate. The eleventh offensive
        // rune is Armageddon; here there are 41 all-tier runes and 46 tier 3 ones.
        Assert.Equal([11, 10, 12, 8], catalogue.runesAllTiers.Values.Select(list => list.Count));
        Assert.Equal([28, 13, 3, 2], catalogue.runesTier3.Values.Select(list => list.Count));
        Assert.Equal(["Focus", "Havoc", "Deep Wounds", "Bloodlust", "Venom", "Wrath", "Armageddon", "Fear of the Dark"],
            catalogue.runesAllTiers[RuneType.Offensive].Take(8).Select(rune => rune.title));
        var all = catalogue.runesAllTiers.Values.Concat(catalogue.runesTier3.Values).SelectMany(list => list).ToList();
        // 41 + 46 = 87, so a title shared by two lists would lower the distinct count and fail.
        Assert.Equal(87, all.Select(rune => rune.title).Distinct().Count());
        Assert.All(all, rune =>
        {
            Assert.Equal(1, rune.tier);
            Assert.InRange(rune.ValueCount, 1, 3);
            // Three numbers per stat, one for each tier; a shorter list would leave a tier without
            // a value.
            Assert.All(rune.secondaryStats.Values.Concat(rune.onUltimateStats.Values).Concat(rune.outOfCombatStats.Values).Concat(rune.runeStats.Values),
                values => Assert.Equal(3, values.Count));
        });
        // Definitions stand at tier 1, where a tier 3 rune scales to nothing; its numbers count
        // only on a copy whose tier is 3.
        Assert.All(catalogue.runesTier3.Values.SelectMany(list => list), rune => Assert.All(rune.GetScaledStats(1).Values, value => Assert.Equal(0f, value)));
        Assert.Equal(0.8f, catalogue.GetRune("Vampiric", RuneType.Defensive, 1, Profession.All, DamageType.All)!.GetScaledSecondaryStats(1)[SecondaryStat.lifeSteal]);
    }

    [Fact]
    public void Without_a_battlerune_formation_armageddon_is_neither_drawn_nor_found()
    {
        var catalogue = NewCatalogue();
        // A fixed seed makes the 300 draws below the same on each run.
        GameRandom.InitState(5);
        using var log = Log.Capture();

        Assert.Equal(10, catalogue.runesAllTiers[RuneType.Offensive].Count);
        Assert.Null(catalogue.GetRune("Armageddon", RuneType.Offensive, 2, Profession.All, DamageType.All));
        Assert.True(log.Contains(LogLevel.Log, "Rune not found: Armageddon"));
        Assert.DoesNotContain(Enumerable.Range(0, 300), _ => catalogue.GetRandomRune(2, RuneType.Offensive).title == "Armageddon");
    }

    [Fact]
    public void A_look_up_sets_tier_and_binding_but_a_tier_3_rune_keeps_its_tier_and_a_specific_one_its_binding()
    {
        var catalogue = NewCatalogue();

        // Three kinds of request: Hope exists only at tier 3, so the asked tier 1 is ignored;
        // Block is bound to Knight and ignores Mage and Fire; Focus is free and takes Ice.
        var hope = catalogue.GetRune("Hope", RuneType.Ultimate, 1, Profession.Priest, DamageType.All)!;
        var block = catalogue.GetRune("Block", RuneType.Defensive, 2, Profession.Mage, DamageType.Fire)!;
        var focus = catalogue.GetRune("Focus", RuneType.Offensive, 2, Profession.All, DamageType.Ice)!;

        Assert.Equal((3, Profession.Priest), (hope.tier, hope.profession));
        Assert.Equal((2, Profession.Knight, DamageType.All), (block.tier, block.profession, block.damageType));
        Assert.Equal((2, DamageType.Ice), (focus.tier, focus.damageType));
        // The type is part of the look-up, so a known title under the wrong type is not found.
        Assert.Null(catalogue.GetRune("Focus", RuneType.Defensive, 2, Profession.All, DamageType.All));
        // Focus is the first offensive definition. The result must be a copy, otherwise setting
        // tier 2 on it would alter the template for later look-ups.
        Assert.NotSame(catalogue.runesAllTiers[RuneType.Offensive][0], focus);
        Assert.Equal(1, catalogue.runesAllTiers[RuneType.Offensive][0].tier);
    }

    /// <summary>
    /// Here allTier is how many of the listed runes come from the all-tier list. At tier 3 the
    /// others follow: 10 + 28 = 38 offensive and 12 + 3 = 15 support runes. Ultimate runes start at
    /// tier 2, so tier 1 lists none.
    /// </summary>
    [Theory]
    [InlineData(1, RuneType.Ultimate, 0, 0)]
    [InlineData(2, RuneType.Ultimate, 8, 8)]
    [InlineData(3, RuneType.Support, 15, 12)]
    [InlineData(3, RuneType.Offensive, 38, 10)]
    [InlineData(1, RuneType.Defensive, 10, 10)]
    public void A_slot_lists_the_all_tier_runes_first_and_the_tier_3_ones_only_at_tier_3(int tier, RuneType type, int count, int allTier)
    {
        var catalogue = NewCatalogue();

        var runes = catalogue.GetAllRunesOfTierAndType(tier, type);

        Assert.Equal(count, runes.Count);
        Assert.All(runes, rune => Assert.Equal((tier, type), (rune.tier, rune.runeType)));
        Assert.Equal(catalogue.runesAllTiers[type].Take(allTier).Select(rune => rune.title), runes.Take(allTier).Select(rune => rune.title));
    }

    /// <summary>
    /// Each variant reads element/profession. Focus can take either kind of binding, so it has the
    /// unbound form, four elements and seven professions, but no variant with both. Way of the Fist
    /// and Affliction: Shock have no unbound form.
    /// </summary>
    [Theory]
    [InlineData("Focus", RuneType.Offensive, "All/All Physical/All Thunder/All Fire/All Ice/All All/Knight All/Priest All/Warrior All/Mage All/Thief All/Archer All/Supporter")]
    [InlineData("Way of the Fist", RuneType.Offensive, "Thunder/All Fire/All Ice/All")]
    [InlineData("Affliction: Shock", RuneType.Offensive, "All/Knight All/Priest All/Warrior All/Mage All/Thief All/Archer All/Supporter")]
    [InlineData("Mend", RuneType.Defensive, "All/All All/Knight All/Priest All/Warrior All/Mage All/Thief All/Archer All/Supporter")]
    public void The_variants_of_a_rune_are_its_elements_then_its_professions(string title, RuneType type, string variants)
    {
        var catalogue = NewCatalogue();
        // The rune is requested as Warrior and Fire on purpose: the list depends on the kind of
        // rune, not on the binding it currently has.
        var rune = catalogue.GetRune(title, type, 2, Profession.Warrior, DamageType.Fire)!;

        var found = catalogue.GetRuneVariations(rune);

        Assert.Equal(variants, string.Join(" ", found.Select(v => v.damageType + "/" + v.profession)));
        Assert.All(found, variant => Assert.Equal(rune.tier, variant.tier));
    }

    [Fact]
    public void A_damage_type_rune_has_five_variants_and_a_specific_rune_is_its_own_one()
    {
        var catalogue = NewCatalogue();
        // This rune is not in the catalogue, which shows that the variants are worked out from its
        // subtype and not looked up by title.
        var damageType = new Rune("Spark", "rune_x", RuneType.Offensive) { runeSubType = RuneSubType.DamageType };
        var block = catalogue.GetRune("Block", RuneType.Defensive, 1, Profession.All, DamageType.All)!;

        Assert.Equal([DamageType.All, DamageType.Physical, DamageType.Thunder, DamageType.Fire, DamageType.Ice],
            catalogue.GetRuneVariations(damageType).Select(v => v.damageType));
        // A specific rune has nothing to vary, so the list holds the very instance passed in and
        // not a copy.
        Assert.Same(block, Assert.Single(catalogue.GetRuneVariations(block)));
    }

    [Fact]
    public void A_tier_3_draw_takes_the_all_tier_list_when_its_first_number_is_at_least_one_half()
    {
        var catalogue = NewCatalogue();
        var allTier = catalogue.runesAllTiers[RuneType.Support].Select(rune => rune.title).ToHashSet();
        var tier3 = catalogue.runesTier3[RuneType.Support].Select(rune => rune.title).ToHashSet();
        int fromAllTiers = 0;
        for (int seed = 1; seed <= 40; seed++)
        {
            GameRandom.InitState(seed);
            // Peeks at the next random number and then restores the state, so that GetRandomRune
            // draws the same number first and its choice of list can be predicted.
            var probe = GameRandom.State;
            bool wantsAllTiers = GameRandom.Value >= 0.5f;
            GameRandom.State = probe;

            var rune = catalogue.GetRandomRune(3, RuneType.Support);

            Assert.Equal(3, rune.tier);
            Assert.Contains(rune.title, wantsAllTiers ? allTier : tier3);
            fromAllTiers += wantsAllTiers ? 1 : 0;
        }
        // Guards the test itself: if the seeds nearly all fell on one side of 0.5, the other list
        // would hardly be tested.
        Assert.InRange(fromAllTiers, 5, 35);
    }

    [Fact]
    public void A_drawn_rune_keeps_its_catalogue_binding_or_takes_one_of_its_kind()
    {
        var catalogue = NewCatalogue();
        GameRandom.InitState(9);
        // Since 3 and 4 share no factor, the twelve pairs of tier and type each come up at least
        // 33 times in 400 draws.
        for (int i = 0; i < 400; i++)
        {
            var rune = catalogue.GetRandomRune(1 + i % 3, (RuneType)(i % 4));
            // The definition is searched under the drawn rune's own type, and Single also requires
            // the title to be unique within that type.
            var definition = catalogue.runesAllTiers[rune.runeType].Concat(catalogue.runesTier3[rune.runeType]).Single(d => d.title == rune.title);
            switch (rune.runeSubType)
            {
                case RuneSubType.Specific:
                    Assert.Equal((definition.damageType, definition.profession), (rune.damageType, rune.profession));
                    break;
                case RuneSubType.Profession:
                    Assert.Equal(definition.damageType, rune.damageType);
                    Assert.Contains(rune.profession, RuneDatabase.POSSIBLE_PROFESSIONS);
                    break;
                default:
                    // Such a rune may be bound to a profession or to an element but not to both:
                    // once a profession is set, the element must still be the one in the
                    // catalogue.
                    Assert.True(rune.profession == Profession.All || rune.damageType == definition.damageType);
                    Assert.Contains(rune.damageType, RuneDatabase.POSSIBLE_DIRECT_DAMAGE_TYPES);
                    break;
            }
        }
    }

    [Fact]
    public void A_second_catalogue_destroys_itself()
    {
        var first = NewCatalogue();
        var second = NewCatalogue();
        // One step is needed for the removal of the second object to take effect before it is
        // checked.
        Runner.Step();

        Assert.Same(first, RuneDatabase.Instance);
        Assert.True(second.GameObject.IsDestroyed);
    }
}
