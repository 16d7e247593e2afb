/*
 * Loads small JSON records and checks the path that SaveRecordCheck reports for an enumeration
 * value without a member, or null when there is none. The search has to reach plain fields,
 * dictionary keys, nested records and list items.
 */
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

/// <summary>The reader takes any number for an enumeration; the check after a load finds the ones no member has.</summary>
public sealed class SaveRecordCheckTests
{
    /// <summary>
    /// Indexes count entries from zero: in stats, "STR" is entry 0 and "7" entry 1, hence
    /// stats[1].key.
    /// </summary>
    public static TheoryData<string, string?> Cases => new()
    {
        { """{"lastBiome": "Cave"}""", null },
        { """{"lastBiome": 2}""", null },
        { """{"lastBiome": 9}""", "record.lastBiome = 9" },
        { """{"stats": {"STR": 1, "7": 2}}""", "record.stats[1].key = 7" },
        { """{"cardStates": {"5": []}}""", "record.cardStates[0].key = 5" },
        { """{"nested": {"biomes": ["Forest", -1]}}""", "record.nested.biomes[1] = -1" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_undefined_member_is_found_wherever_it_sits(string json, string? expected)
    {
        var record = SaveJson.Deserialize<SampleRecord>(json);
        Assert.Equal(expected, SaveRecordCheck.FindUndefinedEnum(record));
    }

    [Fact]
    public void A_filled_record_holds_none() => Assert.Null(SaveRecordCheck.FindUndefinedEnum(SampleRecord.Filled()));
}
