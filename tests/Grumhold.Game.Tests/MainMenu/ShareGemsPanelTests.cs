/*
 * Drives the gem sharing panel on a real title stage, from making the account id to creating,
 * copying and redeeming codes. Open switches the panel on, which is what gives the account its id,
 * so tests call it before they read that id or make codes for it. Account data lives in the save
 * manager's globalData, and Reload swaps it for what was saved, which tells a stored change from
 * one held only in memory. Most results are read from the panel's coloured result line: green for
 * success, yellow for a refusal with a reason, red for an invalid code.
 */
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.MainMenu;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.MainMenu.PauseStage;

namespace Grumhold.Game.Tests.MainMenu;

/// <summary>
/// The settings' gem sharing over the title, shown directly (the section's button waits for a playtest
/// build): the account id made once and saved, making codes from what players type, redeeming them,
/// and hostile input that never throws and never touches the account.
/// </summary>
public sealed class ShareGemsPanelTests
{
    /// <summary>
    /// Goes round the section button by activating the panel object itself, then steps two frames
    /// so the panel's start-up code has run before a test touches its fields.
    /// </summary>
    private static ShareGemsPanel Open(RoadStage road)
    {
        var window = Window;
        var panel = window.navigationPanel!.shareGemsSettingsPanel!;
        panel.SetActive(true);
        road.Step(2);
        return panel.GetComponent<ShareGemsPanel>()!;
    }

    private static SaveDataManager Save => SaveDataManager.Require();

    /// <summary>
    /// Blank data is put in first, so whatever is there afterwards came from the saved file and is
    /// not left over in memory.
    /// </summary>
    private static void Reload()
    {
        Save.globalData = new SaveDataManager.GlobalData();
        Save.InitializeGlobalData(false);
    }

    [Fact]
    public void The_account_id_is_made_once_and_saved_at_once()
    {
        using var road = OverTitle();
        Assert.Equal("", Save.globalData.accountId);
        var share = Open(road);
        string id = Save.globalData.accountId;
        Assert.True(GemSharing.IsAccountId(id));
        Assert.Equal(id, share.textAccountID!.Text);
        Reload();
        Assert.Equal(id, Save.globalData.accountId);
        // Neither switching the panel off and on nor an explicit check may replace an id that
        // exists, since codes are made for one id.
        share.GameObject.SetActive(false);
        share.GameObject.SetActive(true);
        share.CheckAccountId();
        Assert.Equal(id, Save.globalData.accountId);
    }

    /// <summary>
    /// OWN and own are placeholders, as the account's id is not known until the panel opens. ABC is
    /// too short; ABC10O has the full six characters and is still refused.
    /// </summary>
    [Theory]
    [InlineData("", "GEM_SHARE_INFO_NO_ACCOUNT")]
    [InlineData("   ", "GEM_SHARE_INFO_NO_ACCOUNT")]
    [InlineData("OWN", "GEM_SHARE_INFO_SAME_ACCOUNT")]
    [InlineData("own", "GEM_SHARE_INFO_SAME_ACCOUNT")]
    [InlineData("ABC", "GEM_SHARE_INFO_INVALID_ACCOUNT")]
    [InlineData("ABC10O", "GEM_SHARE_INFO_INVALID_ACCOUNT")]
    public void Ids_that_make_no_code_say_why_and_leave_the_code_field_alone(string typed, string line)
    {
        using var road = OverTitle();
        var share = Open(road);
        string own = Save.globalData.accountId;
        // The replacement is case-sensitive, so OWN becomes the id as stored and own becomes its
        // lower-case form. Both must be recognised as the player's own account.
        share.inputFieldAccountId!.Text = typed.Replace("OWN", own, StringComparison.Ordinal).Replace("own", own.ToLowerInvariant(), StringComparison.Ordinal);
        share.OnGenerateButtonPressed();
        Assert.Equal("<color=yellow>" + MainMenuTexts.Key(line).Localized() + "</color>", share.ResultText);
        Assert.True(share.CanEnterCode);
        Assert.Equal("", share.inputFieldCode!.Text);
    }

    [Fact]
    public void A_lower_case_padded_id_on_a_huge_account_makes_a_limit_code_the_receiver_redeems_and_the_key_is_never_logged()
    {
        var logged = new List<string>();
        // The sink is added before the stage opens, so messages logged while it starts are
        // collected too.
        using var sink = Log.AddSink(entry =>
        {
            lock (logged)
                logged.Add(entry.Message);
        });
        string code;
        using (var giver = OverTitle())
        {
            var share = Open(giver);
            // Both amounts at the int limit would overflow a plain sum, so the total has to stop
            // at int.MaxValue instead of wrapping to a negative number.
            Save.globalData.gems = int.MaxValue;
            Save.globalData.skillPointsBought = int.MaxValue;
            Assert.Equal(int.MaxValue, Save.GetAccountTotalGemValue());
            // The field keeps no spaces (its filter) and six characters at most; the lower case is the panel's to mend.
            share.inputFieldAccountId!.Text = ShareGemsInputField.KeepIdCharacters(" bcd345 ");
            share.OnGenerateButtonPressed();
            code = share.inputFieldCode!.Text;
            // After a code is made the field turns read-only and the same button changes from
            // redeeming to copying, so the press below must fill the clipboard.
            Assert.False(share.CanEnterCode);
            Assert.True(share.inputFieldCode.ReadOnly);
            Assert.Contains("<color=green>BCD345</color>", share.textCodeInfo!.Text, StringComparison.Ordinal);
            Assert.Equal(MainMenuTexts.ButtonCodeCopy.Localized(), share.textCodeButton!.Text);
            share.OnCodeButtonPressed();
            Assert.Equal(code, PlatformServices.Clipboard.GetText());
        }
        // The giver's stage is gone by now: the receiver's id and the code are enough to decode
        // the amount, which was cut down to the sharing limit.
        Assert.True(GemSharing.TryDecodeSharingCode("BCD345", code, out int gems));
        Assert.Equal(GemSharing.MaxShareableGems, gems);
        lock (logged)
            Assert.DoesNotContain(logged, line => line.Contains(GemSharingTestKey.Key, StringComparison.Ordinal) || line.Contains(GameProjectSettings.GemSharingKey, StringComparison.Ordinal));
    }

    /// <summary>
    /// 100 and 101 sit on either side of the limit: up to 100 only the runes hall comes with the
    /// gems, above it all six halls do.
    /// </summary>
    [Theory]
    [InlineData(100, new[] { "runes" })]
    [InlineData(101, new[] { "runes", "formation", "forge", "storage", "tavern", "raid" })]
    public void Redeeming_grants_the_difference_and_the_amount_decides_the_halls(int amount, string[] halls)
    {
        using var road = OverTitle();
        var share = Open(road);
        Save.globalData.gems = 60;
        Save.globalData.unlockedHalls = ["forge"];
        // The code is entered in lower case, so redeeming has to normalise it first.
        share.inputFieldCode!.Text = GemSharing.CreateSharingCode(Save.globalData.accountId, amount).ToLowerInvariant();
        share.OnCodeButtonPressed();
        // The account holds 60, so a code for 100 pays 40 and one for 101 pays 41. The code sets
        // what the account should be worth and is not added on top.
        Assert.Equal("<color=green>" + string.Format(System.Globalization.CultureInfo.InvariantCulture, MainMenuTexts.GemShareInfoSuccess.Localized(), amount - 60) + "</color>", share.ResultText);
        Reload();
        Assert.Equal(amount, Save.globalData.gems);
        // The hall already held stays first and is not listed twice. For 100 this gives forge,
        // runes; for 101 it gives forge followed by the other five in their order.
        Assert.Equal(halls.Contains("forge") ? ["forge", .. halls.Where(h => h != "forge")] : ["forge", .. halls], Save.globalData.unlockedHalls);

        // Again: the account is worth the amount now, so the same code pays nothing more.
        share.OnConfirmButtonPressed();
        Assert.Equal("<color=yellow>" + MainMenuTexts.GemShareInfoNoChange.Localized() + "</color>", share.ResultText);
        Assert.Equal(amount, Save.globalData.gems);
    }

    [Fact]
    public void Mistyped_random_and_foreign_codes_show_the_invalid_line_and_change_nothing()
    {
        using var road = OverTitle();
        var share = Open(road);
        Save.globalData.gems = 5;
        // Saves the 5 gems now, so the reload at the end has a known amount to find.
        Save.SaveGlobalData(false);
        string own = Save.globalData.accountId;
        string good = GemSharing.CreateSharingCode(own, 9000);
        // A fixed seed keeps the random draws the same from run to run.
        var random = new Random(4242);
        const string symbols = GemSharing.Alphabet + "abz01IO-  é";
        // The hand-made cases are a good code with its last character changed, a code for another
        // account, an empty one, one of dashes only, and one of seventeen nines. The other
        // account's id is switched if it happens to equal this one.
        var codes = new List<string> { good[..^1] + (good[^1] == 'A' ? 'B' : 'A'), GemSharing.CreateSharingCode(own == "ZZZZZZ" ? "YYYYYY" : "ZZZZZZ", 9000), "", "-----", new string('9', 17) };
        for (int i = 0; i < 2000; i++)
            codes.Add(new string([.. Enumerable.Range(0, random.Next(0, 24)).Select(_ => symbols[random.Next(symbols.Length)])]));
        foreach (string code in codes)
        {
            share.inputFieldCode!.Text = code;
            share.OnConfirmButtonPressed();
            // A random string could decode by chance, so the red line is demanded only for codes
            // the decoder itself refuses.
            if (GemSharing.TryDecodeSharingCode(own, GemSharing.NormalizeCode(share.inputFieldCode.Text), out _))
                continue;
            Assert.Equal("<color=red>" + MainMenuTexts.GemShareInfoInvalidCode.Localized() + "</color>", share.ResultText);
        }
        Assert.Equal(5, Save.globalData.gems);
        Assert.Equal([], Save.globalData.unlockedHalls);
        // Random ids typed into the receiver's field never throw either.
        for (int i = 0; i < 500; i++)
        {
            share.inputFieldAccountId!.Text = new string([.. Enumerable.Range(0, random.Next(0, 9)).Select(_ => symbols[random.Next(symbols.Length)])]);
            share.OnGenerateButtonPressed();
        }
        Reload();
        Assert.Equal(5, Save.globalData.gems);
    }
}
