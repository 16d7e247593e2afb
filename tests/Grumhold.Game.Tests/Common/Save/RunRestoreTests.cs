/*
 * Follows a run from the live game into its save record and back. Most tests start a run, build or
 * save a record, restore it and compare the live state with what went in. The others load older,
 * finished or half-written records and check what the manager makes of them. Files are kept in
 * memory, so a test can plant records, mark a run as completed or let writes fail after a given
 * number. Game and checksum records carry a shared pairing number, by which a loaded pair is known
 * to belong together.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class RunRestoreTests : IDisposable
{
    private readonly RunStage stage = new(inMemory: true);

    /// <summary>
    /// A fixed pairing number keeps two saves of the same state textually equal; a fresh number per
    /// save would break the comparison of records.
    /// </summary>
    public RunRestoreTests() => stage.Save.PairingNumbers = () => 4242;

    public void Dispose() => stage.Dispose();

    private MemorySaves Files => stage.Memory!;

    /// <summary>
    /// Taking the three draws moves the random generator on, so two calls agree only if the state
    /// was restored in between.
    /// </summary>
    private string CardsAndDraws() =>
        string.Join(" ", stage.Main.cardStates.Select(deck => deck.Key + string.Join(",", deck.Value)))
        + " draws " + string.Join(",", GameRandom.NextUInt(), GameRandom.NextUInt(), GameRandom.NextUInt());

    [Fact]
    public void Save_restore_save_gives_the_same_record_and_a_restore_continues_with_the_same_cards_and_rolls()
    {
        stage.StartRun();
        stage.Main.tavernDwarfs.Add(new Dwarf(stage.Main.playerDwarfs[0]) { name = "Tapster", id = stage.Main.GetDwarfID() });
        stage.Main.storageItems.Add(ItemHelpers.Instance.GetItem("Recruit Spear", "normal", false)!);
        stage.Main.raidLevel = 2;
        stage.Save.SaveProgress(true);
        // Taken before the draws below, so the record holds the generator as it stood at the save.
        string first = Files.Files["gameData3.save"];
        var live = CardsAndDraws();

        var (loaded, checksum) = stage.Save.LoadSlotPair(3);
        Assert.Equal(4242, checksum.checksum);
        Assert.Equal(1, stage.Save.RestoreGameStateFromGameData(loaded));
        Assert.Equal(live, CardsAndDraws());

        // Restoring the same object again shows that neither the first restore nor play after it
        // changed the loaded record.
        Assert.Equal(1, stage.Save.RestoreGameStateFromGameData(loaded));
        Assert.Equal(live, CardsAndDraws());

        // The last comparison used up three rolls, so the state is restored once more before
        // saving; otherwise the record would differ from the first.
        stage.Save.RestoreGameStateFromGameData(loaded);
        stage.Save.SaveProgress(true);
        Assert.Equal(first, Files.Files["gameData3.save"]);
    }

    /// <summary>
    /// The clan is cut to 10 first and the tavern gets what remains of 20. With 12 and 15 that is
    /// 10 and 20 - 10 = 10; with 4 and 20 it is 4 and 16. Surplus clan dwarfs do not move to the
    /// tavern, as 12 and 0 shows.
    /// </summary>
    public static TheoryData<int, int, int, int> Caps => new()
    {
        { 12, 0, 10, 0 },
        { 12, 15, 10, 10 },
        { 4, 20, 4, 16 },
        { 3, 2, 3, 2 },
    };

    [Theory]
    [MemberData(nameof(Caps))]
    public void A_restore_keeps_10_clan_dwarfs_and_20_in_all_with_ids_without_gaps(int clan, int tavern, int restoredClan, int restoredTavern)
    {
        stage.StartRun(extraDwarfs: 0);
        var model = stage.Main.playerDwarfs[0];
        var record = new GameData { level = 7, version = versionString };
        // Ids start at 50 and 90 so that the renumbering from 1 is visible.
        record.playerDwarfs.AddRange(Enumerable.Range(0, clan).Select(i => new Dwarf(model) { id = 50 + i, name = "c" + i }));
        record.tavernDwarfs.AddRange(Enumerable.Range(0, tavern).Select(i => new Dwarf(model) { id = 90 + i, name = "t" + i }));

        stage.Save.RestoreGameStateFromGameData(record);

        Assert.Equal(Enumerable.Range(0, restoredClan).Select(i => "c" + i), stage.Main.playerDwarfs.Select(d => d.name));
        Assert.Equal(Enumerable.Range(0, restoredTavern).Select(i => "t" + i), stage.Main.tavernDwarfs.Select(d => d.name));
        Assert.Equal(Enumerable.Range(1, restoredClan + restoredTavern), stage.Main.playerDwarfs.Concat(stage.Main.tavernDwarfs).Select(d => d.id));
        // The counter must end on the last id handed out, or the next dwarf would repeat an id or
        // leave a gap.
        Assert.Equal(restoredClan + restoredTavern, stage.Main.dwarfID);
    }

    [Fact]
    public void A_fresh_run_is_not_restored_but_becomes_the_slots_record()
    {
        stage.StartRun();
        var record = new GameData { level = 1 };
        Assert.Equal(0, stage.Save.RestoreGameStateFromGameData(record));
        // The record is taken over as the same object, not copied, while the live run stays at
        // level 5.
        Assert.Same(record, stage.Save._gameData);
        Assert.Equal(5, stage.Main.level);
    }

    [Fact]
    public void Fallen_dwarfs_stand_a_lost_face_gets_a_new_look_and_a_lost_item_is_dropped_with_its_line()
    {
        stage.StartRun();
        var record = new GameData { level = 4, version = versionString };
        var fallen = new Dwarf(stage.Main.playerDwarfs[0]) { hasFallen = true, wasRevived = true };
        var faceless = new Dwarf(stage.Main.playerDwarfs[1]) { faceId = 160 };
        record.playerDwarfs.AddRange([fallen, faceless]);
        // No item has this title, so the lookup fails. The restore logs it and carries on with the
        // other items.
        var lost = new Item(stage.Main.playerItems[0]) { title = "A Helmet Nobody Makes" };
        record.playerItems.AddRange([stage.Main.playerItems[0], lost]);
        using var log = Log.Capture();

        stage.Save.RestoreGameStateFromGameData(record);

        Assert.All(stage.Main.playerDwarfs, dwarf => Assert.False(dwarf.hasFallen || dwarf.wasRevived));
        var relooked = stage.Main.playerDwarfs[1];
        Assert.Equal(DwarfColor.rose, relooked.dwarfColor);
        Assert.InRange(relooked.faceId, 0, 2);
        Assert.InRange(relooked.hairId, 1, 2);
        Assert.Equal(["Recruit Helmet"], stage.Main.playerItems.Select(item => item.title));
        Assert.True(log.Contains(LogLevel.Log, "Could not reload item: A Helmet Nobody Makes"));
        // The new look goes to the live dwarf only; the record keeps its 160.
        Assert.Equal(160, faceless.faceId);
    }

    /// <summary>
    /// Both limits are covered: 5 becomes 8 but 6 stays, and v1.21.0 itself no longer shifts. A
    /// version that cannot be read is treated as one that needs no shift.
    /// </summary>
    [Theory]
    [InlineData("v1.20.0", 3, 6)]
    [InlineData("v1.20.0", 5, 8)]
    [InlineData("v1.20.0", 6, 6)]
    [InlineData("v1.21.0", 4, 4)]
    [InlineData("not a version", 4, 4)]
    public void Raids_3_to_5_of_runs_before_1_21_0_continue_three_further(string version, int raidLevel, int continued)
    {
        stage.StartRun();
        stage.Save.RestoreGameStateFromGameData(new GameData { level = 3, raidLevel = raidLevel, version = version });
        Assert.Equal(continued, stage.Main.raidLevel);
    }

    [Fact]
    public void A_record_before_2_0_24_leaves_the_live_season_with_a_fresh_state_value_and_sum()
    {
        var old = new GameData { version = "v2.0.20", season = 5, level = 9, gold = 77 };
        // Computed last, once the fields are set, so that the old record passes as intact.
        old.dataIntegritySum = old.ComputeDataIntegritySum();
        Files.Files["gameData2.save"] = SaveJson.Serialize(old);
        Files.Files["backup/gameData2.save"] = SaveJson.Serialize(old);

        using var log = Log.Capture();
        var loaded = stage.Save.GetGameData(2, false);
        // An error here would mean the record was rejected, and the checks below would then look
        // at a different run.
        Assert.False(log.Contains(LogLevel.Error, "Could not load"), string.Join("\n", log.Entries.Select(e => e.Message)));

        // Only the season drops, from 5 to 4; the level of 9 is kept. State value and sum must
        // then fit the changed record.
        Assert.Equal((4, 9), (loaded.season, loaded.level));
        Assert.True(loaded.IsStateValueOK());
        Assert.Equal(loaded.ComputeDataIntegritySum(), loaded.dataIntegritySum);
    }

    [Fact]
    public void A_run_the_platform_knows_as_finished_loads_as_a_new_run_from_both_files()
    {
        stage.StartRun();
        stage.Save.SaveProgress(true);
        Files.CompletedRunIds.Add(stage.Save._gameData.runId);

        // Level 1 marks a new run, as the saved one stood at level 5.
        Assert.Equal(1, stage.Save.GetGameData(3, false).level);
        Assert.Equal(1, stage.Save.GetGameData(3, true).level);
    }

    /// <summary>A save cut off after <paramref name="writes"/> of its writes still leaves one pair that belongs together.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void An_interrupted_save_leaves_a_whole_pair_of_the_old_or_the_new_run(int writes)
    {
        stage.StartRun(level: 5);
        stage.Save.PairingNumbers = () => 111;
        stage.Save.SaveProgress(true);

        stage.Main.level = 6;
        stage.Save.PairingNumbers = () => 222;
        Files.Writes.Clear();
        // The limit is set only after the first save, so the old pair with 111 is whole before the
        // second save is cut off.
        Files.FailAfter = writes;
        stage.Save.SaveProgress(true);

        var (game, checksum) = stage.Save.LoadSlotPair(3);
        Assert.Equal(game.checksum, checksum.checksum);
        Assert.Equal(game.checksum == 111 ? 5 : 6, game.level);
        // The new run counts from the second write on. After one write the load must still find
        // the pair with 111 at level 5; after two it gives 222 at level 6.
        Assert.Equal(writes >= 2 ? 6 : 5, game.level);
    }
}
