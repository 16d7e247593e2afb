using static Grumhold.Game.Common.MainStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>Passive name to the element it turns the unit's damage into; a later passive wins.</summary>
    private static readonly IReadOnlyDictionary<string, DamageType> PassiveElements =
        new Dictionary<string, DamageType>(StringComparer.Ordinal)
        {
            ["Fire Arrows"] = DamageType.Fire,
            ["Call of Fire"] = DamageType.Fire,
            ["Incendiary Shells"] = DamageType.Fire,
            ["Hot Tempered"] = DamageType.Fire,
            ["Ice Arrows"] = DamageType.Ice,
            ["Subzero Shells"] = DamageType.Ice,
            ["Cold Blooded"] = DamageType.Ice,
            ["Call of Thunder"] = DamageType.Thunder,
            ["Galvanic Shells"] = DamageType.Thunder,
            ["Static"] = DamageType.Thunder,
            ["Call of Darkness"] = DamageType.Dark,
            ["Disruptor Shells"] = DamageType.Dark,
            ["Shattering Shells"] = DamageType.Holy,
        };

    /// <summary>Artifacts that override every other source of the element, in the order tested.</summary>
    private static readonly (string Title, DamageType Element)[] ArtifactElements =
    [
        ("Arkenstone", DamageType.Holy),
        ("Tesla Coil", DamageType.Thunder),
        ("Hot Coal", DamageType.Fire),
        ("Frost Armor", DamageType.Ice),
    ];

    /// <summary>The type of the item that defines the unit and the ultimate it grants; ("None", "None") for a boar or an empty hand.</summary>
    public (string weaponType, string ultimate) GetWeaponTypeAndUltimate(Dwarf dwarf)
    {
        if (dwarf.race == Race.Boar)
            return ("None", "None");
        if (ItemIn(dwarf, SlotKey.WeaponMainhand) is { } mainhand)
            return (mainhand.type, mainhand.ultimate);
        if (ItemIn(dwarf, SlotKey.Shield) is { } shield)
            return (shield.type, shield.ultimate);
        if (ItemIn(dwarf, SlotKey.WeaponOffhand) is { } offhand)
            return (offhand.type, "None");
        return ("None", "None");
    }

    /// <summary>The weapon type whose basic attack the unit uses.</summary>
    public string GetWeaponTypeForBasicAttacks(Dwarf dwarf)
    {
        if (dwarf.GetProfession() == Profession.Paladin)
            return "Holy Hammer (1H)";
        string weaponType = dwarf.GetWeaponType();
        if (weaponType == "Shield")
            return "Fists";
        if (dwarf.race == Race.Dwarf && weaponType == "Fists" && HasWisdomOverPower(dwarf))
            return "Holy Staff (2H)";
        return weaponType;
    }

    /// <summary>The element of the unit's damage: weapon, then the fist rune, then passives, then artifacts.</summary>
    public DamageType GetDamageType(Dwarf dwarf)
    {
        var damageType = dwarf.GetDamageTypeFromWeapon();
        if (dwarf.GetWeaponType() == "Fists" && ItemIn(dwarf, SlotKey.Shield) is null
            && Runes is { } runes && runes.HasSpecialRune("Way of the Fist")
            && runes.GetActiveRune("Way of the Fist") is { } fistRune)
            damageType = fistRune.damageType;

        foreach (string passive in GetPassives(dwarf).Keys)
        {
            if (PassiveElements.TryGetValue(passive, out var element))
                damageType = element;
        }
        foreach (var (title, element) in ArtifactElements)
        {
            if (GetArtifact(dwarf, title) is not null)
                return element;
        }
        return damageType;
    }

    public bool IsDualWielding(Dwarf dwarf) =>
        ItemIn(dwarf, SlotKey.WeaponMainhand) is not null && ItemIn(dwarf, SlotKey.WeaponOffhand) is not null;

    /// <summary>Filled equipment slots, 0 to 7; the trait does not count.</summary>
    public int GetNumItemsEquipped(Dwarf dwarf) => SlotKey.Equipment.Count(slot => ItemIn(dwarf, slot) is not null);

    /// <summary>
    /// The basic attack's damage range [low, high]: the weapon's range plus the profession's attribute,
    /// times the damage (or, for a priest, heal) multiplier; the low end rounded down, the high end up.
    /// </summary>
    public List<int> GetBaseAttack(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats = null,
        OrderedDictionary<SecondaryStat, float>? secondaryStats = null)
    {
        mainStats ??= GetTotalStats(dwarf, false, true);
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        var profession = HasWisdomOverPower(dwarf, mainStats) ? Profession.Priest : dwarf.GetProfession();
        float k = Multiplier(Stat(secondaryStats, SecondaryStat.damageIncrease));
        float h = Multiplier(Stat(secondaryStats, SecondaryStat.healIncrease));
        int a = Stat(mainStats, AttackMin), b = Stat(mainStats, AttackMax);
        int strength = Stat(mainStats, Strength), intelligence = Stat(mainStats, Intelligence);

        switch (profession)
        {
            case Profession.Mage:
                string weaponType = dwarf.GetWeaponType();
                if (Has(weaponType, "Thunder Staff (2H)"))
                    return Range(k, GameMath.Mul(intelligence, 0.5f) + a, GameMath.Mul(intelligence, 2f) + b);
                if (Has(weaponType, "Ice Staff (2H)"))
                    return Range(k, GameMath.Mul(intelligence, 0.5f) + a, GameMath.Mul(intelligence, 0.5f) + b);
                return Range(k, Sum(a, intelligence), Sum(b, intelligence));
            case Profession.Priest:
                int wisdom = Stat(mainStats, Wisdom);
                return Range(h, Sum(a, wisdom), Sum(b, wisdom));
            case Profession.Archer or Profession.Cannoneer:
                long low = a, high = b;
                if (profession == Profession.Cannoneer)
                {
                    low += Stat(mainStats, Dexterity);
                    high += Stat(mainStats, Dexterity);
                }
                if (Has(ItemIn(dwarf, SlotKey.WeaponMainhand)?.type, "Crossbow (2H)"))
                {
                    low += strength;
                    high += strength;
                }
                return Range(k, GameMath.ClampToInt(low), GameMath.ClampToInt(high));
            case Profession.Warlock:
                return Range(k, GameMath.Mul(intelligence, 0.25f) + a, GameMath.Mul(intelligence, 0.25f) + b);
            default:
                return Range(k, Sum(a, strength), Sum(b, strength));
        }
    }

    /// <summary>Stamina × 10, raised by the artifacts' "maxHpIncrease" percentage (halves to even).</summary>
    public int GetMaxHP(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats = null)
    {
        totalStats ??= GetTotalStats(dwarf, false, true);
        int health = GameMath.ClampToInt((long)Stat(totalStats, Stamina) * 10);
        if (GetSpecialStatsFromArtifacts(dwarf).TryGetValue("maxHpIncrease", out int percent))
            health = GameMath.RoundHalfEvenToInt(GameMath.Mul(Multiplier(percent), health));
        return health;
    }

    /// <summary>
    /// The attack range [minimum, maximum] of a weapon type (the unit's own for the empty text); the
    /// "Sky Set" and "rangeIncrease" lengthen only the maximum. A type without a range gives [0, 0].
    /// </summary>
    public List<float> GetRange(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats = null,
        OrderedDictionary<SecondaryStat, float>? secondaryStats = null, string weaponType = "", string itemSet = "")
    {
        if (string.IsNullOrEmpty(weaponType))
            weaponType = GetWeaponTypeAndUltimate(dwarf).weaponType;
        if (weaponType == "None" && HasWisdomOverPower(dwarf, mainStats))
            weaponType = "Wisdom over Power";
        if (!DwarfDatabase.RangeInfo.TryGetValue(weaponType, out var range))
            return [0f, 0f];

        float maximum = range[1];
        if (string.IsNullOrEmpty(itemSet))
            itemSet = GetItemSet(dwarf);
        if (itemSet == "Sky Set")
            maximum = GameMath.Mul(maximum, 1.35f);
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        maximum = GameMath.Mul(maximum, Multiplier(Stat(secondaryStats, SecondaryStat.rangeIncrease)));
        return [range[0], maximum];
    }

    /// <summary>
    /// What wearing the item would change for the unit, tried on a copy: every total main stat, and the
    /// final attack speed for "AttackSpeed".
    /// </summary>
    public OrderedDictionary<MainStat, float> CompareItem(Dwarf dwarf, Item item)
    {
        var change = new OrderedDictionary<MainStat, float>();
        foreach (var stat in (ReadOnlySpan<MainStat>)[AttackMin, AttackMax, AttackSpeed, Stamina, Wisdom, Intelligence, Strength, Dexterity, Speed, Weight])
            change[stat] = 0f;
        if (item is null)
            return change;

        var trial = new Dwarf(dwarf);
        trial.GiveItem(item);
        var totals = GetTotalStats(dwarf, false, true);
        var trialTotals = GetTotalStats(trial, false, true);
        var secondary = GetSecondaryStats(dwarf, totals);
        var trialSecondary = GetSecondaryStats(trial, trialTotals);
        foreach (var stat in change.Keys.ToList())
        {
            change[stat] = stat == AttackSpeed
                ? trialSecondary[SecondaryStat.attackSpeed] - secondary[SecondaryStat.attackSpeed]
                : (float)((long)Stat(trialTotals, stat) - Stat(totals, stat));
        }
        return change;
    }

    private static List<int> Range(float multiplier, float low, float high) =>
        [GameMath.FloorToInt(GameMath.Mul(multiplier, low)), GameMath.CeilToInt(GameMath.Mul(multiplier, high))];

    private static int Sum(int a, int b) => GameMath.SaturatingAdd(a, b);
}
