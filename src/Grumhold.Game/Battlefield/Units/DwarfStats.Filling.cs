/*
 * Builds a unit's battle sheet from its record. SetFromData copies the plain fields, has
 * DwarfHelpers work out totals and derived numbers, and then runs the smaller steps for artifacts,
 * passives, range and resistances. Profession and race add their own parts after that, and health
 * and starting mana are settled near the end. The steps communicate through the sheet's fields, so
 * moving one can make it read a value that is not set yet or overwrite one that is.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Filled exactly once per unit, in this order: later steps read what earlier ones set.
public partial class DwarfStats
{
    private bool _isFilled;

    /// <summary>Fills the sheet from the unit record, the rune circle and the raid tuning.</summary>
    public void SetFromData(Dwarf dwarf, bool isPlayer)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        if (_isFilled)
        {
            // A second fill would add the artifact names and uses again.
            Log.Warning("DwarfStats: " + dwarf.name + " is already filled; the second fill is ignored");
            return;
        }
        // Set before the work begins, so a fill that throws halfway also leaves the sheet marked,
        // and another call only logs the warning.
        _isFilled = true;
        var helpers = DwarfHelpers.Instance;

        this.isPlayer = isPlayer;
        var totalStats = helpers.GetTotalStats(dwarf, false, true);

        id = dwarf.id;
        position = dwarf.position;
        race = dwarf.race;
        bounty = dwarf.bounty;
        dwarfName = dwarf.name;
        level = dwarf.level;
        lootItem = dwarf.lootItem;
        profession = dwarf.GetProfession();

        // A main stat missing from the totals reads as 0.
        stamina = totalStats.GetValueOrDefault(MainStat.Stamina);
        wisdom = totalStats.GetValueOrDefault(MainStat.Wisdom);
        intelligence = totalStats.GetValueOrDefault(MainStat.Intelligence);
        strength = totalStats.GetValueOrDefault(MainStat.Strength);
        dexterity = totalStats.GetValueOrDefault(MainStat.Dexterity);
        speed = totalStats.GetValueOrDefault(MainStat.Speed);
        weight = totalStats.GetValueOrDefault(MainStat.Weight);

        damageType = helpers.GetDamageType(dwarf);
        var secondaryStats = helpers.GetSecondaryStats(dwarf, totalStats);
        _secondaryStats = new SecondaryStatTable(secondaryStats);
        // Gives every stat an entry. TryAdd leaves the helper's values alone and puts 0 only where
        // it supplied none.
        foreach (var stat in EnumNames<SecondaryStat>.Members)
            _secondaryStats.TryAdd(stat, 0f);
        castSpeedModifier = helpers.GetCastSpeedModifierFromWisdom(wisdom);
        itemSet = helpers.GetItemSet(dwarf) ?? "";

        SetMovementSpeed(speed);

        // The pair hangs on the minimum: without it both fields keep their values, and with a
        // minimum but no maximum the maximum becomes 0.
        if (totalStats.TryGetValue(MainStat.AttackMin, out int attackMin))
        {
            weaponAttackMin = attackMin;
            weaponAttackMax = totalStats.GetValueOrDefault(MainStat.AttackMax);
        }

        (weaponType, ultimate) = helpers.GetWeaponTypeAndUltimate(dwarf);
        isDualWielding = helpers.IsDualWielding(dwarf);
        isUnarmed = dwarf.IsUnarmed();

        // Starts each element at 0. UpdateResistances later overwrites five of them, so All, Holy
        // and Dark stay at 0 unless something else sets them.
        foreach (var element in EnumNames<DamageType>.Members)
            resistances[element] = 0;

        // Has to come before CheckArtifacts, which doubles the disintegrate chance when this is
        // true.
        isUltimateSingleTarget = helpers.IsUltimateSingleTargetDamage(dwarf);
        _maxMana = dwarf.getMaxMana();
        _maxHealth = helpers.GetMaxHP(dwarf, totalStats);
        // Zeroed before the artifacts are checked, since the orbOfMana effect may fill it there; a
        // later reset would undo that.
        _currentMana = 0f;
        baseAttackNumbers = helpers.GetBaseAttack(dwarf, totalStats, secondaryStats);

        CheckArtifacts(dwarf);

        ultimateAttackNumbers = helpers.GetUltimateScalingNumbers(dwarf, totalStats, secondaryStats);
        numTargets = helpers.GetNumTargetsUltimate(dwarf, totalStats);

        CheckPassives(helpers.GetPassives(dwarf));
        CheckRacials();

        // Needs the weapon type and item set found above, and must run before CheckFormation,
        // which scales the maximum set here.
        InitRange(helpers.GetRange(dwarf, totalStats, secondaryStats, weaponType, itemSet));
        UpdateResistances();

        // The melee force is the default and stays for professions the switch does not name, and
        // for the Beastmaster, whose case only prepares the boar.
        _impactForce = getImpactForceMelee();
        switch (profession)
        {
            case Profession.Priest or Profession.Mage or Profession.Warlock:
                _impactForce = getImpactForceMagic();
                break;
            case Profession.Archer:
                _impactForce = getImpactForceProjectile();
                break;
            case Profession.Cannoneer:
                _impactForce = getImpactForceProjectile();
                shellType = helpers.GetShellType(dwarf);
                break;
            case Profession.Beastmaster:
                InitBeastmaster(dwarf);
                break;
        }

        // Not the same group as the magic impact force above: a Reaper counts as a mage but keeps
        // the melee force, while a Priest has the magic force but does not count.
        countsAsMage = profession is Profession.Mage or Profession.Reaper or Profession.Warlock;

        if (race == Race.Dwarf)
        {
            hasWisdomOverPower = helpers.HasWisdomOverPower(dwarf, null);
            // Optional: unit sheets are also filled in content checks and unit fixtures that start no rune circle.
            onUltimateStats = RuneCircleManager.Instance?.GetOnUltimateStats(profession, damageType) ?? [];
            CheckFormation(dwarf);
        }
        else if (race == Race.Orc && dwarf.bodyId == 2)
        {
            isRare = true;
        }

        isDead = false;
        currentHealth = _maxHealth;

        // These three ultimates start fully charged, whatever the artifacts left in the mana.
        if (ultimate is "Last Prayer" or "Guardian" or "Summon Boar")
            _currentMana = _maxMana;

        // Missing items, an empty helmet slot or a null title all make the comparison false, so
        // the flag is left alone.
        if (dwarf.items?.GetValueOrDefault(SlotKey.Helmet)?.title?.Contains("Blindfold", StringComparison.Ordinal) == true)
            hasBlindfold = true;
    }

    /// <summary>Traits the battle rules test by name, in the order they are looked for.</summary>
    private static readonly string[] battleTraits =
    [
        "Fire Arrows", "Ice Arrows", "Poison Arrows", "Explosive Arrows", "Call of Thunder", "Call of Fire",
        "Call of Darkness", "Retaliation", "Rimu Harvest", "Berserker", "Sharp", "Agile", "Fast Reflexes",
        "Alcoholic", "Heart of Darkness", "Heart of Fire", "Heart of Thunder",
    ];

    /// <summary>
    /// Walks the fixed list rather than the dictionary, so tokens are added in the list's order.
    /// Passives outside the list are skipped, and the number stored with a trait is not looked at.
    /// </summary>
    public void CheckPassives(OrderedDictionary<string, int> passives)
    {
        if (passives is null)
            return;
        foreach (string trait in battleTraits)
        {
            if (passives.ContainsKey(trait))
                specialItems.Add(trait);
        }
    }

    /// <summary>The attack distance band; bosses have their own, and every ranged band gets a little jitter.</summary>
    public void InitRange(List<float> ranges)
    {
        // A null or empty list gives 0 for both ends, and a single entry sets only the minimum.
        _minRange = ranges is { Count: > 0 } ? ranges[0] : 0f;
        _maxRange = ranges is { Count: > 1 } ? ranges[1] : 0f;
        if (race == Race.Dragon)
        {
            _minRange = 1.35f;
            _maxRange = 6f;
        }
        else if (race == Race.Demon)
        {
            _minRange = -1f;
            _maxRange = 6f;
        }
        // A maximum of 0 stays exactly 0, while a 6 ends up between 6 and about 6.25.
        if (_maxRange > 0f)
            _maxRange += GameRandom.Range(0f, 0.25f);
    }

    /// <summary>Copies the five resist stats into the element table; All, Holy and Dark keep their own.</summary>
    public void UpdateResistances()
    {
        // The fraction is dropped, so 12.9 is stored as 12. These are copies: a later change to a
        // secondary stat shows here only after another call.
        resistances[DamageType.Physical] = GameMath.TruncateToInt(GetSecondaryStatValue(SecondaryStat.resistNormal));
        resistances[DamageType.Poison] = GameMath.TruncateToInt(GetSecondaryStatValue(SecondaryStat.resistPoison));
        resistances[DamageType.Fire] = GameMath.TruncateToInt(GetSecondaryStatValue(SecondaryStat.resistFire));
        resistances[DamageType.Ice] = GameMath.TruncateToInt(GetSecondaryStatValue(SecondaryStat.resistIce));
        resistances[DamageType.Thunder] = GameMath.TruncateToInt(GetSecondaryStatValue(SecondaryStat.resistThunder));
    }

    public void InitBeastmaster(Dwarf dwarf)
    {
        string name = BattlefieldTexts.Boar.Localized();
        // The boar's record starts as a copy built from its owner's; only the name and race are
        // replaced here.
        boarData = new Dwarf(dwarf) { name = name, race = Race.Boar };
    }

    public void CheckFormation(Dwarf dwarf)
    {
        // Multiplies the field in place, jitter included, so a maximum of 5 becomes 7 and a second
        // call would make it 9.8. The minimum does not change.
        if (MainManager.Require().activeFormation == MainManager.ActiveFormation.HoldTheLine)
            _maxRange = GameMath.Mul(_maxRange, 1.4f);
        var helpers = DwarfHelpers.Instance;
        formations = ClanHelpers.GetFormations(helpers.IsDwarfInTavern(dwarf));
    }
}
