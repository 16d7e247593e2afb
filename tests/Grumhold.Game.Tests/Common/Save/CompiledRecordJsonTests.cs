/*
 * Compares two ways of reading and writing save records as JSON: metadata from SaveRecordsJson and
 * plain reflection. Each fixture file is decoded to its stored JSON text, read both ways, and
 * written again, with the stored text as the expected result. A second test checks that the
 * generated metadata covers the record types at all, since a comparison would mean little without
 * it.
 */
using System.Text;
using System.Text.Json;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using static Grumhold.Game.Common.SaveDataManager;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// The save records' metadata made by the compiler writes what the reflection resolver writes, byte for
/// byte, on every record of the road's fixtures; so files of earlier builds and of this one are one format.
/// </summary>
public sealed class CompiledRecordJsonTests(SoakFixtureRoots fixtures) : IClassFixture<SoakFixtureRoots>
{
    /// <summary>
    /// Each row names a fixture, a file in its root and the record type the file holds. A new
    /// record type needs a row here and an entry in the metadata test's list.
    /// </summary>
    public static TheoryData<string, string, Type> Records() => new()
    {
        { DevFixtures.Start, "gameData1.save", typeof(GameData) },
        { DevFixtures.Start, "globalData.save", typeof(GlobalData) },
        { DevFixtures.Midrun, "gameData1.save", typeof(GameData) },
        { DevFixtures.Midrun, "checksumData1.save", typeof(ChecksumData) },
        { DevFixtures.Midrun, "globalData.save", typeof(GlobalData) },
        { DevFixtures.Midrun, "playerSettings.save", typeof(PlayerSettings) },
        { DevFixtures.Midrun, "slotRuneData1.save", typeof(SlotRuneData) },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void Every_fixture_record_reads_and_writes_the_same_text_either_way(string fixture, string file, Type type)
    {
        string root = fixtures.RootOf(fixture);
        string json = StoredJson(root, file);
        var reflection = SaveJson.ReflectionOnly(enumsByName: true);

        var byReflection = JsonSerializer.Deserialize(json, type, reflection)!;
        var compiled = JsonSerializer.Deserialize(json, type, SaveJson.Options)!;
        // The first check proves the stored text survives reflection, the second the same for the
        // compiled metadata. The third writes the object read by reflection with the compiled
        // options, so a failure can be pinned on writing rather than reading.
        Assert.Equal(json, JsonSerializer.Serialize(byReflection, type, reflection));
        Assert.Equal(json, JsonSerializer.Serialize(compiled, type, SaveJson.Options));
        Assert.Equal(json, JsonSerializer.Serialize(byReflection, type, SaveJson.Options));

        // The data string's options (numbers for enumerations) too, on the records it carries.
        if (type == typeof(SlotRuneData))
        {
            // No stored text exists here in the number form, so the two writers are compared with
            // each other.
            Assert.Equal(
                JsonSerializer.Serialize(byReflection, type, SaveJson.ReflectionOnly(enumsByName: false)),
                JsonSerializer.Serialize(compiled, type, SaveJson.DataStringOptions));
        }
    }

    [Fact]
    public void The_records_metadata_is_the_compilers_not_reflections()
    {
        // GetTypeInfo on the generated context returns null for a type it was not told about, so
        // this catches a record missing from it.
        foreach (var type in new[] { typeof(GameData), typeof(GlobalData), typeof(ChecksumData), typeof(PlayerSettings), typeof(SlotRuneData) })
            Assert.NotNull(SaveRecordsJson.Default.GetTypeInfo(type));
        Assert.Throws<InvalidOperationException>(() => SaveJson.UseRecordTypes(SaveRecordsJson.Default));
    }

    /// <summary>
    /// Undoes the layers in order: the storage decodes the file's text with the project's save
    /// password, the result is Base64, and its bytes are the JSON in UTF-8.
    /// </summary>
    private static string StoredJson(string root, string file)
    {
        var storage = new SaveStorage(root, GameProjectSettings.Create().SavePassword);
        string encoded = File.ReadAllText(Path.Combine(root, file));
        return Encoding.UTF8.GetString(Convert.FromBase64String(storage.DecodeText(encoded)));
    }
}
