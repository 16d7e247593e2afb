using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class RuneCircleSaveTests : IDisposable
{
    private readonly RunStage stage = new(inMemory: true);

    public RuneCircleSaveTests()
    {
        stage.Save.globalData.version = versionString;
        stage.Save.globalData.skillPointsBought = 40;
    }

    public void Dispose() => stage.Dispose();

    private MemorySaves Files => stage.Memory!;

    private RuneCircleManager Circle => RuneCircleManager.Require();

    private static Rune NewRune(string title, int tier = 1, RuneType type = RuneType.Offensive, Profession profession = Profession.All) =>
        new(title, "rune_" + tier, type) { tier = tier, profession = profession };

    /// <summary>A circle of two placed runes the player owns, with points in an arm and a slot.</summary>
    private void FillCircle()
    {
        var might = NewRune("Might");
        var ward = NewRune("Ward", 2, RuneType.Support);
        stage.Save.globalData.playerRunes = [might, ward];
        Circle.inventoryRunes = [might, ward];
        Circle.activeRunes[3] = might;
        Circle.activeRunes[7] = ward;
        Circle.runeArmInvestments[RuneArmProperty.Wealth] = 4;
        Circle.investedRuneSlotPoints[3] = 2;
        Circle.professionsUnlocked[Profession.Reaper] = true;
        Circle.investedRunePoints = 12;
        Circle.totalRunePoints = 40;
        Circle.gems = 77;
    }

    private SlotRuneData Loadout(int points, params (int Position, Rune? Rune)[] runes)
    {
        var data = new SlotRuneData { version = versionString, investedRunePoints = points };
        foreach (var (position, rune) in runes)
            data.activeRunes[position] = rune;
        return data;
    }

    private string StringOf(SlotRuneData data) =>
        Convert.ToBase64String(CompressString(JsonSerializer.Serialize(data, SaveJson.DataStringOptions)));

    [Fact]
    public void The_circle_is_written_with_the_global_data_then_both_twins_and_loads_back()
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);

        Assert.Equal(["globalData.save", "slotRuneData2.save", "backup/globalData.save", "backup/slotRuneData2.save"], Files.Saved);
        Assert.Equal((77, 40, versionString), (stage.Save.globalData.gems, stage.Save.globalData.skillPointsBought, stage.Save.globalData.versionRunes));

        Circle.ResetCircle();
        Assert.True(stage.Save.LoadRuneCircleFromID(2).success);
        Assert.Equal("Might", Circle.activeRunes[3]?.title);
        Assert.Equal(4, Circle.runeArmInvestments[RuneArmProperty.Wealth]);
        Assert.False(stage.Save.LoadRuneCircleFromID(0).success);
    }

    [Fact]
    public void The_data_string_carries_the_circle_and_reads_back_in_the_same_program()
    {
        FillCircle();
        string text = stage.Save.GenerateFileTransferStringForCurrentRuneData();

        var read = stage.Save.LoadRuneDataFromTransferString(text)!;

        Assert.Equal(SaveJson.Serialize(Circle.runeArmInvestments), SaveJson.Serialize(read.runeArmInvestments));
        Assert.Equal(SaveJson.Serialize(Circle.investedRuneSlotPoints), SaveJson.Serialize(read.investedRuneSlotPoints));
        Assert.Equal(SaveJson.Serialize(Circle.activeRunes), SaveJson.Serialize(read.activeRunes));
        Assert.Equal(SaveJson.Serialize(Circle.professionsUnlocked), SaveJson.Serialize(read.professionsUnlocked));
        Assert.Equal((12, 0, 0), (read.investedRunePoints, read.availableRunePoints, read.slotID));
        Assert.Empty(read.inventoryRunes);

        var report = stage.Save.LoadRuneCircleFromString(2, text);
        Assert.True(report.success);
        Assert.Empty(report.missingRunes);
    }

    [Fact]
    public void The_data_strings_json_has_a_fixed_shape()
    {
        var data = new SlotRuneData { version = "v2.1.2", investedRunePoints = 3 };
        data.runeArmInvestments[RuneArmProperty.Fortune] = 2;
        data.activeRunes[0] = new Rune("Might", "rune_1", RuneType.Support) { tier = 1, damageType = DamageType.Holy };
        data.activeRunes[1] = null;
        data.professionsUnlocked[Profession.Paladin] = true;

        string json = JsonSerializer.Serialize(data, SaveJson.DataStringOptions);

        Assert.Equal(
            "{\"version\":\"v2.1.2\",\"runeArmInvestments\":{\"Fortune\":2},\"investedRuneSlotPoints\":{},\"activeRunes\":{\"0\":"
            + "{\"title\":\"Might\",\"iconName\":\"rune_1\",\"tier\":1,\"runeType\":2,\"runeSubType\":0,\"isUnique\":false,\"secondaryStats\":{},"
            + "\"onUltimateStats\":{},\"outOfCombatStats\":{},\"placementPosition\":-1,\"damageType\":" + (int)DamageType.Holy + ",\"profession\":0,"
            + "\"locked\":false,\"runeStats\":{}},\"1\":null},\"inventoryRunes\":[],\"professionsUnlocked\":{\"Paladin\":true},"
            + "\"availableRunePoints\":0,\"investedRunePoints\":3,\"slotID\":0,\"dataIntegritySum\":\"\",\"inheritanceItems\":[]}",
            json);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all!")]
    [InlineData("aGVsbG8gd29ybGQ=")]
    [InlineData("gzip of not json")]
    [InlineData("gzip of a list")]
    [InlineData("gzip of an undefined member")]
    public void A_string_that_is_no_loadout_changes_nothing(string text)
    {
        FillCircle();
        text = text switch
        {
            "gzip of not json" => Convert.ToBase64String(CompressString("{ not json")),
            "gzip of a list" => Convert.ToBase64String(CompressString("[1,2,3]")),
            "gzip of an undefined member" => StringOf(Loadout(5, (3, new Rune("Might", "x", (RuneType)77) { tier = 1 }))),
            _ => text,
        };
        string before = SaveJson.Serialize(Circle.activeRunes);
        using var log = Log.Capture();

        var report = stage.Save.LoadRuneCircleFromString(2, text);

        Assert.False(report.success);
        Assert.Equal("", report.errorMessage);
        Assert.True(log.Contains(LogLevel.Log, "Invalid loadout string!"));
        Assert.Equal(before, SaveJson.Serialize(Circle.activeRunes));
    }

    [Theory]
    [InlineData(0, "No rune points in loadout!")]
    [InlineData(41, "Not enough rune points in loadout!")]
    [InlineData(40, "")]
    public void A_loadout_needs_points_and_no_more_than_were_bought(int points, string error)
    {
        FillCircle();
        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(Loadout(points, (0, NewRune("Might")))));
        Assert.Equal((error.Length == 0, error), (report.success, report.errorMessage));
    }

    [Fact]
    public void Runes_the_player_lacks_give_way_to_the_slots_own_and_one_owned_rune_fills_any_number_of_places()
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);
        var foreign = NewRune("Doom", 3);
        var loadout = Loadout(10, (0, NewRune("Might")), (1, NewRune("Might")), (3, foreign), (9, NewRune("Might", 2)));

        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(loadout));

        Assert.True(report.success);
        Assert.Equal(["Doom", "Might"], report.missingRunes.Select(rune => rune.title));
        Assert.Equal(("Might", "Might", "Might", null), (Circle.activeRunes[0]?.title, Circle.activeRunes[1]?.title, Circle.activeRunes[3]?.title, Circle.activeRunes[9]?.title));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Support_runes_stay_unless_the_banner_may_still_reset(bool canReset, int replaced)
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);
        Circle.canReset = canReset;

        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(Loadout(10, (7, NewRune("Might")))));

        Assert.Equal(replaced, report.supportRunes.Count);
        Assert.Equal(canReset ? "Might" : "Ward", Circle.activeRunes[7]?.title);
    }

    [Fact]
    public void A_string_of_1_17_0_empties_the_profession_wide_burn_but_keeps_a_profession_bound_one()
    {
        var burnAll = NewRune("Affliction: Burn");
        var burnMage = NewRune("Affliction: Burn", profession: Profession.Mage);
        stage.Save.globalData.playerRunes = [burnAll, burnMage];
        var loadout = Loadout(5, (0, burnAll), (1, burnMage));
        loadout.version = "v1.17.0";

        Assert.True(stage.Save.LoadRuneCircleFromString(2, StringOf(loadout)).success);

        Assert.Null(Circle.activeRunes[0]);
        Assert.Equal(Profession.Mage, Circle.activeRunes[1]?.profession);
        Assert.Equal([Profession.Mage], Circle.inventoryRunes.Select(rune => rune.profession));
    }

    [Fact]
    public void A_rune_record_newer_than_the_global_data_is_discarded()
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);
        var stored = Files.Read<SlotRuneData>("slotRuneData2.save");
        stored.version = "v9.0.0";
        stage.Save.SaveRuneCircle(2, stored);

        Assert.Equal(NeverWrittenVersionForTests, stage.Save.GetSlotRuneData(2, false, "").version);
    }

    private const string NeverWrittenVersionForTests = "v0.0.0";
}
