using System.Collections.ObjectModel;

namespace Grumhold.Game.Common;

/// <summary>Reference tables about units and professions, keyed by content titles and enumeration members.</summary>
public static partial class DwarfDatabase
{
    /// <summary>
    /// What a unit of each profession grows per level-up (one point per entry; an attribute listed
    /// twice counts twice) and what its items require. <see cref="Profession.All"/> has no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<Profession, IReadOnlyList<MainStat>> ProfessionAttributes =
        new ReadOnlyDictionary<Profession, IReadOnlyList<MainStat>>(new OrderedDictionary<Profession, IReadOnlyList<MainStat>>
        {
            [Profession.Knight] = [MainStat.Stamina],
            [Profession.Priest] = [MainStat.Wisdom],
            [Profession.Warrior] = [MainStat.Strength],
            [Profession.Mage] = [MainStat.Intelligence],
            [Profession.Thief] = [MainStat.Dexterity],
            [Profession.Archer] = [MainStat.Dexterity],
            [Profession.Supporter] = [MainStat.Wisdom],
            [Profession.Paladin] = [MainStat.Stamina, MainStat.Wisdom],
            [Profession.Warpriest] = [MainStat.Wisdom, MainStat.Strength],
            [Profession.Reaper] = [MainStat.Strength, MainStat.Intelligence],
            [Profession.Warlock] = [MainStat.Intelligence, MainStat.Dexterity],
            [Profession.Cannoneer] = [MainStat.Dexterity, MainStat.Dexterity],
            [Profession.Beastmaster] = [MainStat.Stamina, MainStat.Strength],
        });
}
