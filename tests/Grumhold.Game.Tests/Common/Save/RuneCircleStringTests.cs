/*
 * Feeds data strings to slot 2 and compares a snapshot of circle, account and files taken before
 * and after. Hostile inputs are made by editing a fresh record of the small circle, or its JSON,
 * and packing it again, so each differs from a valid string in a known way. The accepted cases
 * show which parts of a string are replaced by the slot's or the catalogue's own data. The last
 * theory and the random run cover strings from other versions and bulk damage.
 */
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// Pasted data strings as hostile input, through the save manager and a save root of the test's own: what
/// is refused (and that a refusal changes neither the circle, nor the account, nor any file), what loads
/// with a part of it ignored, and strings of other versions and installations.
/// </summary>
public sealed class RuneCircleStringTests : IDisposable
{
    /// <summary>
    /// Works on real files instead of the in-memory store, because the snapshots list and hash what
    /// lies under the save root.
    /// </summary>
    private readonly RunStage stage = new();

    public RuneCircleStringTests()
    {
        // Slot 2 holds the small circle before each test, giving loads a valid stored state and
        // the record helper a circle to copy.
        RuneLayouts.SaveSmall(2);
    }

    public void Dispose() => stage.Dispose();

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    /// <summary>A record of the current circle of its own, as a string of this program reads back.</summary>
    private static SlotRuneData Record() => RuneDataString.Read(RuneDataString.Write(RuneCircleStore.CreateCurrent()))!;

    private static string Json(SlotRuneData data) => JsonSerializer.Serialize(data, SaveJson.DataStringOptions);

    /// <summary>
    /// One line per file with its relative path and content hash, so an added, removed, renamed or
    /// altered file changes the text. The sort is needed because the directory listing promises no
    /// order.
    /// </summary>
    private string Files() => string.Join("\n", Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
        .Select(file => Path.GetRelativePath(stage.Saves.Root, file) + " " + Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(file)))));

    private string State() => RuneLayouts.CircleAndAccount() + "\n" + Files();

    /// <summary>
    /// Starts from a new record on each call, so an edit reaches neither the live circle nor
    /// another case. The writer packs the edited record even when the board could not hold it.
    /// </summary>
    private static string Edited(Action<SlotRuneData> edit)
    {
        var data = Record();
        edit(data);
        return RuneDataString.Write(data);
    }

    /// <summary>
    /// An unknown kind throws, so a mistyped name in the test data fails loudly instead of passing
    /// as a refused string.
    /// </summary>
    private static string HostileString(string kind) => kind switch
    {
        "not Base64" => "@@ this is no data string @@",
        "not GZip" => Convert.ToBase64String("just some plain words"u8),
        "a GZip of 10 MB of zeros" => GZipOfZeros(10 * 1024 * 1024),
        "a text over 64 KB" => RuneDataString.Write(Record()) + new string(' ', RuneDataString.MaxTextLength),
        "JSON with a type name" => RuneTextMutations.Pack("{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\"," + Json(Record())[1..]),
        "an undefined enum value" => Edited(data => data.activeRunes[15]!.damageType = (DamageType)42),
        "a missing slot id" => Edited(data => data.investedRuneSlotPoints.Remove(5)),
        "slot id 24" => Edited(data =>
        {
            // One id is taken out and one put in, so the number of slots stays right and only the
            // id itself is wrong.
            data.activeRunes.Remove(23);
            data.activeRunes[24] = null;
        }),
        "a level of 6" => Edited(data => data.investedRuneSlotPoints[0] = 6),
        "arm points of 16" => Edited(data => data.runeArmInvestments[RuneArmProperty.Stamina] = 16),
        "a tier of 9" => Edited(data => data.activeRunes[15]!.tier = 9),
        "a rune that fits no slot" => Edited(data => data.activeRunes[0] = RuneCircles.Rune("Gold Rush", 1)),
        "a rune the catalogue lacks" => Edited(data => data.activeRunes[15]!.title = "Doom"),
        "a binding the catalogue never gives" => Edited(data => data.activeRunes[15]!.profession = Profession.Mage),
        "a unique rune twice" => Edited(data =>
        {
            data.activeRunes[7] = RuneCircles.Rune("Toxic");
            data.activeRunes[10] = RuneCircles.Rune("Toxic");
        }),
        "a level on an arm short of it" => Edited(data =>
        {
            // The invested total rises together with the level, so that the case turns on the
            // arm's missing points and not on an unpaid level.
            data.investedRuneSlotPoints[1] = 1;
            data.investedRunePoints += 10;
        }),
        "full arms with 1 invested point" => Edited(data =>
        {
            // The opposite of an overpaid layout: all arms are at their maximum while the record
            // claims that a single point was spent.
            foreach (var arm in RuneBoard.Arms)
                data.runeArmInvestments[arm.Property] = RuneBoard.MaxArmPoints;
            data.investedRunePoints = 1;
        }),
        "invested points above the layout's cost" => Edited(data => data.investedRunePoints = RuneLayouts.SmallPrice + 10),
        "a profession without its arms" => Edited(data =>
        {
            // The profession's cost is added to the total, leaving the missing arm points as the
            // thing to be refused.
            data.professionsUnlocked[Profession.Paladin] = true;
            data.investedRunePoints += RuneCircle.AdvancedProfessionCost;
        }),
        "a profession the circle lacks" => Edited(data => data.professionsUnlocked[Profession.Mage] = false),
        "a negative point count" => Edited(data => data.investedRunePoints = -5),
        "a negative arm" => Edited(data => data.runeArmInvestments[RuneArmProperty.Dexterity] = -1),
        "a version too new" => Edited(data => data.version = "v9.0.0"),
        "a version too old" => Edited(data => data.version = "v1.4.9"),
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, null),
    };

    private static string GZipOfZeros(int bytes)
    {
        using var output = new MemoryStream();
        // The compressor must be closed before the buffer is read, since it writes its last block
        // and trailer on disposal. Ten megabytes of zeros shrink about a thousandfold, to some 10
        // KB, so the text stays below the length limit and the unpacked size is what gets tested.
        using (var gzip = new GZipStream(output, CompressionLevel.SmallestSize))
            gzip.Write(new byte[bytes]);
        return Convert.ToBase64String(output.ToArray());
    }

    /// <summary>
    /// The flag separates two stages of refusal. True marks text that never becomes a record,
    /// including an undefined enum value; false marks a record that was read but breaks a rule of
    /// the board or the version range.
    /// </summary>
    [Theory]
    [InlineData("not Base64", true)]
    [InlineData("not GZip", true)]
    [InlineData("a GZip of 10 MB of zeros", true)]
    [InlineData("a text over 64 KB", true)]
    [InlineData("JSON with a type name", true)]
    [InlineData("an undefined enum value", true)]
    [InlineData("a missing slot id", false)]
    [InlineData("slot id 24", false)]
    [InlineData("a level of 6", false)]
    [InlineData("arm points of 16", false)]
    [InlineData("a tier of 9", false)]
    [InlineData("a rune that fits no slot", false)]
    [InlineData("a rune the catalogue lacks", false)]
    [InlineData("a binding the catalogue never gives", false)]
    [InlineData("a unique rune twice", false)]
    [InlineData("a level on an arm short of it", false)]
    [InlineData("full arms with 1 invested point", false)]
    [InlineData("invested points above the layout's cost", false)]
    [InlineData("a profession without its arms", false)]
    [InlineData("a profession the circle lacks", false)]
    [InlineData("a negative point count", false)]
    [InlineData("a negative arm", false)]
    [InlineData("a version too new", false)]
    [InlineData("a version too old", false)]
    public void A_hostile_string_is_refused_as_no_rune_circle_and_changes_nothing(string kind, bool unreadable)
    {
        string text = HostileString(kind);
        // Taken after the string is built and right before the load, so any difference found later
        // is the work of the load.
        string before = State();

        var report = stage.Save.LoadRuneCircleFromString(2, text);

        Assert.False(report.success);
        Assert.Equal(RunesTexts.RuneCircleTextInvalid, report.refusal);
        // A text that is no record carries no reason beyond that; a record the board cannot hold says why.
        Assert.Equal(unreadable, report.errorMessage.Length == 0);
        Assert.Equal(before, State());
    }

    [Fact]
    public void A_strings_inheritance_item_is_ignored_and_the_slot_keeps_its_own()
    {
        var own = ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false)!;
        Circle.inheritanceItem = own;
        stage.Save.SaveRuneCircle(2);
        var injected = ItemHelpers.Instance.GetItem("Recruit Helmet", "normal", false)!;
        // The two items are otherwise made alike, so the changed title is what tells them apart
        // after the second save.
        injected.title = "Injected";

        var report = stage.Save.LoadRuneCircleFromString(2, Edited(data => data.inheritanceItems = [injected]));

        Assert.True(report.success);
        // Checks for the same instance, which also rules out an equal copy taken from the string.
        Assert.Same(own, Circle.inheritanceItem);
        stage.Save.SaveRuneCircle(2);
        Assert.Equal([own.title], stage.Save.GetSlotRuneData(2, false, "").inheritanceItems.Select(item => item.title));
    }

    [Fact]
    public void A_placed_rune_with_inflated_values_loads_with_the_catalogues_values()
    {
        // Fetched separately from the catalogue as the yardstick, since the rune inside the string
        // is about to be altered.
        var catalogueVenom = RuneCircles.Rune("Venom", 1);
        string text = Edited(data =>
        {
            // Title and tier stay valid, so the rune is still recognised. Everything else changed
            // here must be replaced on loading, including added entries such as the crit chance,
            // not just overwritten numbers.
            var venom = data.activeRunes[15]!;
            venom.secondaryStats[SecondaryStat.damageAgainstPoison] = [999f, 999f, 999f];
            venom.secondaryStats[SecondaryStat.critChance] = [500f, 500f, 500f];
            venom.runeStats[GlobalRuneStat.overcritValue] = [1000f, 1000f, 1000f];
            venom.isUnique = true;
            venom.iconName = "../../elsewhere";
        });

        Assert.True(stage.Save.LoadRuneCircleFromString(2, text).success);

        var placed = Circle.activeRunes[15]!;
        Assert.Equal(SaveJson.Serialize(catalogueVenom.secondaryStats), SaveJson.Serialize(placed.secondaryStats));
        Assert.Empty(placed.runeStats);
        Assert.Equal((false, catalogueVenom.iconName, 15), (placed.isUnique, placed.iconName, placed.placementPosition));
    }

    [Fact]
    public void A_full_circles_string_read_back_restores_arms_slots_runes_professions_and_points()
    {
        RuneLayouts.LayFull();
        (Circle.totalRunePoints, Circle.availableRunePoints) = (RuneCircleManager.MAX_RUNE_POINTS, 0);
        stage.Save.SaveRuneCircle(2);
        // Captured before the circle is cleared. The comparison at the end covers the account too,
        // so the load must leave the points as they were.
        string expected = RuneLayouts.CircleAndAccount();
        string text = stage.Save.GenerateFileTransferStringForCurrentRuneData();
        // Arms, runes and the point count are cleared, so a load that skipped any of them could
        // not match the expected text.
        Circle.ResetCircle();
        Circle.investedRunePoints = 0;

        var report = stage.Save.LoadRuneCircleFromString(2, text);

        Assert.True(report.success);
        Assert.Empty(report.missingRunes);
        Assert.Equal(expected, RuneLayouts.CircleAndAccount());
    }

    [Theory]
    [InlineData("v2.0.20")]
    [InlineData("v1.19.0")]
    public void A_string_written_by_another_installations_version_loads(string version)
    {
        // As an older game wrote it: five professions, a member this game lacks, members in another order;
        // before 1.19.18 "Plea" was bound to a profession, as its placed copy still is.
        var plea = RuneCircles.Rune("Plea");
        // The rune has to be owned, and saved with the slot, or the load would report it as
        // missing.
        Circle.inventoryRunes.Add(plea);
        stage.Save.SaveRuneCircle(2);
        var data = Record();
        data.version = version;
        data.professionsUnlocked.Remove(Profession.Beastmaster);
        // Only v1.19.0 lies before 1.19.18, so only that case carries the Priest binding and the
        // general damage type. Both cases must end with the catalogue's Holy rune for all
        // professions.
        data.activeRunes[2] = version == "v1.19.0" ? new Rune(plea) { damageType = DamageType.All, profession = Profession.Priest } : new Rune(plea);
        // Cutting off the opening brace lets two members be put in front: the point count out of
        // its usual order, and one that the record does not know. The point count then occurs
        // twice, with the same value.
        string json = "{\"investedRunePoints\":" + data.investedRunePoints.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + ",\"steamUserName\":\"someone\"," + Json(data)[1..];

        var report = stage.Save.LoadRuneCircleFromString(2, RuneTextMutations.Pack(json));

        Assert.True(report.success, report.errorMessage);
        Assert.Empty(report.missingRunes);
        Assert.Equal(("Plea", DamageType.Holy, Profession.All), (Circle.activeRunes[2]?.title, Circle.activeRunes[2]?.damageType, Circle.activeRunes[2]?.profession));
        Assert.Equal(RuneLayouts.SmallPrice, Circle.investedRunePoints);
    }

    [Fact]
    public void Thousands_of_random_and_damaged_strings_never_throw_and_change_nothing_unless_they_load()
    {
        // The mutations start from both the packed text and the bare JSON of a valid record, so
        // damage can hit the outer packing or the content.
        var mutations = new RuneTextMutations(6912, RuneDataString.Write(Record()), Json(Record()));
        string before = State();
        int loaded = 0;
        for (int i = 0; i < 3000; i++)
        {
            var report = stage.Save.LoadRuneCircleFromString(2, mutations.NextText(i));
            if (!report.success)
            {
                // Damaged input must end in a reason that can be shown to the player, not just in
                // a failed load.
                Assert.NotNull(report.refusal);
                Assert.Equal(before, State());
                continue;
            }
            loaded++;
            // What loads is a circle the board holds and its points pay for exactly.
            var now = RuneCircleStore.CreateCurrent();
            Assert.Null(RuneLayoutCheck.Problem(now) ?? RuneLayoutCheck.PriceProblem(now));
            // Reloading the slot undoes the accepted circle, so each round starts from the same
            // state. The full match afterwards also shows that loading a string did not write to
            // the slot's files.
            stage.Save.LoadRuneCircleFromID(2);
            Assert.Equal(before, State());
        }
        // Guards the test itself: if every string loaded or every one was refused, one of the two
        // branches above would never have run.
        Assert.InRange(loaded, 1, 2999);
    }
}
