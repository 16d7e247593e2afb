using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

/// <summary>
/// A test's own persistent managers (the run state, the clan manager and an empty rune circle among
/// them, all live per test, with the item and unit rules of its engine), over the shared catalogues.
/// </summary>
public abstract class PipelineTest : RunStateTest
{
    protected static DwarfHelpers Rules => DwarfHelpers.Instance;

    protected static MainManager Run => MainManager.Instance!;

    protected static ClanManager Clan => ClanManager.Instance!;

    /// <summary>A unit with its seven attributes; every one not named is 0.</summary>
    protected static Dwarf Unit(int id = 1, int stamina = 10, int wisdom = 0, int strength = 0, int intelligence = 0,
        int dexterity = 0, int weight = 0, int speed = 0, Race race = Race.Dwarf)
    {
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = stamina,
            [MainStat.Wisdom] = wisdom,
            [MainStat.Intelligence] = intelligence,
            [MainStat.Strength] = strength,
            [MainStat.Dexterity] = dexterity,
            [MainStat.Speed] = speed,
            [MainStat.Weight] = weight,
        };
        return new Dwarf(id, 0, "Unit " + id, stats) { race = race };
    }

    /// <summary>A piece of equipment with the given attack values (none for worn pieces) and no attributes.</summary>
    protected static Item Piece(string title, string type, Profession profession = Profession.All, string ultimate = "None",
        DamageType damageType = DamageType.Physical, int attackMin = 0, int attackMax = 0, int attackSpeed = 0)
    {
        var stats = new OrderedDictionary<MainStat, int>();
        if (attackMin != 0 || attackMax != 0 || attackSpeed != 0)
        {
            stats[MainStat.AttackMin] = attackMin;
            stats[MainStat.AttackMax] = attackMax;
            stats[MainStat.AttackSpeed] = attackSpeed;
        }
        var item = new Item(1, "icon", title, type, ultimate, profession, 10, stats, damageType);
        item.InitChecksum();
        return item;
    }

    protected static Item Weapon(Profession profession, string type = "Axe (2H)", string ultimate = "None",
        DamageType damageType = DamageType.Physical) =>
        Piece(profession + " weapon", type, profession, ultimate, damageType, 3, 6, 100);

    protected static Item Artifact(string title, string key, int value, bool unique = false, string rarity = "normal", int id = 900)
    {
        var artifact = new Item(id, "icon", title, "Artifact", 100)
        {
            description = (unique ? "UNIQUE " : "NORMAL ") + key,
            rarity = rarity,
        };
        artifact.specialStats[key] = value;
        artifact.InitChecksum();
        return artifact;
    }

    protected static Item Trait(string title, string? key = null, int value = 0)
    {
        var trait = new Item(2, "icon", title, "Passive", 0);
        if (key is not null)
            trait.specialStats[key] = value;
        return trait;
    }

    protected static Dwarf Wearing(Dwarf dwarf, params Item[] items)
    {
        foreach (var item in items)
        {
            if (item.type == "Passive")
                dwarf.items[SlotKey.Passive] = item;
            else
                dwarf.GiveItem(item);
        }
        return dwarf;
    }

    /// <summary>Clan units in line order, each placed at its index.</summary>
    protected static List<Dwarf> Clanned(params Dwarf[] units)
    {
        for (int i = 0; i < units.Length; i++)
        {
            units[i].Position = i;
            Run.playerDwarfs.Add(units[i]);
        }
        return Run.playerDwarfs;
    }
}
