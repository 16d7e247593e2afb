/*
 * Exercises run saving and slot resetting against an in-memory store that records each write. A
 * test starts a run on the stage, changes the clock, clan, user or generator, calls the save
 * manager, and then reads the records back or compares the ordered list of written names. The
 * stage is shared by the helpers of one test and disposed after it. Clearing the write list
 * between saves is what lets a test look at the later save alone.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class RunSaveTests : IDisposable
{
    private readonly RunStage stage = new(inMemory: true);

    public void Dispose() => stage.Dispose();

    private MemorySaves Files => stage.Memory!;

    /// <summary>
    /// The names are compared as an ordered list, so a changed write order fails just as a missing
    /// file does. "version.save" appears here as a twin only, because its main file is written just
    /// when the version has changed.
    /// </summary>
    private static readonly string[] SlotThreeSequence =
    [
        "checksumData3.save", "gameData3.save", "globalData.save",
        "backup/version.save", "backup/checksumData3.save", "backup/gameData3.save", "backup/globalData.save",
    ];

    [Fact]
    public void A_save_writes_the_main_files_then_the_twins_then_a_dated_backup_once_a_day()
    {
        stage.StartRun();

        stage.Save.SaveProgress(true);
        Assert.Equal(["version.save", .. SlotThreeSequence, "backup/globalData_20240310_120000.save"], Files.Saved);

        // Same version, same day: no "version.save", no dated copy; its twin is written at every save.
        Files.Writes.Clear();
        // From 12:00 on 10 March, 23 hours lead to 11:00 on 11 March. The calendar date has
        // changed, yet no dated copy is due, so a new date alone does not trigger one.
        stage.Clock.LocalNow = SaveStage.Now.AddHours(23);
        stage.Save.SaveProgress(true);
        Assert.Equal(SlotThreeSequence, Files.Saved);

        Files.Writes.Clear();
        // 24.5 hours after the first save it is 12:30 on 11 March, which gives the 20240311_123000
        // in the expected name.
        stage.Clock.LocalNow = SaveStage.Now.AddHours(24.5);
        stage.Save.SaveProgress(true);
        Assert.Equal([.. SlotThreeSequence, "backup/globalData_20240311_123000.save"], Files.Saved);
        Assert.True(stage.Save.PatchNotesRead());
    }

    [Fact]
    public void The_slot_records_and_their_twins_carry_one_pairing_number_from_outside_the_game_generator()
    {
        stage.StartRun();
        // Taken before the saves so that drawing the pairing number from the game's generator
        // would show up as a moved state, both in memory and in the stored record.
        var before = GameRandom.State;

        for (int save = 0; save < 3; save++)
        {
            stage.Save.SaveProgress(true);
            int pairing = Files.Read<ChecksumData>("checksumData3.save").checksum;
            Assert.InRange(pairing, 0, PairingNumberRange - 1);
            Assert.Equal(pairing, Files.Read<GameData>("gameData3.save").checksum);
            Assert.Equal(pairing, Files.Read<ChecksumData>("backup/checksumData3.save").checksum);
            Assert.Equal(pairing, Files.Read<GameData>("backup/gameData3.save").checksum);
        }
        Assert.Equal(before, GameRandom.State);
        Assert.Equal(before, Files.Read<GameData>("gameData3.save").state);
    }

    [Fact]
    public void Without_a_banner_nothing_is_written()
    {
        stage.StartRun(slot: 0);
        using var log = Log.Capture();

        stage.Save.SaveProgress(true);

        Assert.Empty(Files.Writes);
        Assert.True(log.Contains(LogLevel.Log, "Cannot save data for slot 0!"));
    }

    /// <summary>
    /// The clan has three dwarfs. Death drops the fallen, so one loss stores 3 - 1 = 2 and a full
    /// loss stores 0. Glory and Loot keep them, but only Glory and Death end the run, storing level
    /// 0 and reporting the run id.
    /// </summary>
    [Theory]
    [InlineData("Glory", false, 5, 3, false)]
    [InlineData("Glory", true, 0, 3, true)]
    [InlineData("Death", false, 5, 2, false)]
    [InlineData("Death", true, 0, 0, true)]
    [InlineData("Loot", true, 5, 3, false)]
    public void The_clan_mode_decides_who_is_saved_and_whether_the_run_is_over(
        string mode, bool wholeClanFell, int storedLevel, int storedDwarfs, bool reported)
    {
        stage.StartRun(mode: mode, level: 5, extraDwarfs: 1);
        foreach (var dwarf in wholeClanFell ? stage.Main.playerDwarfs : stage.Main.playerDwarfs.Take(1))
            dwarf.hasFallen = true;

        stage.Save.SaveProgress(true);

        var stored = Files.Read<GameData>("gameData3.save");
        Assert.Equal(storedLevel, stored.level);
        Assert.Equal(storedDwarfs, stored.playerDwarfs.Count);
        Assert.Equal(reported, Files.CompletedRunIds.Contains(stored.runId));
        // Fallen dwarfs may be stored only outside Death, where they stay in the list with their
        // flag set.
        Assert.Equal(mode != "Death" && stored.playerDwarfs.Count > 0, stored.playerDwarfs.Any(dwarf => dwarf.hasFallen));
    }

    [Fact]
    public void A_save_without_random_states_keeps_the_stored_ones_and_the_first_user_stays_the_runs_owner()
    {
        stage.StartRun();
        Files.UserId = "first";
        stage.Save.SaveProgress(true);
        var stored = Files.Read<GameData>("gameData3.save");

        // The live generator and card states must differ from the stored ones here, or the
        // comparisons below would pass even if the second save overwrote them.
        GameRandom.InitState(99);
        stage.Main.RerollCardRandomStates();
        Files.UserId = "second";
        stage.Save.SaveProgress(false);

        var again = Files.Read<GameData>("gameData3.save");
        Assert.Equal(stored.state, again.state);
        Assert.Equal(SaveJsonOf(stored.cardStates), SaveJsonOf(again.cardStates));
        Assert.Equal("first", again.steamUserName);
        Assert.True(again.IsStateValueOK());
    }

    [Fact]
    public void A_new_slot_and_a_new_mode_are_written_at_once_and_slot_0_is_refused()
    {
        Assert.Null(stage.Save.ResetSaveData(0));
        Assert.Empty(Files.Writes);

        stage.Save.SaveModeForGameData(2, "Death");
        var stored = Files.Read<GameData>("gameData2.save");
        Assert.Equal(("Death", true), (stored.clanMode, stored.IsStateValueOK()));

        // The reset goes over the Death record written just above, so reading back "Glory" proves
        // that the file was replaced.
        var fresh = stage.Save.ResetSaveData(2)!;
        Assert.Same(fresh, stage.Save._checksumData);
        Assert.Equal("Glory", Files.Read<GameData>("gameData2.save").clanMode);
        Assert.Equal(fresh.checksum, Files.Read<GameData>("backup/gameData2.save").checksum);
    }

    [Fact]
    public void Battle_time_is_counted_into_the_run_record_and_written_by_the_next_save()
    {
        stage.StartRun();
        stage.Save.AddTotalBattleTime(40);
        stage.Save.AddTotalBattleTime(2);
        Assert.Equal(42, stage.Save.GetTotalBattleTimeSeconds());
        stage.Save.SaveProgress(true);
        Assert.Equal(42, Files.Read<GameData>("gameData3.save").totalBattleTimeSeconds);
    }

    private static string SaveJsonOf<T>(T value) => Grumhold.Engine.Storage.SaveJson.Serialize(value);
}
