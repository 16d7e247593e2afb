using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The guide and the gem sharing in the real window, on two accounts made from the game's own fixture:
/// the guide opens from the pause menu on its stats; account A makes a code for account B's id, shown
/// in three groups of five; on account B the code typed in raises the gems by the difference and opens
/// the halls, and a mistyped code changes nothing.
/// </summary>
public sealed class ShareGemsWindowTests : IDisposable
{
    private const int Height = 720;
    private const string TestKey = "WINDOW_TEST_KEY_FOR_GEM_SHARING_ONLY_NEVER_SHIPPED_ABCDEFGHIJKLMNOPQRST";

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-share-{Guid.NewGuid():N}");

    public ShareGemsWindowTests()
    {
        DevFixtures.Write(DevFixtures.Midrun, Saves("A"), Repository.Assets);
        DevFixtures.Write(DevFixtures.Midrun, Saves("B"), Repository.Assets);
        // This process makes and reads codes with the same test key the hosts are given.
        Environment.SetEnvironmentVariable(GameProjectSettings.GemSharingKeyVariable, TestKey);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Saves(string account) => Path.Combine(dir, "saves-" + account);

    private string At(string name) => Path.Combine(dir, name);

    private (HostProcess.Result Run, ElementRects Rects) Play(string account, string name, string script, int frames)
    {
        string dump = At(name + ".json"), input = At(name + ".txt");
        File.WriteAllText(input, "1 mouse=5,5\n" + script);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Saves(account), [GameProjectSettings.GemSharingKeyVariable] = TestKey };
        var run = HostProcess.Run(TimeSpan.FromSeconds(120), environment, ["--screen", "PauseMenu", "--playtest", "--input", input, "--frames", Num(frames), "--dump-run", dump]);
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
        Assert.DoesNotContain(TestKey, run.Output, StringComparison.Ordinal);
        return (run, ElementRects.FromDump(dump));
    }

    [Fact]
    public void A_code_made_on_one_account_pays_the_difference_and_opens_the_halls_on_the_other()
    {
        // The layout once, with the section open: where the guide button, the fields and buttons stand.
        var (_, look) = Play("B", "look", "", 40);
        var section = look.Centre("ShareGemsSectionButton");
        var (_, open) = Play("B", "open", Click(30, section), 60);
        var idField = open.Centre("InputFieldAccountId");
        var generate = open.Centre("GenerateCodeButton");
        var codeField = open.Centre("InputFieldCode");
        var codeButton = open.Centre("CodeButton");
        long totalB;
        string idB;
        using (var b = new SaveRootManagers(Saves("B")))
        {
            idB = b.Save.globalData.accountId;
            totalB = b.Save.GetAccountTotalGemValueWide();
        }
        Assert.True(GemSharing.IsAccountId(idB), "account B's id was made and saved when its section first showed");
        long totalA;
        using (var a = new SaveRootManagers(Saves("A")))
        {
            a.Save.globalData.gems += 500;
            a.Save.SaveGlobalData(false);
            totalA = a.Save.GetAccountTotalGemValueWide();
        }

        // The guide from the menu, on its stats tab.
        string guideShot = At("guide.png");
        var (_, guide) = Play("A", "guide", Click(30, look.Centre("GuideButton")) + $"60 mouse=5,5 shot={guideShot}\n", 70);
        Assert.True(Has(guide, "StatsPanel/ScrollView"), "the guide opens on its stats");
        Assert.True(new FileInfo(guideShot).Length > 0);

        // Account A types B's id in lower case and makes a code.
        string shareShot = At("share-gems.png");
        string make = Click(30, section) + Click(50, idField) + $"60 mouse={Flip(idField)} text={idB.ToLowerInvariant()}\n61 mouse={Flip(idField)}\n"
            + Click(70, generate) + $"90 mouse=5,5 shot={shareShot}\n";
        var (made, _) = Play("A", "make", make, 100);
        string code = GemSharing.CreateSharingCode(idB, totalA);
        Assert.Matches("^[A-Z2-9]{5}-[A-Z2-9]{5}-[A-Z2-9]{5}$", code);
        Assert.Contains("Generating sharing code for account ID: " + idB + ", gems: " + Num(totalA), made.Output, StringComparison.Ordinal);

        // A mistyped code on B: the invalid line, nothing changes.
        string wrong = code[..^1] + (code[^1] == 'A' ? "B" : "A");
        var (mistyped, _) = Play("B", "mistyped", Redeem(section, codeField, codeButton, wrong), 100);
        Assert.Contains("Failed to decode sharing code", mistyped.Output, StringComparison.Ordinal);
        using (var b = new SaveRootManagers(Saves("B")))
            Assert.Equal(totalB, b.Save.GetAccountTotalGemValueWide());

        // The right code on B, typed without its dashes.
        Play("B", "redeem", Redeem(section, codeField, codeButton, code.Replace("-", "", StringComparison.Ordinal)), 100);
        using (var b = new SaveRootManagers(Saves("B")))
        {
            Assert.Equal(totalA, b.Save.GetAccountTotalGemValueWide());
            foreach (string hall in new[] { "runes", "formation", "forge", "storage", "tavern", "raid" })
                Assert.Contains(hall, b.Save.globalData.unlockedHalls);
        }
    }

    private static string Redeem((int X, int Y) section, (int X, int Y) field, (int X, int Y) button, string code) =>
        Click(30, section) + Click(50, field) + $"60 mouse={Flip(field)} text={code}\n61 mouse={Flip(field)}\n" + Click(70, button) + "90 mouse=5,5\n";

    private static bool Has(ElementRects rects, string name)
    {
        try
        {
            rects.Of(name);
            return true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }

    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";

    private static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(Height - at.Y);
}
