/*
 * Writes records through SaveStorage and reads them back, both plain and encoded, to fix what
 * survives the trip. Plain files are also parsed or written by hand, which pins the JSON layout
 * and the reading of older saves. The record passed to Load is the fallback for a missing file,
 * and the tests give it values that differ from the saved ones where a silent fallback could be
 * mistaken for a load.
 */
using System.Text.Json;
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

public sealed class SaveStorageRoundTripTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    private SaveStorage Storage(bool encoded) => new(folder.Path, TestProject.SavePassword) { UseEncoding = encoded };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_record_comes_back_as_it_was_written(bool encoded)
    {
        var storage = Storage(encoded);
        var written = SampleRecord.Filled();

        storage.Save("gameData1.save", written);
        var read = storage.Load("gameData1.save", new SampleRecord());

        // Comparing the JSON covers all serialized members at once. The checks below add what
        // equal JSON could hide, such as a value lost in both texts.
        Assert.Equal(SaveJson.Serialize(written), SaveJson.Serialize(read));
        // The keys must come back in the order in which the dictionary was filled, not sorted.
        Assert.Equal([SampleStat.lowerCase, SampleStat.DEX, SampleStat.STR], read.stats.Keys);
        Assert.Equal(new RandomState(-7, int.MaxValue, int.MinValue, 42), read.state);
        Assert.Equal(SampleBiome.Cave, read.lastBiome);
        Assert.Equal([new RandomState(5, 6, 7, 8), new RandomState(9, 10, 11, 12)], read.cardStates[SampleBiome.MountainPass]);
        Assert.Equal("Healing Rain", read.activeRunes[12].title);
        Assert.Equal(written.runId, read.runId);
        // The position setter was not replayed while loading.
        Assert.Equal((9, 3), (read.position, read.oldPosition));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Texts_and_plain_values_are_records_too(bool encoded)
    {
        var storage = Storage(encoded);
        storage.Save("version.save", "v2.1.2");
        storage.Save("backup/count.save", 7);

        // The fallbacks "v0.0.0" and 0 differ from what was saved, so a load that missed the file
        // would fail here.
        Assert.Equal("v2.1.2", storage.Load("version.save", "v0.0.0"));
        Assert.Equal(7, storage.Load("backup/count.save", 0));
    }

    [Fact]
    public void Fields_are_written_in_declaration_order_base_first_and_properties_are_left_out()
    {
        // Written without encoding so that the file can be parsed directly as JSON.
        Storage(encoded: false).Save("order.save", new SampleRecord());

        using var document = JsonDocument.Parse(File.ReadAllText(folder.Combine("order.save")));
        var names = document.RootElement.EnumerateObject().Select(p => p.Name).ToList();
        // The order is part of the check: adding, renaming or moving a serialized field of
        // SampleRecord means changing this list.
        Assert.Equal(
            ["version", "state", "gold", "cameraZoom", "level", "championChosen", "steamUserName", "lastBiome", "unlockedHalls",
             "stats", "activeRunes", "cardStates", "runId", "nested", "position", "oldPosition"],
            names);
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_unknown_members_are_skipped()
    {
        // An older save in miniature: most members are missing, and two that the record does not
        // know, one of them nested, have to be skipped with all their content.
        folder.Write("old.save", """
            {
              "gold": 12,
              "lastBiome": "MountainPass",
              "removedLongAgo": [1, 2, { "deep": true }],
              "nested": { "rarity": 3, "addedLater": "x" }
            }
            """);

        var read = Storage(encoded: false).Load("old.save", new SampleRecord());

        Assert.Equal(12, read.gold);
        Assert.Equal(SampleBiome.MountainPass, read.lastBiome);
        Assert.Equal(1, read.level);
        Assert.Equal(2.7f, read.cameraZoom);
        Assert.Equal("v0.0.0", read.version);
        Assert.Empty(read.unlockedHalls);
        Assert.Empty(read.stats);
        // The nested record is filled member by member: rarity comes from the file while title
        // keeps its default, "Bucket".
        Assert.Equal(("Bucket", 3), (read.nested.title, read.nested.rarity));
    }

    [Fact]
    public void A_missing_file_gives_the_callers_default()
    {
        var fallback = new SampleRecord();
        var storage = Storage(encoded: true);

        // Assert.Same asks for the very instance that was passed in, not an equal copy. The second
        // case shows that a missing folder counts as a missing file.
        Assert.Same(fallback, storage.Load("globalData.save", fallback));
        Assert.Same(fallback, storage.Load("backup/nowhere/globalData.save", fallback));
    }

    [Fact]
    public void Two_encoded_writes_of_one_record_differ_and_both_load()
    {
        var storage = Storage(encoded: true);
        var record = SampleRecord.Filled();

        storage.Save("a.save", record);
        storage.Save("b.save", record);

        var a = File.ReadAllText(folder.Combine("a.save"));
        // Each write gets its own salt and vector, so equal records must not give equal files.
        Assert.NotEqual(a, File.ReadAllText(folder.Combine("b.save")));
        Assert.DoesNotContain("Ring of Blood", a, StringComparison.Ordinal);
        Assert.Equal(SaveJson.Serialize(record), SaveJson.Serialize(storage.Load("a.save", new SampleRecord())));
        Assert.Equal(SaveJson.Serialize(record), SaveJson.Serialize(storage.Load("b.save", new SampleRecord())));
    }

    [Fact]
    public void Infinite_floats_do_not_make_a_save_fail()
    {
        var storage = Storage(encoded: false);
        // JSON numbers have no form for infinity or NaN, and System.Text.Json refuses them by
        // default, so SaveJson must allow them explicitly for this save to pass.
        storage.Save("odd.save", new SampleRecord { cameraZoom = float.PositiveInfinity, gold = double.NaN });

        var read = storage.Load("odd.save", new SampleRecord());
        Assert.Equal(float.PositiveInfinity, read.cameraZoom);
        Assert.True(double.IsNaN(read.gold));
    }
}
