/*
 * Checks how a run slot survives damaged files on disk. The constructor saves slot 3 and leaves
 * the main file at level 9 and its backup twin at level 7, while a new record has level 1, so the
 * level alone tells which source answered. Tests damage files by name, through Break or WriteText,
 * and then load through the stage's save manager. The JSON of the main file, captured once in the
 * constructor, is the raw text for the JSON breakages and the seeded edits.
 */
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>Edited and broken slot files on the desktop handler: the twin, then a new record, and never a throw.</summary>
public sealed class SlotFallbackTests : IDisposable
{
    private readonly RunStage stage = new();

    public SlotFallbackTests()
    {
        stage.StartRun(level: 8);
        stage.Save.SaveProgress(true);
        stage.Main.level = 9;
        stage.Save.SaveProgress(true);
        // The twins hold the same save: tell them apart by level.
        var backup = Read<GameData>("backup/gameData3.save");
        // The level has to go back through Write, which renews the integrity sum; otherwise the
        // twin itself would count as damaged and could not stand in.
        backup.level = 7;
        Write("backup/gameData3.save", backup);
        mainJson = SaveJson.Serialize(Read<GameData>("gameData3.save"));
    }

    /// <summary>
    /// Decoded text of the whole main file at level 9. Break searches it for literal fragments such
    /// as the version and the level, so a change to the values saved in the constructor must be
    /// matched there.
    /// </summary>
    private readonly string mainJson;

    public void Dispose() => stage.Dispose();

    private T Read<T>(string name) => stage.Saves.Storage.Load(name, default(T)!);

    private void Write<T>(string name, T record)
    {
        // Only game records carry a sum over their own content. Recomputing it lets an edited
        // record pass as genuine; the "integrity" breakage gets its failure by skipping this step.
        if (record is GameData game)
            game.dataIntegritySum = game.ComputeDataIntegritySum();
        stage.Saves.Storage.Save(name, record);
    }

    /// <summary>A JSON text of our own, encoded as the game encodes its files.</summary>
    private void WriteText(string name, string json) =>
        File.WriteAllText(stage.Saves.PathOf(name), stage.Saves.Storage.EncodeText(Convert.ToBase64String(Encoding.UTF8.GetBytes(json))));


    /// <summary>
    /// Each name must have a case of the same text in Break. The switch there has no default, so an
    /// unmatched name would leave the file whole and the theory would see level 9 instead of 7.
    /// </summary>
    public static TheoryData<string> Breakages => new()
    {
        "garbage", "truncated", "empty", "bad json", "too old", "never written", "undefined member", "null list", "null dwarf", "integrity", "missing",
    };

    /// <summary>
    /// Garbage, truncated and empty spoil the encoded text itself. The JSON cases are encoded
    /// properly, so decoding succeeds and the failure has to be found later, in parsing or in
    /// checking the record.
    /// </summary>
    private void Break(string name, string how)
    {
        string path = stage.Saves.PathOf(name);
        string json = mainJson;
        switch (how)
        {
            case "garbage": File.WriteAllText(path, "this is no save file"); break;
            case "truncated": File.WriteAllText(path, File.ReadAllText(path)[..40]); break;
            case "empty": File.WriteAllText(path, ""); break;
            case "bad json": WriteText(name, json[..(json.Length / 2)]); break;
            // If the saved version ever differs from this literal, Replace finds nothing and the
            // file stays valid, which shows up as a failing test rather than a silent pass.
            case "too old": WriteText(name, json.Replace("\"version\":\"v2.1.2\"", "\"version\":\"v0.9.0\"", StringComparison.Ordinal)); break;
            case "never written": WriteText(name, json.Replace("\"version\":\"v2.1.2\"", "\"version\":\"v0.0.0\"", StringComparison.Ordinal)); break;
            case "undefined member": WriteText(name, json.Replace("\"lastBiome\":\"Forest\"", "\"lastBiome\":977", StringComparison.Ordinal)); break;
            // The old array moves under an extra key, so the text remains well-formed JSON and
            // only the list is null.
            case "null list": WriteText(name, json.Replace("\"playerItems\":[", "\"playerItems\":null,\"x\":[", StringComparison.Ordinal)); break;
            case "null dwarf": WriteText(name, json.Replace("\"playerDwarfs\":[", "\"playerDwarfs\":[null,", StringComparison.Ordinal)); break;
            // The stored sum still belongs to level 9, so the record parses but no longer agrees
            // with its sum.
            case "integrity": WriteText(name, json.Replace("\"level\":9", "\"level\":99", StringComparison.Ordinal)); break;
            case "missing": File.Delete(path); break;
        }
    }

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_broken_run_file_falls_back_to_its_twin_and_is_kept_aside(string how)
    {
        Break("gameData3.save", how);
        using var log = Log.Capture();

        var loaded = stage.Save.GetGameData(3, false);

        // Level 7 can only come from the twin: the main file would give 9 and a new record 1.
        Assert.Equal(7, loaded.level);
        Assert.True(log.Contains(LogLevel.Error, "Could not load gameData3.save: "));
        Assert.True(log.Contains(LogLevel.Log, "Loading backup data for slot #3"));
        // Exactly one file set aside is expected for each breakage except "missing", where there
        // is nothing left to keep.
        Assert.Equal(how != "missing", Directory.GetFiles(stage.Saves.Root, "gameData3.save" + SaveStorage.KeptAsideMarker + "*").Length == 1);
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("undefined member")]
    [InlineData("missing")]
    public void With_both_files_broken_the_slot_gets_a_new_record(string how)
    {
        Break("gameData3.save", how);
        Break("backup/gameData3.save", how);
        using var log = Log.Capture();

        Assert.Equal(1, stage.Save.GetGameData(3, false).level);
        // Both copies gone is what a slot never played looks like: nothing failed to load.
        Assert.Equal(how != "missing", log.Contains(LogLevel.Error, "Could not load backup/gameData3.save: "));
        Assert.Equal(0, stage.Save.RestoreGameStateFromGameData(stage.Save.GetGameData(3, false)));
    }

    [Fact]
    public void The_pairing_takes_the_backup_companion_then_keeps_the_newer_main_run_with_a_companion_of_its_own()
    {
        // Raising the checksum unpairs the main companion from the game record. The backup
        // companion still matches and has a deserter counter of 0, so the first load returns level
        // 9 with 0.
        var companion = Read<ChecksumData>("checksumData3.save");
        companion.checksum++;
        companion.deserterCounter = 5;
        Write("checksumData3.save", companion);
        using var log = Log.Capture();

        var (game, checksum) = stage.Save.LoadSlotPair(3);
        Assert.Equal((9, 0), (game.level, checksum.deserterCounter));
        Assert.True(log.Contains(LogLevel.Log, "Savedata checksum does not match!"));

        // Now neither companion matches. The main run is kept at level 9, and the companion
        // returned has the edited counter 5 but takes the checksum of the game record, so the two
        // pair again.
        Write("backup/checksumData3.save", companion);
        (game, checksum) = stage.Save.LoadSlotPair(3);
        Assert.Equal((9, 5, game.checksum), (game.level, checksum.deserterCounter, checksum.checksum));
        Assert.True(log.Contains(LogLevel.Log, "Savedata backup checksum does not match!"));

    }

    [Fact]
    public void Without_global_data_of_1_0_0_or_later_no_companion_record_is_trusted()
    {
        // The companion file on disk is whole; the global version alone makes the load answer with
        // the checksum of a new record.
        stage.Save.globalData.version = "v0.0.0";
        Assert.Equal(new ChecksumData().checksum, stage.Save.GetChecksumData(3, false).checksum);
    }

    [Fact]
    public void An_unreadable_skill_tree_or_leaderboard_cache_gives_the_empty_record_and_text()
    {
        File.WriteAllText(stage.Saves.PathOf("slotData2.save"), "broken");
        File.WriteAllText(stage.Saves.PathOf("leaderboard1.tmp"), "broken");
        using var log = Log.Capture();

        Assert.Equal(2, stage.Save.GetSlotData(2).slotID);
        Assert.Equal("", stage.Save.LoadLeaderboard(1));
        Assert.True(log.Contains(LogLevel.Log, "Could not read file: leaderboard1.tmp"));

        // Saving over the unreadable cache must work, so one broken file does not block later
        // ones.
        stage.Save.SaveLeaderboard(1, "rows");
        Assert.Equal("rows", stage.Save.LoadLeaderboard(1));
    }

    /// <summary>Seeded edits of the slot files' JSON (characters dropped, added or changed, the text cut): loading and restoring never throws.</summary>
    [Fact]
    public void No_edit_of_the_slot_files_makes_the_load_or_the_restore_throw()
    {
        string game = mainJson;
        string companion = SaveJson.Serialize(Read<ChecksumData>("checksumData3.save"));
        const string Alphabet = "{}[]\":,.-0123456789eatrulnv ";
        // A fixed seed gives the same edits on each run, so a failing round can be reproduced. The
        // seed must not be zero, because xorshift would then stay at zero.
        uint state = 2463534242;
        // Gives 0 to bound - 1. The remainder is taken unsigned, before the cast, so it cannot be
        // negative; a bound of 0 would divide by zero.
        int Next(int bound)
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (int)(state % (uint)bound);
        }
        string Mutate(string text)
        {
            var chars = new StringBuilder(text);
            // Makes one to four edits and stops early once the text is empty, for instance after a
            // cut at position 0, since Next needs a positive bound.
            for (int edits = 1 + Next(4); edits > 0 && chars.Length > 0; edits--)
            {
                int at = Next(chars.Length);
                switch (Next(4))
                {
                    case 0: chars.Remove(at, 1); break;
                    case 1: chars.Insert(at, Alphabet[Next(Alphabet.Length)]); break;
                    case 2: chars[at] = Alphabet[Next(Alphabet.Length)]; break;
                    default: chars.Length = at; break;
                }
            }
            return chars.ToString();
        }

        for (int round = 0; round < 60; round++)
        {
            WriteText("gameData3.save", Mutate(game));
            // Even rounds damage the main game file and its companion, odd rounds both copies of
            // the game file. Nothing is restored between rounds, so damage from earlier rounds can
            // add up.
            WriteText(round % 2 == 0 ? "checksumData3.save" : "backup/gameData3.save", Mutate(round % 2 == 0 ? companion : game));
            var (loaded, checksum) = stage.Save.LoadSlotPair(3);
            stage.Save.SetChecksumData(checksum);
            // There is no assertion here: an exception from any of the three calls is what fails
            // the test.
            stage.Save.RestoreGameStateFromGameData(loaded);
        }
    }
}
