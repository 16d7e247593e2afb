/*
 * Checks the shape of the reference tables, not the meaning of their values. Theories pass a
 * table's name, DatabaseTables.Get fetches the table object and DatabaseTables.Keys lists its
 * entries in walking order, so the same test body serves maps and plain lists. The checks cover
 * entry counts, rejected writes at both levels of nesting, fixed positions and exact key matching.
 */
using System.Collections;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>What holds for every reference table: its size, its walking order and that nobody can change it.</summary>
public class DwarfDatabaseTableTests
{
    /// <summary>
    /// Feeds both the count test and the read-only test, so a table added here gets both checks.
    /// Adding content means raising its number here, often in several rows: a new ultimate, for
    /// example, changes the info, tag and icon tables together.
    /// </summary>
    public static TheoryData<string, int> ReadOnlyTables => new()
    {
        { nameof(DwarfDatabase.ProfessionAttributes), 13 },
        { nameof(DwarfDatabase.ProfessionSymbols), 13 },
        { nameof(DwarfDatabase.ProfessionColors), 14 },
        { nameof(DwarfDatabase.AttributesToShort), 7 },
        { nameof(DwarfDatabase.UltimateInfo), 49 },
        { nameof(DwarfDatabase.UltimateTags), 49 },
        { nameof(DwarfDatabase.UltimateSpriteIndex), 52 },
        { nameof(DwarfDatabase.BasicAttackInfo), 31 },
        { nameof(DwarfDatabase.BasicAttackTags), 16 },
        { nameof(DwarfDatabase.BasicAttackSpriteIndex), 17 },
        { nameof(DwarfDatabase.RangeInfo), 12 },
        { nameof(DwarfDatabase.PassiveSpriteIndex), 45 },
        { nameof(DwarfDatabase.DEBUFF_SPRITE_NUM), 11 },
        { nameof(DwarfDatabase.ItemSets), 27 },
        { nameof(DwarfDatabase.ForgeRecipeItems), 15 },
        { nameof(DwarfDatabase.TROLLTOOTH_REWARDS), 4 },
        { nameof(DwarfDatabase.CONQUEST_V_LEVELS), 10 },
        { nameof(DwarfDatabase.BiomeColors), 6 },
        { nameof(DwarfDatabase.DwarfNames), 34 },
        { nameof(DwarfDatabase.DwarfVeteranFirstNames), 10 },
        { nameof(DwarfDatabase.DwarfVeteranFirstNamesFemale), 7 },
        { nameof(DwarfDatabase.DwarfVeteranLastNames), 14 },
        { nameof(DwarfDatabase.DwarfClanNames), 6 },
        { nameof(DwarfDatabase.DwarfChampionNames), 3 },
        { nameof(DwarfDatabase.WyvernHatchlingColors), 7 },
    };

    [Theory]
    [MemberData(nameof(ReadOnlyTables))]
    public void Every_table_has_its_number_of_entries(string table, int count) =>
        Assert.Equal(count, DatabaseTables.Keys(table).Count);

    [Theory]
    [MemberData(nameof(ReadOnlyTables))]
    public void No_caller_can_change_a_table(string table, int count)
    {
        // The table is taken as a plain object so that the switch can try the writable interfaces
        // behind it, which the declared type may hide from ordinary callers.
        object value = DatabaseTables.Get(table);
        switch (value)
        {
            case IDictionary map:
                Assert.True(map.IsReadOnly);
                Assert.Throws<NotSupportedException>(() => map.Clear());
                break;
            case IList list:
                Assert.True(list.IsReadOnly);
                // Writing back an element of the same list keeps the type valid, so the exception
                // can come only from the write being refused and not from a wrong value.
                Assert.Throws<NotSupportedException>(() => list[0] = list[count - 1]);
                // Add is tried as well as the index write because they can differ: an array
                // refuses Add, as its size is fixed, but accepts a new value at an index.
                Assert.Throws<NotSupportedException>(() => list.Add(list[0]));
                break;
            default:
                // A table of another kind fails here instead of passing without having been
                // checked.
                Assert.Fail($"{table} is a {value.GetType()}, neither a map nor a list.");
                break;
        }
        // Counting again makes sure that none of the refused calls removed or added an entry
        // before throwing.
        Assert.Equal(count, DatabaseTables.Keys(table).Count);
    }

    [Fact]
    public void The_lists_inside_the_maps_are_read_only_too()
    {
        // A read-only map still hands out its value objects, so a writable list inside it could be
        // changed by any reader. One sample stands for each map whose values are lists. A sample
        // must not be empty, or reading its last element would throw a different exception than
        // the one expected.
        IList<IList> inner =
        [
            (IList)DwarfDatabase.ProfessionAttributes[Profession.Cannoneer],
            (IList)DwarfDatabase.UltimateInfo["Execute"],
            (IList)DwarfDatabase.UltimateTags["Black Hole"],
            (IList)DwarfDatabase.BasicAttackInfo["Bow (2H)"],
            (IList)DwarfDatabase.BasicAttackTags[BasicAttack.Judge],
            (IList)DwarfDatabase.RangeInfo["Cannon (2H)"],
            (IList)DwarfDatabase.ItemSets["Golden Set"],
            (IList)DwarfDatabase.ForgeRecipeItems["Stormblade"],
        ];
        Assert.All(inner, list => Assert.Throws<NotSupportedException>(() => list[0] = list[list.Count - 1]));
    }

    /// <summary>
    /// Positions count from 0 and pin the ends of tables and places where the order is easy to
    /// break. The three stat icons at positions 1 to 3 shift the ultimates in the icon table, so
    /// Kugelblitz moves from 38 to 41 and Earthquake from 48 to 51. Vanguard and Chain Heal also
    /// swap places: 39 and 40 in the info table, 43 and 42 among the icons.
    /// </summary>
    [Theory]
    [InlineData(nameof(DwarfDatabase.ProfessionColors), 0, "All")]
    [InlineData(nameof(DwarfDatabase.ProfessionColors), 13, "Beastmaster")]
    [InlineData(nameof(DwarfDatabase.ProfessionAttributes), 0, "Knight")]
    [InlineData(nameof(DwarfDatabase.ProfessionSymbols), 6, "Supporter")]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), 0, "None")]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), 38, "Kugelblitz")]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), 39, "Vanguard")]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), 40, "Chain Heal")]
    [InlineData(nameof(DwarfDatabase.UltimateTags), 48, "Earthquake")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 0, "None")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 1, "Cast Time")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 3, "Mana Regeneration")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 4, "Execute")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 42, "Chain Heal")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 43, "Vanguard")]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), 51, "Earthquake")]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), 0, "Fists")]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), 13, "Holy Staff (2H)")]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), 30, "Axe (off-hand)")]
    [InlineData(nameof(DwarfDatabase.BasicAttackTags), 1, "Scorch")]
    [InlineData(nameof(DwarfDatabase.BasicAttackTags), 7, "Arrow")]
    [InlineData(nameof(DwarfDatabase.BasicAttackSpriteIndex), 1, "Attack Speed")]
    [InlineData(nameof(DwarfDatabase.BasicAttackSpriteIndex), 16, "Punch")]
    [InlineData(nameof(DwarfDatabase.RangeInfo), 0, "None")]
    [InlineData(nameof(DwarfDatabase.RangeInfo), 4, "Thunder Staff (2H)")]
    [InlineData(nameof(DwarfDatabase.RangeInfo), 8, "Banner (2H)")]
    [InlineData(nameof(DwarfDatabase.RangeInfo), 11, "Wisdom over Power")]
    [InlineData(nameof(DwarfDatabase.PassiveSpriteIndex), 0, "None")]
    [InlineData(nameof(DwarfDatabase.PassiveSpriteIndex), 35, "Random Passive Cannoneer")]
    [InlineData(nameof(DwarfDatabase.PassiveSpriteIndex), 44, "Rimu Harvest")]
    [InlineData(nameof(DwarfDatabase.DEBUFF_SPRITE_NUM), 0, "Poisoned")]
    [InlineData(nameof(DwarfDatabase.DEBUFF_SPRITE_NUM), 10, "Fractured")]
    [InlineData(nameof(DwarfDatabase.ItemSets), 0, "Divine Set")]
    [InlineData(nameof(DwarfDatabase.ItemSets), 8, "Golden Set")]
    [InlineData(nameof(DwarfDatabase.ItemSets), 9, "Golden Set Substitute")]
    [InlineData(nameof(DwarfDatabase.ItemSets), 26, "Demon Hunter Set")]
    [InlineData(nameof(DwarfDatabase.ForgeRecipeItems), 0, "Executioner Mask")]
    [InlineData(nameof(DwarfDatabase.ForgeRecipeItems), 4, "Stormblade")]
    [InlineData(nameof(DwarfDatabase.ForgeRecipeItems), 14, "Marching Rations")]
    [InlineData(nameof(DwarfDatabase.TROLLTOOTH_REWARDS), 1, "Cave")]
    [InlineData(nameof(DwarfDatabase.BiomeColors), 4, "Glacier")]
    [InlineData(nameof(DwarfDatabase.BiomeColors), 5, "Basic")]
    [InlineData(nameof(DwarfDatabase.WyvernHatchlingColors), 0, "green")]
    [InlineData(nameof(DwarfDatabase.WyvernHatchlingColors), 6, "random")]
    public void Tables_walk_their_entries_in_the_given_order(string table, int position, string key) =>
        Assert.Equal(key, DatabaseTables.Keys(table)[position]);

    [Fact]
    public void Attribute_short_names_walk_in_growth_map_order()
    {
        // The expected order is written out because it is not alphabetical. Code that walks this
        // table gets the attributes in this sequence.
        Assert.Equal(
            [MainStat.Stamina, MainStat.Wisdom, MainStat.Strength, MainStat.Intelligence, MainStat.Dexterity, MainStat.Speed, MainStat.Weight],
            DwarfDatabase.AttributesToShort.Keys);
        // The short names are compared in the same sequence as the keys above, so position pairs
        // them: Stamina with STA, Wisdom with WIS and so on.
        Assert.Equal(["STA", "WIS", "STR", "INT", "DEX", "SPD", "WGT"], DwarfDatabase.AttributesToShort.Values);
    }

    /// <summary>
    /// Each miss differs from a real key in one way: letter case, a trailing blank or a missing
    /// ending, such as "Golden" for "Golden Set". Titles used as keys elsewhere must therefore be
    /// spelled exactly as in the table.
    /// </summary>
    [Theory]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), "Execute", true)]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), "execute", false)]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), "Execute ", false)]
    [InlineData(nameof(DwarfDatabase.UltimateInfo), "Command: charge", false)]
    [InlineData(nameof(DwarfDatabase.UltimateSpriteIndex), "Mana regeneration", false)]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), "Bow (2H)", true)]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), "Bow (2h)", false)]
    [InlineData(nameof(DwarfDatabase.BasicAttackInfo), "Bow", false)]
    [InlineData(nameof(DwarfDatabase.BasicAttackSpriteIndex), "strike", false)]
    [InlineData(nameof(DwarfDatabase.RangeInfo), "none", false)]
    [InlineData(nameof(DwarfDatabase.RangeInfo), "Wisdom Over Power", false)]
    [InlineData(nameof(DwarfDatabase.PassiveSpriteIndex), "Thorns", true)]
    [InlineData(nameof(DwarfDatabase.PassiveSpriteIndex), "thorns", false)]
    [InlineData(nameof(DwarfDatabase.ItemSets), "Golden Set", true)]
    [InlineData(nameof(DwarfDatabase.ItemSets), "Golden set", false)]
    [InlineData(nameof(DwarfDatabase.ItemSets), "Golden", false)]
    [InlineData(nameof(DwarfDatabase.ForgeRecipeItems), "Marching rations", false)]
    public void Title_keys_match_only_whole_and_with_the_same_letter_case(string table, string key, bool found) =>
        Assert.Equal(found, ((IDictionary)DatabaseTables.Get(table)).Contains(key));
}
