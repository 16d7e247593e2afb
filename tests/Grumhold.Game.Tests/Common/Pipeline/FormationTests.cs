/*
 * Checks which formations a group of units earns, what value each formation stores, and how
 * formations feed into the stats of their members. The table cases hand plain lists to
 * ClanHelpers.CalculateAllFormations and look at one formation in the returned map. The later
 * tests go through the shared Run and Clan state instead, where the player's clan and the tavern
 * have separate maps that must be recalculated after their lists change. The last test covers
 * profession look-ups and the removal of items by title.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Common.ClanHelpers.Formation;

namespace Grumhold.Game.Tests.Common.Pipeline;

public sealed class FormationTests : PipelineTest
{
    /// <summary>
    /// A unit's profession follows from its weapon, so handing it a weapon of that profession is
    /// enough to make it count. The defaults give a physical weapon without an ultimate, which
    /// keeps unrelated formations out of a case.
    /// </summary>
    private static Dwarf Of(Profession profession, string type = "Axe (2H)", string ultimate = "None",
        DamageType damageType = DamageType.Physical) =>
        Wearing(Unit(), Weapon(profession, type, ultimate, damageType));

    /// <summary>
    /// Calls make once per unit, so each list entry is its own Dwarf. Repeating one instance would
    /// let a change to one unit show up in all of them.
    /// </summary>
    private static List<Dwarf> Many(int count, Func<Dwarf> make) => [.. Enumerable.Range(0, count).Select(_ => make())];

    /// <summary>
    /// A null Value means that the formation must be missing from the map; a number is the value
    /// stored under it.
    /// </summary>
    public sealed record FormationCase(string Name, List<Dwarf> Units, ClanHelpers.Formation Formation, int? Value)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Cases come in pairs around a limit. Crusade holds with three knights and three priests,
    /// fails with one priest fewer, tolerates a paladin and breaks on a warrior. Burning Legion
    /// goes by share: 4 of 5 is 80 percent and holds, while 3 of 4 is 75 percent and fails. Some
    /// formations store their unit count, such as 5 for five fire units, because their bonus grows
    /// with it; others store a plain 1. The empty list guards the share calculation against having
    /// no units to divide by.
    /// </summary>
    public static TheoryData<FormationCase> Cases => new()
    {
        new("three knights and two priests are no crusade",
            [.. Many(3, () => Of(Profession.Knight)), .. Many(2, () => Of(Profession.Priest))], Crusade, null),
        new("three knights and three priests are a crusade",
            [.. Many(3, () => Of(Profession.Knight)), .. Many(3, () => Of(Profession.Priest))], Crusade, 1),
        new("three knights, three priests and a paladin are one",
            [.. Many(3, () => Of(Profession.Knight)), .. Many(3, () => Of(Profession.Priest)), Of(Profession.Paladin)], Crusade, 1),
        new("a warrior among them breaks it",
            [.. Many(3, () => Of(Profession.Knight)), .. Many(3, () => Of(Profession.Priest)), Of(Profession.Warrior)], Crusade, null),
        new("five fire units are squires of fire", Many(5, () => Of(Profession.Mage, damageType: DamageType.Fire)), SquiresOfFires, 5),
        new("four are not", [.. Many(4, () => Of(Profession.Mage, damageType: DamageType.Fire)), Of(Profession.Knight)], SquiresOfFires, null),
        new("four burning units of five are a burning legion",
            [.. Many(4, () => Of(Profession.Mage, damageType: DamageType.Fire)), Of(Profession.Knight)], BurningLegion, 1),
        new("three of five are not",
            [.. Many(3, () => Of(Profession.Mage, damageType: DamageType.Fire)), .. Many(2, () => Of(Profession.Knight))], BurningLegion, null),
        new("three of four are not", [.. Many(3, () => Of(Profession.Mage, damageType: DamageType.Fire)), Of(Profession.Knight)], BurningLegion, null),
        new("every staff type counts for wizardry",
            [.. Many(3, () => Of(Profession.Mage, "Fire Staff (2H)")), .. Many(2, () => Of(Profession.Priest, "Holy Staff (2H)"))], Wizardry, 5),
        new("four staffs are no wizardry", Many(4, () => Of(Profession.Mage, "Ice Staff (2H)")), Wizardry, null),
        new("three warriors are berserkers", Many(3, () => Of(Profession.Warrior)), Berserkers, 3),
        new("each base profession once is ragtag",
            [Of(Profession.Knight), Of(Profession.Priest), Of(Profession.Warrior), Of(Profession.Mage), Of(Profession.Thief),
             Of(Profession.Archer), Of(Profession.Supporter)], Ragtag, 1),
        new("the inferno needs all three ultimates",
            [Of(Profession.Mage, ultimate: "Phoenix"), Of(Profession.Mage, ultimate: "Phoenix"), Of(Profession.Mage, ultimate: "Eruption")],
            BattleruneInferno, null),
        new("and has them",
            [Of(Profession.Mage, ultimate: "Phoenix"), Of(Profession.Mage, ultimate: "Pyromaniac"), Of(Profession.Mage, ultimate: "Eruption")],
            BattleruneInferno, 1),
        new("an empty tavern earns no ailment formation", [], BurningLegion, null),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Formations_hold_or_fail_by_the_make_up_of_the_units(FormationCase @case)
    {
        var formations = ClanHelpers.CalculateAllFormations(@case.Units);

        if (@case.Value is { } value)
            Assert.Equal(value, formations[@case.Formation]);
        else
            Assert.False(formations.ContainsKey(@case.Formation));
    }

    [Fact]
    public void An_empty_list_earns_nothing_at_all() =>
        Assert.Empty(ClanHelpers.CalculateAllFormations([]));

    [Fact]
    public void A_physical_unit_can_still_shock_through_its_passive()
    {
        var shoulders = Piece("Mantle", "Shoulders");
        shoulders.specialStats["Static Blade"] = 10;
        var unit = Wearing(Unit(), Weapon(Profession.Warrior), shoulders);
        List<SecondaryStat> shock = [SecondaryStat.chanceToShock, SecondaryStat.chanceToShockMeleeAttacker];

        // The unit's damage type is not Thunder, so the match has to come from the chance to shock
        // that Static Blade grants. The same passive also grants bleedOnShock, which satisfies the
        // next check.
        Assert.True(ClanHelpers.CheckSingleDwarfForDamageTypeAndDebuffs(unit, DamageType.Thunder, shock, "Shocked"));
        Assert.True(ClanHelpers.CheckSingleDwarfForDamageTypeAndDebuffs(unit, DamageType.All,
            [SecondaryStat.chanceToBleed, SecondaryStat.bleedOnShock], "Bleeding"));
        // The same kind of unit without the shoulders fails, which shows that the weapon
        // contributed nothing above.
        Assert.False(ClanHelpers.CheckSingleDwarfForDamageTypeAndDebuffs(Of(Profession.Warrior), DamageType.Thunder, shock, "Shocked"));
    }

    /// <summary>
    /// The result is a fraction, not a percentage: three thieves give 0.3, which appears as 30
    /// poison damage in the tavern test below. A formation that does not scale gives 0.
    /// </summary>
    [Theory]
    [InlineData(SquiresOfFires, 5, 0.2f)]
    [InlineData(PackOfThieves, 3, 0.3f)]
    [InlineData(Crusade, 5, 0f)]
    public void Scaling_formations_grow_with_their_units(ClanHelpers.Formation formation, int units, float scale) =>
        Assert.Equal(scale, ClanHelpers.GetScalingNumberForFormation(formation, units), 0.00001f);

    [Fact]
    public void Berserker_members_parry_and_the_tavern_keeps_its_map_when_the_clan_changes()
    {
        var clan = Clanned(Of(Profession.Warrior), Of(Profession.Warrior), Of(Profession.Warrior), Of(Profession.Knight));
        Run.tavernDwarfs.AddRange(Many(3, () => Of(Profession.Thief, "Dagger (main-hand)")));
        Clan.RecalculateAllFormations();
        var tavernMap = Clan.GetFormationsTavern();
        int raised = 0;
        // Subscribed after the first recalculation, so that one is not counted. The handler adds 1
        // if the sender is the clan itself, so an event with another sender would leave the count
        // short.
        Clan.onPlayerClanChanged += (sender, _) => raised += ReferenceEquals(sender, Clan) ? 1 : 0;

        Assert.Equal(24f, Rules.GetSecondaryStats(clan[0])[SecondaryStat.parryChance], 0.001f);
        // The knight stands in the same clan but is no warrior, so the bonus must reach the
        // formation's members alone.
        Assert.Equal(0f, Rules.GetSecondaryStats(clan[3])[SecondaryStat.parryChance]);
        Assert.Equal(30f, Rules.GetSecondaryStats(Run.tavernDwarfs[0])[SecondaryStat.poisonDamage], 0.001f);

        // Two warriors remain, one too few for Berserkers. A plain list reports no change, so the
        // clan has to be told by the next call.
        clan.RemoveAt(0);
        Clan.PlayerDwarfChanged(false);

        Assert.Equal(1, raised);
        Assert.False(Clan.GetFormationsPlayer().ContainsKey(Berserkers));
        // Compares the instance, not the content: a change in the clan must not rebuild the
        // tavern's map.
        Assert.Same(tavernMap, Clan.GetFormationsTavern());
    }

    [Fact]
    public void Clan_look_ups_for_the_raid_achievements_and_the_save_loader()
    {
        Assert.False(ClanHelpers.HasSingleProfession([]));
        Assert.True(ClanHelpers.HasSingleProfession([Of(Profession.Mage), Of(Profession.Mage)]));
        Assert.True(ClanHelpers.HasAdvancedProfession([Of(Profession.Knight), Of(Profession.Reaper)]));

        var withdrawn = Piece("Old Ring", "Helmet");
        var unit = Wearing(Unit(), withdrawn, Trait("Old Ring"));
        Clanned(unit);
        Run.storageItems.Add(Piece("Old Ring", "Helmet"));
        Run.playerItems.Add(Piece("Keeper", "Helmet"));

        // Matches by title, so the separate copy in storage goes as well as the worn one. An
        // equipment slot stays in the map with null, while the passive's key disappears.
        ClanHelpers.RemoveAllItemsByTitle("Old Ring");

        Assert.Null(unit.items[SlotKey.Helmet]);
        Assert.False(unit.items.ContainsKey(SlotKey.Passive));
        Assert.Empty(Run.storageItems);
        Assert.Single(Run.playerItems);
    }
}
