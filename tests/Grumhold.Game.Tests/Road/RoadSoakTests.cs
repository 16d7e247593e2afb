/*
 * Runs short soaks over saved game roots and judges the figures they return. The soak helpers do
 * the killing, damaging, random input and double saving. The tests choose the sizes and seeds,
 * then read the counts. The class fixture is shared between the tests and hands out the saved
 * roots by name, their recorded summaries and scratch directories for the runs to work in. An
 * empty fault list is the main verdict, and the counts checked beside it keep a run that did too
 * little from passing.
 */
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Tests.Common;
using Grumhold.Soak;

namespace Grumhold.Game.Tests.Road;

/// <summary>
/// The soak's short forms over the road's save fixtures: children killed in the middle of their saves,
/// every kind of damage once on every file the game writes, random input over every screen of the road
/// and every developer screen, and two
/// copies of the game saving on one root. The tool (tools/Grumhold.Soak) runs the same at scale.
/// </summary>
public sealed class RoadSoakTests(SoakFixtureRoots fixtures) : IClassFixture<SoakFixtureRoots>
{
    [Fact]
    public void The_fixtures_start_again_as_they_were_saved_a_fresh_clan_with_nothing_to_continue_and_a_run_three_battles_in()
    {
        var start = GameStartCheck.Start(fixtures.RootOf(DevFixtures.Start));
        var midrun = GameStartCheck.Start(fixtures.RootOf(DevFixtures.Midrun));

        Assert.Null(start.Crash);
        Assert.Null(start.Run);
        // This line comes from the summary recorded with the fixture, not from the start just
        // made, so it can describe a level 1 run while the start itself offers no run to continue.
        Assert.StartsWith("run slot=1 mode=Glory level=1 gold=500 ", fixtures.SummaryOf(DevFixtures.Start)[0], StringComparison.Ordinal);
        Assert.Equal((null, 0), (midrun.Crash, midrun.FallBacks.Count));
        Assert.Equal(fixtures.SummaryOf(DevFixtures.Midrun), midrun.Run);
        // The equality above would also hold if both summaries lacked a section, so these three
        // checks make sure that items, storage and tavern were really compared.
        Assert.Contains(midrun.Run!, line => line.StartsWith("run.item ", StringComparison.Ordinal));
        Assert.Contains(midrun.Run!, line => line.StartsWith("run.storage ", StringComparison.Ordinal));
        Assert.Contains(midrun.Run!, line => line.StartsWith("run.tavern ", StringComparison.Ordinal));
        Assert.StartsWith("run slot=1 mode=Glory level=4 ", midrun.Run![0], StringComparison.Ordinal);
    }

    [Fact]
    public void A_game_killed_at_any_moment_of_its_saving_restores_its_last_whole_save_or_the_one_it_was_writing()
    {
        var figures = KillSoak.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), kills: 24, lanes: 6, seed: 58);

        Assert.Empty(figures.Faults);
        // At least half of the 24 kills must land inside a save. Kills that fall between saves
        // find only finished files and would prove little.
        Assert.True(figures.InsideSaves >= 12, figures.ToString());
        Assert.True(figures.TwoSteps > 0, figures.ToString());
        // A kill must end in one of two outcomes, so 20 restores of the last whole save need 4 of
        // the one in flight. Any other outcome leaves the sum short of the kills.
        Assert.Equal(figures.Kills, figures.LastWhole + figures.InFlight);
    }

    [Fact]
    public void Every_kind_of_damage_to_every_file_starts_the_game_on_the_twin_or_the_default_with_the_damaged_file_kept()
    {
        var figures = DamageSoak.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), mutations: null, seed: 58);

        Assert.Empty(figures.Faults);
        Assert.Equal(0, figures.Crashes);
        // Not all damage has to be refused, but more than half must be. The division drops the
        // remainder: 101 mutations would need at least 51 refusals.
        Assert.True(figures.Refused > figures.Mutations / 2, figures.ToString());
    }

    [Fact]
    public void Random_input_over_every_screen_of_the_road_raises_nothing_and_leaves_a_whole_run()
    {
        var figures = InputSoak.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), eventsPerScreen: 150, seed: 58, InputSoak.Screens);

        Assert.Empty(figures.Faults);
        Assert.Equal(InputSoak.Screens.Count * 150, figures.Events);
    }

    [Fact]
    public void Random_input_over_every_developer_screen_opened_as_the_host_opens_it_raises_nothing_and_leaves_a_whole_run()
    {
        var figures = InputSoak.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), eventsPerScreen: 30, seed: 61, InputSoak.DeveloperScreens);

        Assert.Empty(figures.Faults);
        Assert.Equal(DevScreens.Names.Count, figures.PerScreen.Count);
        // The count is checked per screen because a right total could hide one screen that got no
        // events behind another that got 60.
        Assert.All(figures.PerScreen, screen => Assert.Equal(30, screen.Events));
    }

    [Fact]
    public void Two_copies_saving_on_one_root_at_once_leave_only_whole_files_and_one_of_their_runs()
    {
        var figures = TwoCopies.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), rounds: 1, savesEach: 60);

        Assert.Empty(figures.Faults);
        // One round of 60 saves per copy gives 60, 60 and a single whole start, so a copy that
        // stopped early fails here even without a fault.
        Assert.Equal((60, 60, 1), (figures.SavesFirst, figures.SavesSecond, figures.WholeStarts));
    }

    [Fact]
    public void A_game_killed_inside_a_halls_write_restores_every_record_at_its_last_whole_write_or_the_one_being_made()
    {
        var figures = HallKillSoak.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), kills: 12, lanes: 6, seed: 59);

        Assert.Empty(figures.Faults);
        Assert.Equal(figures.Kills, figures.LastWhole + figures.InFlight);
        Assert.True(figures.KilledIn.Count >= 2, figures.ToString());
    }

    [Fact]
    public void Every_kind_of_damage_to_a_loadout_a_skill_tree_and_a_second_banner_starts_the_game_with_nothing_lost()
    {
        string halls = fixtures.Scratch();
        // The halls root has to be written first, since the list of files to damage is then drawn
        // up from the midrun root and this one together.
        HallFixture.Write(fixtures.RootOf(DevFixtures.Midrun), halls);
        var files = HallFixture.NewFiles(fixtures.RootOf(DevFixtures.Midrun), halls);

        var figures = DamageSoak.Run(halls, fixtures.Scratch(), mutations: null, seed: 60, only: files);

        Assert.Contains("runeCircleLoadouts/soak.save", files);
        Assert.Contains("gameData2.save", files);
        Assert.Empty(figures.Faults);
        // With no mutation limit, the listed files each take the kinds of damage once: 3 files and
        // 5 kinds would make 15 mutations.
        Assert.Equal((0, files.Count * FileDamage.Kinds.Count), (figures.Crashes, figures.Mutations));
        // This start uses the halls root that was given to the soak. It must show the second
        // banner, or the damage was tried on a root without one.
        Assert.Contains(GameStartCheck.Start(halls).Banners, banner => banner.Slot == HallFixture.SecondBanner);
    }

    [Fact]
    public void Two_copies_making_the_halls_writes_on_one_root_at_once_leave_whole_records_each_from_one_of_them()
    {
        var figures = TwoCopies.Run(fixtures.RootOf(DevFixtures.Midrun), fixtures.Scratch(), rounds: 1, savesEach: 60, halls: true);

        Assert.Empty(figures.Faults);
        Assert.Equal((60, 60, 1), (figures.SavesFirst, figures.SavesSecond, figures.WholeStarts));
    }
}
