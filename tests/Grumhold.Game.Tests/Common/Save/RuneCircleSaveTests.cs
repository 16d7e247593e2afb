/*
 * Covers rune circles as slot files and as data strings, using an in-memory store. Most tests lay
 * the small circle, save it to slot 2 or pack a changed loadout into a string, load that through
 * the save manager, and then check both the report and the live circle. The circle manager, the
 * account's global data and the stored slot are shared state: a load checks the loadout against
 * the account's runes and points, and can fall back on what the slot holds. That is why the order
 * of filling, saving and changing matters in each test.
 */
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
        // Gives the account the running program's version and enough bought points to pay for the
        // small circle, so a load is not refused on those grounds unless a test lowers them.
        stage.Save.globalData.version = versionString;
        stage.Save.globalData.skillPointsBought = 200;
    }

    public void Dispose() => stage.Dispose();

    private MemorySaves Files => stage.Memory!;

    private RuneCircleManager Circle => RuneCircleManager.Require();

    /// <summary>The small circle of <see cref="RuneLayouts.LaySmall"/>, its three runes owned by the account.</summary>
    private void FillCircle()
    {
        // The layout has to be laid first, since the account's rune list is a new collection built
        // from the inventory it leaves behind.
        RuneLayouts.LaySmall();
        stage.Save.globalData.playerRunes = [.. Circle.inventoryRunes];
        Circle.totalRunePoints = 200;
        Circle.gems = 77;
    }

    /// <summary>The current circle as a loadout, with these runes placed over it.</summary>
    private static SlotRuneData Loadout(params (int Position, Rune? Rune)[] runes)
    {
        var data = RuneCircleStore.CreateCurrent();
        // The loadout gets a dictionary of its own, so placing runes below cannot alter the one
        // that came with the record.
        data.activeRunes = new(data.activeRunes);
        foreach (var (position, rune) in runes)
            data.activeRunes[position] = rune;
        return data;
    }

    /// <summary>
    /// Packs a record as JSON, then compressed bytes, then Base64. Going around the manager's own
    /// generator lets a test pack records that do not match the live circle.
    /// </summary>
    private string StringOf(SlotRuneData data) =>
        Convert.ToBase64String(CompressString(JsonSerializer.Serialize(data, SaveJson.DataStringOptions)));

    [Fact]
    public void The_circle_is_written_with_the_global_data_then_both_twins_and_loads_back()
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);

        Assert.Equal(["globalData.save", "slotRuneData2.save", "backup/globalData.save", "backup/slotRuneData2.save"], Files.Saved);
        Assert.Equal((77, 200, versionString), (stage.Save.globalData.gems, stage.Save.globalData.skillPointsBought, stage.Save.globalData.versionRunes));

        // The circle is emptied first, so the rune and arm points found afterwards can only have
        // come from the load.
        Circle.ResetCircle();
        Assert.True(stage.Save.LoadRuneCircleFromID(2).success);
        Assert.Equal("Gold Rush", Circle.activeRunes[3]?.title);
        Assert.Equal(6, Circle.runeArmInvestments[RuneArmProperty.Wealth]);
        Assert.False(stage.Save.LoadRuneCircleFromID(0).success);
    }

    [Fact]
    public void The_data_string_carries_the_circle_and_reads_back_in_the_same_program()
    {
        FillCircle();
        string text = stage.Save.GenerateFileTransferStringForCurrentRuneData();

        var read = stage.Save.LoadRuneDataFromTransferString(text)!;

        // The dictionaries are compared through their JSON, which also covers the order of entries
        // and the values inside each rune.
        Assert.Equal(SaveJson.Serialize(Circle.runeArmInvestments), SaveJson.Serialize(read.runeArmInvestments));
        Assert.Equal(SaveJson.Serialize(Circle.investedRuneSlotPoints), SaveJson.Serialize(read.investedRuneSlotPoints));
        Assert.Equal(SaveJson.Serialize(Circle.activeRunes), SaveJson.Serialize(read.activeRunes));
        Assert.Equal(SaveJson.Serialize(Circle.professionsUnlocked), SaveJson.Serialize(read.professionsUnlocked));
        // Available points, slot number and inventory belong to the player and not to the layout,
        // so they read back as zero and empty.
        Assert.Equal((RuneLayouts.SmallPrice, 0, 0), (read.investedRunePoints, read.availableRunePoints, read.slotID));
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
        // An empty place must still be written as "1":null. Leaving it out would change the set of
        // slot ids in the string.
        data.activeRunes[1] = null;
        data.professionsUnlocked[Profession.Paladin] = true;

        string json = JsonSerializer.Serialize(data, SaveJson.DataStringOptions);

        // Enum keys are written as names, such as "Fortune", but enum values as numbers, such as 2
        // for Support. Renaming a key member or renumbering a value would therefore break strings
        // that players already hold.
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
        // Attribute arguments must be constants, so the three packed inputs are named there and
        // built here. They get past Base64 and decompression and fail later: on the JSON syntax,
        // on its shape, or on rune type 77, which the enum does not define.
        text = text switch
        {
            "gzip of not json" => Convert.ToBase64String(CompressString("{ not json")),
            "gzip of a list" => Convert.ToBase64String(CompressString("[1,2,3]")),
            "gzip of an undefined member" => StringOf(Loadout((3, new Rune("Gold Rush", "x", (RuneType)77) { tier = 1 }))),
            _ => text,
        };
        string before = SaveJson.Serialize(Circle.activeRunes);
        using var log = Log.Capture();

        var report = stage.Save.LoadRuneCircleFromString(2, text);

        Assert.False(report.success);
        Assert.Equal(("", RunesTexts.RuneCircleTextInvalid), (report.errorMessage, report.refusal));
        Assert.True(log.Contains(LogLevel.Log, "Invalid loadout string!"));
        Assert.Equal(before, SaveJson.Serialize(Circle.activeRunes));
    }

    /// <summary>
    /// The limit is inclusive: an account with exactly the small circle's price may load it, and
    /// one point less is refused.
    /// </summary>
    [Theory]
    [InlineData("empty circle", 200, "No rune points in loadout!")]
    [InlineData("small circle", RuneLayouts.SmallPrice - 1, "Not enough rune points in loadout!")]
    [InlineData("small circle", RuneLayouts.SmallPrice, "")]
    public void A_loadout_needs_points_and_no_more_than_were_bought(string circle, int bought, string error)
    {
        FillCircle();
        if (circle == "empty circle")
        {
            Circle.ResetCircle();
            // The point count is set to zero explicitly, because the refusal expected for this
            // case depends on it.
            Circle.investedRunePoints = 0;
        }
        stage.Save.globalData.skillPointsBought = bought;

        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(Loadout()));

        // An empty error text stands for success, so one parameter drives both expectations.
        Assert.Equal((error.Length == 0, error), (report.success, report.errorMessage));
        var refusal = error switch
        {
            "" => (TextKey?)null,
            "No rune points in loadout!" => RunesTexts.LoadoutNoRunePoints,
            _ => RunesTexts.LoadoutNotEnoughRunePoints,
        };
        Assert.Equal(refusal, report.refusal);
    }

    [Fact]
    public void Runes_the_player_lacks_give_way_to_the_slots_own_and_one_owned_rune_fills_any_number_of_places()
    {
        FillCircle();
        // The slot has to be saved before the load, as its stored circle supplies what goes into
        // places whose wanted rune is not owned.
        stage.Save.SaveRuneCircle(2);
        // Venom is owned at tier 1 only; Stone Skin not at all. The saved circle has nothing in slots 13 and 21.
        var loadout = Loadout((18, RuneCircles.Rune("Venom", 1)), (13, RuneCircles.Rune("Venom", 2)), (21, RuneCircles.Rune("Stone Skin", 1)));

        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(loadout));

        Assert.True(report.success);
        // Tier counts as part of ownership: Venom at tier 2 is reported missing although tier 1 is
        // owned.
        Assert.Equal([("Venom", 2), ("Stone Skin", 1)], report.missingRunes.Select(rune => (rune.title, rune.tier)));
        // Slots 15 and 18 both hold the single owned Venom, so placing a rune does not use it up.
        // Slots 13 and 21 stay empty because the saved circle has nothing to offer there.
        Assert.Equal(("Venom", "Venom", null, null), (Circle.activeRunes[15]?.title, Circle.activeRunes[18]?.title, Circle.activeRunes[13]?.title, Circle.activeRunes[21]?.title));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Support_runes_stay_unless_the_banner_may_still_reset(bool canReset, int replaced)
    {
        FillCircle();
        var plunder = RuneCircles.Rune("Plunder", 1);
        // Plunder has to be owned, or it would be turned down as a missing rune before the rule
        // for support runes could show.
        Circle.inventoryRunes.Add(plunder);
        stage.Save.SaveRuneCircle(2);
        Circle.canReset = canReset;

        var report = stage.Save.LoadRuneCircleFromString(2, StringOf(Loadout((3, plunder))));

        // While a reset is not allowed, the Gold Rush in slot 3 stays and the report lists one
        // support rune. With a reset allowed, Plunder takes the place and the list is empty.
        Assert.Equal(replaced, report.supportRunes.Count);
        Assert.Equal(canReset ? "Plunder" : "Gold Rush", Circle.activeRunes[3]?.title);
    }

    [Fact]
    public void A_string_of_1_17_0_empties_the_profession_wide_burn_but_keeps_a_profession_bound_one()
    {
        var burnAll = RuneCircles.Rune("Affliction: Burn");
        var burnMage = RuneCircles.Rune("Affliction: Burn", profession: Profession.Mage);
        stage.Save.globalData.playerRunes = [burnAll, burnMage];
        Circle.ResetCircle();
        // One invested point is needed, since a loadout without any is refused before its runes
        // are looked at.
        Circle.runeArmInvestments[RuneArmProperty.Intelligence] = 1;
        Circle.investedRunePoints = 1;
        var loadout = Loadout((10, burnAll), (11, burnMage));
        loadout.version = "v1.17.0";

        Assert.True(stage.Save.LoadRuneCircleFromString(2, StringOf(loadout)).success);

        Assert.Null(Circle.activeRunes[10]);
        Assert.Equal(Profession.Mage, Circle.activeRunes[11]?.profession);
        // The load also removes the unbound rune from the inventory, leaving just the one bound to
        // the Mage.
        Assert.Equal([Profession.Mage], Circle.inventoryRunes.Select(rune => rune.profession));
    }

    [Fact]
    public void A_rune_record_newer_than_the_global_data_is_discarded()
    {
        FillCircle();
        stage.Save.SaveRuneCircle(2);
        var stored = Files.Read<SlotRuneData>("slotRuneData2.save");
        stored.version = "v9.0.0";
        // This overload stores the record it is given, which puts the too new version on disk for
        // the read below.
        stage.Save.SaveRuneCircle(2, stored);

        // The discarded record is replaced by an empty one, recognisable by its version v0.0.0.
        Assert.Equal(NeverWrittenVersionForTests, stage.Save.GetSlotRuneData(2, false, "").version);
    }

    private const string NeverWrittenVersionForTests = "v0.0.0";
}
