/*
 * Tests how a run begins and how its clan grows, shrinks and gets its names. The tests set fields
 * of the one MainManager instance directly and then call its methods. Where chance is involved
 * they fix the seed, make the expected draws by hand, set the same seed again and run the real
 * method, so the order and number of draws are part of what is checked. RecruitNameTests repeats
 * the naming with loaded text tables, where names can collide and get a roman number.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Tests.Common;

public class RunLifecycleTests : RunStateTest
{
    private static readonly DwarfColor[] RecruitColors =
        [DwarfColor.brown, DwarfColor.blonde, DwarfColor.black, DwarfColor.red, DwarfColor.grey, DwarfColor.green];

    /// <summary>
    /// The value is discarded; the property is read only so that it has been evaluated before a
    /// test body runs.
    /// </summary>
    public RunLifecycleTests() => _ = RunState.Helpers;

    private static MainManager Run => MainManager.Instance!;

    /// <summary>
    /// Leaves out empty slots and keeps the dictionary's order, so the expected strings also fix
    /// the order of the equipment slots.
    /// </summary>
    private static string Titles(Dwarf dwarf) =>
        string.Join(", ", dwarf.items.Values.Where(item => item is not null).Select(item => item!.title));

    [Fact]
    public void A_reset_clan_is_two_starting_recruits_and_a_fresh_run()
    {
        // Spoils a range of fields first, so that a value the reset forgets shows up in the checks
        // below.
        Run.level = 40;
        Run.SetGold(3);
        Run.tutorialNumber = 4;
        Run.storageItems.Add(UnitFixtures.Trait("Old"));
        Run.tavernDwarfs.Add(UnitFixtures.NewDwarf());
        Run.blackMarketMode = MainManager.BlackMarketMode.Free;
        GameRandom.InitState(5);

        Run.ResetClan(true);

        Assert.Equal((1, 500d, 1, 0, 0, MainManager.Biome.Forest), (Run.level, Run.GetCurrentGold(), Run.shopTier, Run.raidLevel, Run.beerExp, Run.currentBiome));
        Assert.Equal((0, MainManager.BlackMarketMode.None, MainManager.SEASON), (Run.tutorialNumber, Run.blackMarketMode, Run.season));
        Assert.Equal([1, 2], Run.playerDwarfs.Select(dwarf => dwarf.id));
        Assert.Equal([0, 1], Run.playerDwarfs.Select(dwarf => dwarf.position));
        // dwarfID holds the last id given out, not the next one: from here GetDwarfID would return
        // 3.
        Assert.Equal(2, Run.dwarfID);
        Assert.Empty(Run.tavernDwarfs);
        Assert.Empty(Run.playerItems);
        Assert.Empty(Run.storageItems);
        Assert.Equal([1, 2, 3], Run.lockedItems.Keys);
        Assert.All(Run.lockedItems.Values, Assert.Null);
        Assert.Equal([1, 2, 3], Run.lockedRecruits.Keys);
        Assert.Equal(["normal", "good", "rare", "epic", "legendary", "mythic"], Run.mythrilAmount.Keys);
        Assert.All(Run.mythrilAmount.Values, amount => Assert.Equal(0, amount));
        Assert.Equal([ButtonCreator.CardType.Battle, ButtonCreator.CardType.Recruit, ButtonCreator.CardType.Item], Run.cardStates.Keys);

        foreach (var recruit in Run.playerDwarfs)
        {
            Assert.Equal("20/5/5/5/5/10/100", string.Join("/", recruit.stats.Values));
            Assert.Equal("Recruit Spear, Recruit Helmet", Titles(recruit));
            Assert.Contains(recruit.dwarfColor, RecruitColors);
            Assert.InRange(recruit.faceId, 0, 4);
            Assert.InRange(recruit.hairId, 0, 4);
            // Only the first word is compared, because a second recruit of the same name carries a
            // roman number after it.
            Assert.Contains(recruit.name.Split(' ')[0], DwarfDatabase.DwarfNames);
        }
    }

    [Fact]
    public void The_same_seed_starts_the_same_clan_and_leaves_the_generator_in_the_same_state()
    {
        GameRandom.InitState(77);
        Run.ResetClan(false);
        var first = Run.playerDwarfs.Select(d => (d.name, d.faceId, d.hairId, d.dwarfColor)).ToList();
        // Comparing the generator's state as well catches a reset that builds the same clan but
        // makes a different number of draws.
        var state = GameRandom.State;

        GameRandom.InitState(77);
        Run.ResetClan(false);

        Assert.Equal(first, Run.playerDwarfs.Select(d => (d.name, d.faceId, d.hairId, d.dwarfColor)));
        Assert.Equal(state, GameRandom.State);
    }

    /// <summary>
    /// A gap is filled first, so "0 2" gives 1. A dwarf at -1 blocks no place, and with places 0 to
    /// 9 taken the newcomer itself gets -1.
    /// </summary>
    [Theory]
    [InlineData("0 2", 1)]
    [InlineData("", 0)]
    [InlineData("-1 0 1", 2)]
    [InlineData("0 1 2 3 4 5 6 7 8 9", -1)]
    public void A_newcomer_takes_the_lowest_free_place_in_the_battle_line(string taken, int place)
    {
        // Dropping empty entries turns "" into an empty group; otherwise int.Parse would fail on
        // the empty text.
        var group = taken.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(p => new Dwarf(0, 0, "d", UnitFixtures.Attributes()) { position = int.Parse(p, CultureInfo.InvariantCulture) }).ToList();
        var newcomer = UnitFixtures.NewDwarf();
        // The newcomer is already in the group when its place is sought, so its own earlier
        // position must not count as taken.
        group.Add(newcomer);
        MainManager.TakeFirstFreePosition(group, newcomer);
        Assert.Equal(place, newcomer.position);
    }

    [Fact]
    public void A_recruit_draws_its_face_then_its_name()
    {
        Run.playerDwarfs.Clear();
        // CreateDwarf uses this number as it stands and does not count it up first, so the recruit
        // gets id 9.
        Run.dwarfID = 9;
        GameRandom.InitState(21);
        int face = GameRandom.Range(0, 5);
        string name = DwarfDatabase.DwarfNames[GameRandom.Range(0, DwarfDatabase.DwarfNames.Count)];

        // The same seed replays the sequence, so CreateDwarf must meet the two values drawn by
        // hand above.
        GameRandom.InitState(21);
        Run.CreateDwarf();

        var recruit = Assert.Single(Run.playerDwarfs);
        Assert.Equal((9, face, name), (recruit.id, recruit.faceId, recruit.name));
    }

    [Fact]
    public void A_veteran_draws_its_stats_sex_face_name_look_and_trait_in_that_order()
    {
        Run.playerDwarfs.Clear();
        // CreateVeteranDwarf does not advance the id, so the veterans of all 40 seeds share id 3.
        Run.dwarfID = 3;
        for (int seed = 0; seed < 40; seed++)
        {
            GameRandom.InitState(seed);
            // Array elements are evaluated from left to right, which makes this list the draw
            // order too. Range excludes its upper bound: the first stat lies in 51 to 60, the next
            // four in 16 to 20, the sixth in 13 to 17, and the last in 190 to 280 in steps of ten.
            int[] stats =
            [
                51 + GameRandom.Range(0, 10), 16 + GameRandom.Range(0, 5), 16 + GameRandom.Range(0, 5), 16 + GameRandom.Range(0, 5),
                16 + GameRandom.Range(0, 5), 13 + GameRandom.Range(0, 5), 190 + 10 * GameRandom.Range(0, 10),
            ];
            bool female = GameRandom.Value < 0.1f;
            int face = GameRandom.Range(0, 3);
            // This name is drawn for a female veteran as well and then replaced by a second draw.
            // Skipping it for her would shift the draws that follow.
            string first = DwarfDatabase.DwarfVeteranFirstNames[GameRandom.Range(0, DwarfDatabase.DwarfVeteranFirstNames.Count)];
            if (female)
                first = DwarfDatabase.DwarfVeteranFirstNamesFemale[GameRandom.Range(0, DwarfDatabase.DwarfVeteranFirstNamesFemale.Count)];
            string last = DwarfDatabase.DwarfVeteranLastNames[GameRandom.Range(0, DwarfDatabase.DwarfVeteranLastNames.Count)];
            int hair = female ? GameRandom.Range(1, 3) : GameRandom.Range(0, 5);
            // A female veteran gets rose without a draw; only a male one uses up a random number
            // here.
            var color = female ? DwarfColor.rose : new[] { DwarfColor.crimson, DwarfColor.violet, DwarfColor.blue }[GameRandom.Range(0, 3)];
            var trait = Content.Catalogues.Traits.items[GameRandom.Range(0, Content.Catalogues.Traits.items.Count)];

            GameRandom.InitState(seed);
            Run.CreateVeteranDwarf();

            // The clan is not emptied between seeds, so the newest veteran is the last in the
            // list.
            var veteran = Run.playerDwarfs[^1];
            Assert.Equal(string.Join("/", stats), string.Join("/", veteran.stats.Values));
            Assert.Equal((3, face, first + " " + last, 2, hair, color), (veteran.id, veteran.faceId, veteran.name, veteran.bodyId, veteran.hairId, veteran.dwarfColor));
            Assert.Same(trait, veteran.items[SlotKey.Passive]);
            Assert.Equal("Veteran Hammer, Veteran Helmet, " + trait.title, Titles(veteran));
        }
    }

    [Fact]
    public void Names_fall_back_to_their_keys_while_the_text_tables_are_not_ready()
    {
        GameRandom.InitState(4);
        Assert.Contains(Run.GetDwarfName(false), DwarfDatabase.DwarfNames);
        // Without texts a female name stays the text key itself, which has this prefix, while a
        // male key already reads as a name.
        Assert.StartsWith("dwarf female ", Run.GetDwarfName(true), StringComparison.Ordinal);
    }

    [Fact]
    public void Clan_dwarfs_are_found_removed_and_marked_fallen_by_id()
    {
        Run.ResetClan(false);
        var second = Run.playerDwarfs[1];
        // Built from the second clan dwarf, yet only the dwarf in the clan's own list counts as
        // being in active use.
        Run.tavernDwarfs.Add(new Dwarf(second));

        Run.SetPlayerDwarfHasFallen(2);
        // No dwarf has id 99; the call must pass without an error.
        Run.SetPlayerDwarfHasFallen(99);
        Assert.True(second.hasFallen);
        Assert.True(Run.IsDwarfInActiveUse(second));
        Assert.False(Run.IsDwarfInActiveUse(Run.tavernDwarfs[0]));
        Assert.False(Run.RemovePlayerDwarf(99));
        Assert.True(Run.RemovePlayerDwarf(2));
        Assert.Equal([1], Run.playerDwarfs.Select(dwarf => dwarf.id));
        // Removing dwarf 2 does not free its number, so the next id is 3.
        Assert.Equal(3, Run.GetDwarfID());
    }
}

/// <summary>Recruit names with the text tables loaded, as at the title screen.</summary>
public sealed class RecruitNameTests : IDisposable
{
    private readonly TextTablesFolder tables = new();
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    public RecruitNameTests()
    {
        _ = RunState.Helpers;
        // Every male key reads the same name, so every recruit is a namesake of the first.
        tables.Add("en", "Dwarves", [.. DwarfDatabase.DwarfNames.Select(key => (key, "Durin"))]);
        // The managers need the runner made by the field initializer, and the localization must be
        // pointed at the test tables before the first frame is stepped.
        PersistentManagers.Create();
        var localization = LocalizationManager.Instance!;
        localization.TablesRoot = tables.Root;
        localization.SystemLanguageSource = () => SystemLanguage.English;
        // The texts load while frames are stepped, so the constructor waits for them; a test that
        // began earlier would see bare keys as names.
        Assert.True(run.StepUntil(localization.IsInitialized, maxFrames: 10));
    }

    private static MainManager Clan => MainManager.Instance!;

    public void Dispose()
    {
        // The game stops before the folder it reads its texts from is released.
        run.Dispose();
        tables.Dispose();
    }

    [Fact]
    public void Namesakes_in_the_clan_get_the_next_roman_number()
    {
        Clan.ResetClan(false);

        Assert.Equal(["Durin", "Durin II"], Clan.playerDwarfs.Select(dwarf => dwarf.name));
        // Asking for a name adds no dwarf, so the answer depends only on the two already in the
        // clan.
        Assert.Equal("Durin III", Clan.GetDwarfName(false));
    }

    /// <summary>
    /// With five taken, "Durin" to "Durin V", the next free name is "Durin VI". With all eleven
    /// taken the answer is still "Durin XI", so that name can occur twice.
    /// </summary>
    [Theory]
    [InlineData(5, "Durin VI")]
    [InlineData(10, "Durin XI")]
    [InlineData(11, "Durin XI")] // after XI no further test is made
    public void The_suffix_follows_the_taken_names_and_stops_at_XI(int taken, string expected)
    {
        string[] names = ["Durin", "Durin II", "Durin III", "Durin IV", "Durin V", "Durin VI", "Durin VII", "Durin VIII", "Durin IX", "Durin X", "Durin XI"];
        Clan.playerDwarfs.Clear();
        foreach (string name in names.Take(taken))
            Clan.playerDwarfs.Add(new Dwarf(1, 0, name, UnitFixtures.Attributes()));
        // Tavern dwarfs are not compared.
        Clan.tavernDwarfs.Add(new Dwarf(2, 0, expected, UnitFixtures.Attributes()));

        Assert.Equal(expected, Clan.GetDwarfName(false));
    }
}
