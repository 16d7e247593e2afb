using Grumhold.Engine;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    /// <summary>
    /// What a unit of each profession grows per level-up (one point per entry; an attribute listed
    /// twice counts twice) and what its items require. <see cref="Profession.All"/> has no entry.
    /// </summary>
    public static readonly IReadOnlyDictionary<Profession, IReadOnlyList<MainStat>> ProfessionAttributes =
        Table(new OrderedDictionary<Profession, IReadOnlyList<MainStat>>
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

    /// <summary>Sprite name of each profession's symbol, under "Sprites/Skills/". <see cref="Profession.All"/> has none.</summary>
    public static readonly IReadOnlyDictionary<Profession, string> ProfessionSymbols =
        Table(new OrderedDictionary<Profession, string>
        {
            [Profession.Knight] = "skill_00",
            [Profession.Priest] = "skill_01",
            [Profession.Warrior] = "skill_02",
            [Profession.Mage] = "skill_03",
            [Profession.Thief] = "skill_04",
            [Profession.Archer] = "skill_05",
            [Profession.Supporter] = "skill_supporter",
            [Profession.Paladin] = "skill_23",
            [Profession.Warpriest] = "skill_24",
            [Profession.Reaper] = "skill_25",
            [Profession.Warlock] = "skill_26",
            [Profession.Cannoneer] = "skill_27",
            [Profession.Beastmaster] = "skill_beastmaster",
        });

    /// <summary>Tint of profession bars and indicators; <see cref="Profession.All"/> is grey.</summary>
    public static readonly IReadOnlyDictionary<Profession, Color> ProfessionColors =
        Table(new OrderedDictionary<Profession, Color>
        {
            [Profession.All] = new(0.5f, 0.5f, 0.5f, 1f),
            [Profession.Knight] = new(1f, 0.92156863f, 0.015686275f, 1f),
            [Profession.Priest] = new(1f, 1f, 1f, 1f),
            [Profession.Warrior] = new(1f, 0f, 0f, 1f),
            [Profession.Mage] = new(0f, 0.6f, 1f, 1f),
            [Profession.Thief] = new(0.5f, 0f, 1f, 1f),
            [Profession.Archer] = new(0f, 1f, 0f, 1f),
            [Profession.Supporter] = new(0f, 1f, 1f, 1f),
            [Profession.Paladin] = new(1f, 0.75f, 0.8f, 1f),
            [Profession.Warpriest] = new(1f, 0.65f, 0f, 1f),
            [Profession.Reaper] = new(0.5f, 0f, 0.5f, 1f),
            [Profession.Warlock] = new(0f, 0.5f, 0.5f, 1f),
            [Profession.Cannoneer] = new(0.5f, 0.5f, 0f, 1f),
            [Profession.Beastmaster] = new(0.55f, 0.27f, 0.08f, 1f),
        });

    /// <summary>
    /// Short names of the seven attributes, also the keys of their labels in "Classes and Stats" and the
    /// endings of the artifact growth keys ("lvlUpSTA"). Growth maps list the attributes in this order.
    /// </summary>
    public static readonly IReadOnlyDictionary<MainStat, string> AttributesToShort =
        Table(new OrderedDictionary<MainStat, string>
        {
            [MainStat.Stamina] = "STA",
            [MainStat.Wisdom] = "WIS",
            [MainStat.Strength] = "STR",
            [MainStat.Intelligence] = "INT",
            [MainStat.Dexterity] = "DEX",
            [MainStat.Speed] = "SPD",
            [MainStat.Weight] = "WGT",
        });
}
