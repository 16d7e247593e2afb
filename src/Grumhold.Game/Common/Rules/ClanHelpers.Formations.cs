using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>Share of the units that must be able to inflict an ailment for its formation.</summary>
    private const float AilmentThreshold = 0.8f;

    private static readonly Profession[] RagtagProfessions =
    [
        Profession.Knight, Profession.Priest, Profession.Warrior, Profession.Mage, Profession.Thief,
        Profession.Archer, Profession.Supporter,
    ];

    /// <summary>
    /// A new formation map for a list of units: each formation it earns, in check order, with 1 or the
    /// number of units it counts.
    /// </summary>
    public static OrderedDictionary<Formation, int> CalculateAllFormations(List<Dwarf> units)
    {
        units ??= [];
        var formations = new OrderedDictionary<Formation, int>();
        if (IsCrusade(units))
            formations.Add(Formation.Crusade, 1);
        if (CheckForDamageTypeAndDebuffs(units, DamageType.Fire, [chanceToBurn, chanceToBurnMeleeAttacker], "Burning", AilmentThreshold))
            formations.Add(Formation.BurningLegion, 1);
        if (CheckForDamageTypeAndDebuffs(units, DamageType.Thunder, [chanceToShock, chanceToShockMeleeAttacker], "Shocked", AilmentThreshold))
            formations.Add(Formation.SoldiersOfHeaven, 1);
        if (CheckForDamageTypeAndDebuffs(units, DamageType.Ice, [chanceToFreeze, chanceToFreezeMeleeAttacker], "Frozen", AilmentThreshold))
            formations.Add(Formation.OrderOfFrost, 1);
        if (CheckForDamageTypeAndDebuffs(units, DamageType.All, [chanceToBleed, bleedOnShock], "Bleeding", AilmentThreshold))
            formations.Add(Formation.BloodHunters, 1);
        if (IsRagtag(units))
            formations.Add(Formation.Ragtag, 1);

        AddCount(formations, Formation.Berserkers, CountBerserkers(units), 3);
        AddCount(formations, Formation.PackOfThieves, CountProfession(units, Profession.Thief), 3);
        AddCount(formations, Formation.Bannerlords, CountProfession(units, Profession.Supporter), 3);
        AddCount(formations, Formation.Rangers, CountRangers(units), 3);
        AddCount(formations, Formation.Wizardry, CountWeaponType(units, "Staff (2H)"), 5);

        if (CheckUltimates(units, ["Phoenix", "Eruption", "Pyromaniac"]))
            formations.Add(Formation.BattleruneInferno, 1);
        if (CheckUltimates(units, ["Staggering Shot", "Piercing Arrow", "Arrowgance"]))
            formations.Add(Formation.BattleruneCelestialArrows, 1);
        if (CheckUltimates(units, ["Harvest", "Nightmare", "Void Slash"]))
            formations.Add(Formation.BattleruneCataclysm, 1);

        AddCount(formations, Formation.HolyAlliance, CountDamageType(units, DamageType.Holy), 5);
        AddCount(formations, Formation.DarkPact, CountDamageType(units, DamageType.Dark), 5);
        AddCount(formations, Formation.RidersOnTheStorm, CountDamageType(units, DamageType.Thunder), 5);
        AddCount(formations, Formation.SquiresOfFires, CountDamageType(units, DamageType.Fire), 5);
        AddCount(formations, Formation.Icebreakers, CountDamageType(units, DamageType.Ice), 5);
        AddCount(formations, Formation.BludgeonCompany, CountDamageType(units, DamageType.Physical), 5);
        return formations;
    }

    /// <summary>Only knights, priests, paladins and warpriests, with at least three knights and three priests.</summary>
    public static bool IsCrusade(List<Dwarf> units)
    {
        units ??= [];
        if (!units.TrueForAll(dwarf => dwarf.GetProfession() is Profession.Knight or Profession.Priest or Profession.Paladin or Profession.Warpriest))
            return false;
        return CountProfession(units, Profession.Knight) >= 3 && CountProfession(units, Profession.Priest) >= 3;
    }

    /// <summary>At least one of each of the seven base professions.</summary>
    public static bool IsRagtag(List<Dwarf> units)
    {
        units ??= [];
        return Array.TrueForAll(RagtagProfessions, profession => CountProfession(units, profession) > 0);
    }

    /// <summary>Units that count as berserkers: warriors, reapers and warpriests.</summary>
    public static int CountBerserkers(List<Dwarf> units) =>
        (units ?? []).Count(dwarf => dwarf.GetProfession() is Profession.Warrior or Profession.Reaper or Profession.Warpriest);

    /// <summary>Units that count as rangers: archers and cannoneers.</summary>
    public static int CountRangers(List<Dwarf> units) =>
        (units ?? []).Count(dwarf => dwarf.GetProfession() is Profession.Archer or Profession.Cannoneer);

    public static int CountProfession(List<Dwarf> units, Profession profession) =>
        (units ?? []).Count(dwarf => dwarf is not null && dwarf.GetProfession() == profession);

    /// <summary>Units whose defining item's type contains the text ("Staff (2H)" counts every staff).</summary>
    public static int CountWeaponType(List<Dwarf> units, string weaponTypeQuery) =>
        (units ?? []).Count(dwarf =>
            Helpers.GetWeaponTypeAndUltimate(dwarf).weaponType.Contains(weaponTypeQuery, StringComparison.Ordinal));

    /// <summary>Units whose damage, after runes, traits and artifacts, is of that element.</summary>
    public static int CountDamageType(List<Dwarf> units, DamageType damageTypeQuery) =>
        (units ?? []).Count(dwarf => Helpers.GetDamageType(dwarf) == damageTypeQuery);

    /// <summary>Every one of the ultimates is carried by some unit (matched as part of the unit's ultimate).</summary>
    public static bool CheckUltimates(List<Dwarf> units, string[] ultimates)
    {
        units ??= [];
        return Array.TrueForAll(ultimates, ultimate =>
            units.Exists(dwarf => dwarf.getUltimate().Contains(ultimate, StringComparison.Ordinal)));
    }

    private static void AddCount(OrderedDictionary<Formation, int> formations, Formation formation, int count, int needed)
    {
        if (count >= needed)
            formations.Add(formation, count);
    }
}
