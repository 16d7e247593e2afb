/*
 * Pins the exact text behind the integrity sums of run, global and rune records by building that
 * text by hand, hashing it with MD5 and comparing. A change in field order, number format or
 * defaults therefore fails here, as it would make the sums stored in existing saves stop matching.
 * The remaining tests cover what the run sum leaves out and the separate state value that guards
 * gold and level.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Grumhold.Game.Common;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class IntegritySumTests
{
    /// <summary>
    /// The joined field values of an untouched GameData, with no separators between them. The
    /// starting gold of 500 follows the clan mode Glory.
    /// </summary>
    private const string NewRunText = "v0.0.0Glory5000100000113370FreeForAllNormalCardForest-1False0";

    private static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    [Fact]
    public void A_new_run_record_sums_its_61_characters_whatever_the_players_culture()
    {
        Assert.Equal(61, NewRunText.Length);
        // The invariant culture is read-only, so a clone is changed. If the sum used the player's
        // culture, -1 would read "~1" and 500.25 would read "500,25".
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        culture.NumberFormat.NumberDecimalSeparator = ",";
        var before = CultureInfo.CurrentCulture;
        try
        {
            CultureInfo.CurrentCulture = culture;
            Assert.Equal(Md5(NewRunText), new GameData().ComputeDataIntegritySum());
            // "500" occurs just once in the text, so the replacement touches only the gold.
            Assert.Equal(Md5(NewRunText.Replace("500", "500.25", StringComparison.Ordinal)), new GameData { gold = 500.25 }.ComputeDataIntegritySum());
        }
        finally
        {
            // Restored even when an assertion throws, so the odd culture does not reach later code
            // on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    public static TheoryData<string, Action<GameData>> UnsummedChanges => new()
    {
        { "retreat charges", d => d.retreatCharges = 4 },
        { "the mythril", d => d.mythrilAmount["epic"] = 9 },
        { "a list's contents, not its length", d => d.championItems[0] = "Other" },
        { "the random state", d => d.state = new Engine.RandomState(9, 9, 9, 9) },
        { "the state value", d => d.stateValue = 12 },
    };

    [Theory]
    [MemberData(nameof(UnsummedChanges))]
    public void What_a_run_sum_leaves_out_does_not_change_it(string change, Action<GameData> apply)
    {
        _ = change;
        // One item has to be present, because the list case overwrites index 0 and must keep the
        // length at 1.
        var data = new GameData { championItems = ["Dragon Staff"] };
        string sum = data.ComputeDataIntegritySum();
        apply(data);
        Assert.Equal(sum, data.ComputeDataIntegritySum());
    }

    [Fact]
    public void Every_sum_is_32_lower_case_hex_digits_and_follows_what_it_covers()
    {
        var global = new GlobalData { gems = -5, lastDailyQuestUpdateTime = "03/10/2024 12:00:00" };
        var runes = new SlotRuneData { slotID = 3 };
        var run = new GameData { steamUserName = "Brokk", championChosen = true, level = 0 };

        foreach (var sum in new[] { global.ComputeDataIntegritySum(), runes.ComputeDataIntegritySum(), run.ComputeDataIntegritySum() })
            Assert.Matches("^[0-9a-f]{32}$", sum);
        Assert.Equal(Md5("v0.0.0" + "0" + "-5" + "000" + "03/10/2024 12:00:00" + "15" + "0"), global.ComputeDataIntegritySum());
        Assert.Equal(Md5("v0.0.0" + "00000" + "00" + "3"), runes.ComputeDataIntegritySum());
        string before = global.ComputeDataIntegritySum();
        // A list that grows must alter the sum, in contrast to the run's list whose entry was
        // merely swapped.
        global.unlockedHalls.Add("forge");
        Assert.NotEqual(before, global.ComputeDataIntegritySum());
    }

    [Fact]
    public void The_state_value_holds_after_it_is_set_and_only_while_gold_and_level_stay()
    {
        var data = new GameData();
        Assert.False(data.IsStateValueOK());

        data.UpdateStateValue();
        Assert.True(data.IsStateValueOK());
        // 500 and 1 are the gold and level of a new record.
        Assert.Equal(data.ComputeStateValue(500, 1), data.stateValue);

        // A half is exact in binary, so taking it off again restores 500 precisely and the next
        // failure is due to the level alone.
        data.gold += 0.5;
        Assert.False(data.IsStateValueOK());
        data.gold -= 0.5;
        data.level = int.MaxValue;
        Assert.False(data.IsStateValueOK());
        // The largest level must neither throw nor give a value that fails its own check.
        data.UpdateStateValue();
        Assert.True(data.IsStateValueOK());
    }
}
