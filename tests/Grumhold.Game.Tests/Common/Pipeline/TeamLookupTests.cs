/*
 * Checks which team Rules assigns to a unit and what the unit gains from it: passives, formation
 * stats and the speed of its squad. The tests fill the player, tavern and enemy lists of Run with
 * units whose ids collide on purpose, then ask Rules about one of them. A wrong match would
 * therefore show up as a bonus borrowed from the other side.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

/// <summary>Enemy ids overlap clan ids: a unit's side comes from the record, never from its number.</summary>
public sealed class TeamLookupTests : PipelineTest
{
    private List<Dwarf> ThreeWarriorClan() =>
        Clanned(Wearing(Unit(1), Weapon(Profession.Warrior)), Wearing(Unit(2), Weapon(Profession.Warrior)),
            Wearing(Unit(3), Weapon(Profession.Warrior)));

    [Fact]
    public void A_clan_of_three_berserkers_gives_its_own_members_the_berserker_passive()
    {
        var clan = ThreeWarriorClan();

        // The team is the very list held by Run, not an equal one.
        Assert.Same(Run.playerDwarfs, Rules.GetDwarfTeam(clan[0]));
        Assert.True(Rules.GetPassives(clan[0]).ContainsKey("Berserker"));
    }

    public static TheoryData<string, Race, bool> Enemies => new()
    {
        { "an orc sharing a clan dwarf's id", Race.Orc, true },
        { "an orc outside every list", Race.Orc, false },
        { "a dwarf-race enemy sharing the id", Race.Dwarf, true },
    };

    [Theory]
    [MemberData(nameof(Enemies))]
    public void An_enemy_never_takes_the_clan_s_berserker_passive(string name, Race race, bool inEnemyList)
    {
        // The name only labels the row in the test report; the discard marks it as deliberately
        // unused.
        _ = name;
        // Called for its effect on the run: it puts a dwarf with id 1 into the clan, the id the
        // enemy below shares.
        ThreeWarriorClan();
        var enemy = Wearing(Unit(1, race: race), Weapon(Profession.Warrior));
        if (inEnemyList)
            Run.enemyOrcs.Add(enemy);

        Assert.Empty(Rules.GetDwarfTeam(enemy));
        Assert.False(Rules.GetPassives(enemy).ContainsKey("Berserker"));
    }

    [Fact]
    public void A_copy_of_a_clan_dwarf_stands_for_its_original_and_a_stranger_has_no_team()
    {
        var clan = ThreeWarriorClan();

        // The copy itself is in no list, so it can only get the passive by being matched to the
        // clan member it was made from.
        Assert.True(Rules.GetPassives(new Dwarf(clan[1])).ContainsKey("Berserker"));
        Assert.Empty(Rules.GetDwarfTeam(Unit(44)));
    }

    [Fact]
    public void A_tavern_dwarf_reads_the_tavern_s_formations()
    {
        var member = Wearing(Unit(1), Weapon(Profession.Warrior));
        var reserve = Wearing(Unit(2), Weapon(Profession.Warrior));
        Run.playerDwarfs.Add(member);
        Run.tavernDwarfs.Add(reserve);
        // Only the tavern gets the formation, so the 10 for the reserve and the 0 for the member
        // show that each reads its own side.
        Clan.GetFormationsTavern().Add(ClanHelpers.Formation.BurningLegion, 1);

        Assert.True(Rules.IsDwarfInTavern(reserve));
        Assert.True(Rules.IsDwarfInTavern(new Dwarf(reserve)));
        Assert.False(Rules.IsDwarfInTavern(member));
        Assert.Equal(10f, Rules.GetSecondaryStats(reserve)[SecondaryStat.chanceToBurn]);
        Assert.Equal(0f, Rules.GetSecondaryStats(member)[SecondaryStat.chanceToBurn]);
    }

    [Fact]
    public void Boots_of_speed_on_an_orc_match_its_own_squad_not_the_clan()
    {
        Clanned(Unit(1, speed: 30));
        var runner = Unit(1, speed: 5, race: Race.Orc);
        runner.items[SlotKey.Artifact1] = Artifact("Boots of Speed", "bootsOfSpeed", 15, unique: true);
        Run.enemyOrcs.AddRange([runner, Unit(2, speed: 12, race: Race.Orc)]);

        // 12 is the speed of the other orc. Matching by id alone would lead to the clan dwarf with
        // id 1 and its speed of 30.
        Assert.Equal(12, Rules.GetTotalStats(runner, false, true)[MainStat.Speed]);
    }
}
