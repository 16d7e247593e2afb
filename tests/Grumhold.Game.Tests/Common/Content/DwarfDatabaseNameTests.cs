/*
 * Pins the dwarf name lists by content, order and uniqueness. Rows carry the name of a list
 * because attribute arguments must be constants, and DatabaseTables.Keys turns that name into the
 * list's entries.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseNameTests
{
    [Theory]
    [InlineData(nameof(DwarfDatabase.DwarfNames), "Dalodurim", "Snabalum", "Khelmumlin")]
    [InlineData(nameof(DwarfDatabase.DwarfVeteranFirstNames), "Thorom", "Gamri", "Tharin")]
    [InlineData(nameof(DwarfDatabase.DwarfVeteranFirstNamesFemale), "Edda", "Siv", "Liv")]
    [InlineData(nameof(DwarfDatabase.DwarfVeteranLastNames), "Ironbeard", "Coppervein", "Earthshaker")]
    [InlineData(nameof(DwarfDatabase.DwarfClanNames), "Stoneseekers", "Emberbeards", "Steelshapers")]
    [InlineData(nameof(DwarfDatabase.DwarfChampionNames), "Grimnir Darkheart", "Dwamli Dragonborn", "Thoradin Stormforged")]
    public void A_name_list_holds_its_names_in_order_each_once(string list, string first, string oneMore, string last)
    {
        var names = DatabaseTables.Keys(list);
        Assert.Equal(first, names[0]);
        Assert.Contains(oneMore, names);
        Assert.Equal(last, names[^1]);
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Positions count from 0, so 7 means the eighth name. Inserting or moving a name shifts those
    /// behind it, and a pick by number would then give a different dwarf.
    /// </summary>
    [Theory]
    [InlineData(nameof(DwarfDatabase.DwarfNames), 7, "Snabalum")]
    [InlineData(nameof(DwarfDatabase.DwarfNames), 21, "Torvir")]
    [InlineData(nameof(DwarfDatabase.DwarfVeteranLastNames), 9, "Steelshaper")]
    [InlineData(nameof(DwarfDatabase.DwarfClanNames), 3, "Forgehearts")]
    public void A_pick_by_position_names_the_same_dwarf(string list, int position, string name) =>
        Assert.Equal(name, DatabaseTables.Keys(list)[position]);

    [Fact]
    public void Veteran_name_parts_are_single_words_so_first_and_last_name_split_at_the_blank()
    {
        // A full name such as "Thorom Ironbeard" splits cleanly only while neither part contains a
        // blank. Champion names are left out because they are stored as whole names with a blank
        // inside.
        Assert.All(DwarfDatabase.DwarfVeteranFirstNames.Concat(DwarfDatabase.DwarfVeteranFirstNamesFemale)
            .Concat(DwarfDatabase.DwarfVeteranLastNames), part => Assert.DoesNotContain(' ', part));
    }
}
