using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// Names of new dwarfs. The recruit cards of the event map name their dwarfs here too, inside their
/// reproducible rolls, so every name costs the same draws in the same order.
/// </summary>
public partial class MainManager
{
    private const int FemaleNameCount = 15;
    private const int StaticVeteranNameCount = 15;

    /// <summary>Suffixes that tell apart clan dwarfs of the same name.</summary>
    private readonly List<string> _romanNumbers = ["II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI"];

    /// <summary>
    /// A recruit's name, with a suffix (" II", " III" …) while a clan dwarf already bears it. After
    /// " XI" no further test is made, so a twelfth namesake shares that name.
    /// </summary>
    public string GetDwarfName(bool isFemale)
    {
        string key = isFemale
            ? "dwarf female " + GameRandom.Range(0, FemaleNameCount).ToString(CultureInfo.InvariantCulture)
            : DwarfDatabase.DwarfNames[GameRandom.Range(0, DwarfDatabase.DwarfNames.Count)];
        // Before the tables are ready the key stands in: an empty name would leave the dwarf nameless and number the next " II".
        string baseName = DwarvesTexts.Key(key).LocalizedOrKey();
        string candidate = baseName;
        for (int i = 0; i < _romanNumbers.Count && !CheckDwarfName(candidate); i++)
            candidate = baseName + " " + _romanNumbers[i];
        return candidate;
    }

    /// <summary>
    /// A veteran's name: a fixed name from the table "Dwarf Veterans" for the languages that use them,
    /// else a first and a last name. Veterans are not compared with the clan.
    /// </summary>
    public string GetDwarfVeteranName(bool isFemale)
    {
        if (LocalizationManager.Require().IsVeteranNameStatic())
        {
            string number = GameRandom.Range(0, StaticVeteranNameCount).ToString(CultureInfo.InvariantCulture);
            return DwarfVeteransTexts.Key((isFemale ? "dwarf female " : "dwarf ") + number).LocalizedOrKey();
        }
        string first = DwarfDatabase.DwarfVeteranFirstNames[GameRandom.Range(0, DwarfDatabase.DwarfVeteranFirstNames.Count)];
        if (isFemale)
            first = DwarfDatabase.DwarfVeteranFirstNamesFemale[GameRandom.Range(0, DwarfDatabase.DwarfVeteranFirstNamesFemale.Count)];
        string last = DwarfDatabase.DwarfVeteranLastNames[GameRandom.Range(0, DwarfDatabase.DwarfVeteranLastNames.Count)];
        return first + " " + last;
    }

    /// <summary>True when no clan dwarf bears exactly this name (tavern dwarfs are not compared).</summary>
    public bool CheckDwarfName(string dwarfName) =>
        !playerDwarfs.Exists(dwarf => string.Equals(dwarf.name, dwarfName, StringComparison.Ordinal));
}
