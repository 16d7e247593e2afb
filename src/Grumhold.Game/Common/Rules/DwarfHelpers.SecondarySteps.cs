/*
 * Adds the secondary-stat bonuses a unit gets from artifacts, passives, its item set, mythic forge
 * modifiers and formations to a map the caller supplies. There is one step per source; each
 * changes that map in place and returns nothing, so the bonuses stack by plain addition. The
 * formation step also reads the map: it copies the current chanceToFreeze into chanceToChill, so
 * it has to run after the steps that raise freezing. The artifact and forge steps ask for the
 * unit's maximum health when a percentage regeneration modifier is present.
 */
using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// Passive name to the stats it raises by its value. Traits and worn pieces name them; names off the
    /// table add nothing here (the battle reads them).
    /// </summary>
    private static readonly IReadOnlyDictionary<string, SecondaryStat[]> PassiveStats =
        new Dictionary<string, SecondaryStat[]>(StringComparer.Ordinal)
        {
            ["Fire Arrows"] = [chanceToBurn],
            ["Ice Arrows"] = [chanceToFreeze],
            ["Poison Arrows"] = [chanceToPoison, poisonDamage],
            ["Poison Blade"] = [chanceToPoison],
            ["Bleeding Blade"] = [chanceToBleed],
            ["Burning Blade"] = [chanceToBurn],
            ["Mana Blade"] = [chanceToStealMana],
            ["Frost Blade"] = [chanceToFreeze, magicPenetration],
            ["Static Blade"] = [chanceToShock, bleedOnShock],
            ["Thorns"] = [thornDamage],
            ["Retribution"] = [parryChance],
            ["Epiphany"] = [chanceToInspire],
        };

    // Every step adds only to stats the given map holds: the formation checks pass maps of a few
    // ailment chances to learn what a unit can inflict.

    /// <summary>Artifact keys that name a secondary stat, then the artifact specials.</summary>
    public void AddSecondaryStatChangeFromArtifacts(Dwarf dwarf, IDictionary<SecondaryStat, float> secondaryStats,
        OrderedDictionary<string, int> statsFromArtifact)
    {
        // Keys that are no stat name pass through here without effect; the specials are picked up
        // by name below.
        foreach (var (key, value) in statsFromArtifact)
        {
            if (EnumNames<SecondaryStat>.TryParse(key, out var stat))
                AddIfHeld(secondaryStats, stat, value);
        }
        if (statsFromArtifact.Count == 0)
            return;
        // The long product keeps a large health total from overflowing, and the division drops the
        // fraction: 250 health at 5 percent gives 1250 / 100 = 12 regeneration.
        if (statsFromArtifact.TryGetValue("lifeRegenPerc", out int lifePercent))
            AddIfHeld(secondaryStats, lifeRegen, GameMath.ClampToInt((long)GetMaxHP(dwarf) * lifePercent / 100));
        if (statsFromArtifact.TryGetValue("resistElemental", out int elemental))
        {
            // The elemental value is added in full to each of the three resistances, not split
            // between them.
            AddIfHeld(secondaryStats, resistThunder, elemental);
            AddIfHeld(secondaryStats, resistFire, elemental);
            AddIfHeld(secondaryStats, resistIce, elemental);
        }
        // The bonus goes into the general damageIncrease, so it must be withheld from units whose
        // damage type is not fire.
        if (statsFromArtifact.TryGetValue("damageIncreaseFire", out int fire) && GetDamageType(dwarf) == DamageType.Fire)
            AddIfHeld(secondaryStats, damageIncrease, fire);
    }

    /// <summary>The trait's secondary-stat keys, then the passive table for every passive of the unit.</summary>
    public void AddSecondaryStatChangeFromPassives(Dwarf dwarf, IDictionary<SecondaryStat, float> secondaryStats)
    {
        if (ItemIn(dwarf, SlotKey.Passive) is { } trait)
        {
            foreach (var (key, value) in trait.specialStats ?? [])
            {
                if (EnumNames<SecondaryStat>.TryParse(key, out var stat))
                    AddIfHeld(secondaryStats, stat, value);
            }
        }
        foreach (var (name, value) in GetPassives(dwarf))
        {
            if (!PassiveStats.TryGetValue(name, out var raised))
                continue;
            // Each stat in the row gets the full value: Poison Arrows at 20 adds 20 to
            // chanceToPoison and 20 to poisonDamage.
            foreach (var stat in raised)
                AddIfHeld(secondaryStats, stat, value);
        }
    }

    /// <summary>
    /// Adds fixed amounts chosen by the exact set name; a set without a case here leaves the map
    /// unchanged.
    /// </summary>
    public void AddSecondaryStatChangeFromItemSet(Dwarf dwarf, IDictionary<SecondaryStat, float> secondaryStats)
    {
        switch (GetItemSet(dwarf))
        {
            case "Djinn Set":
                AddIfHeld(secondaryStats, chanceToRemoveDebuff, 20f);
                break;
            case "Dragon Set":
                AddIfHeld(secondaryStats, buffDuration, 25f);
                AddIfHeld(secondaryStats, manaRegen, 10f);
                break;
        }
    }

    /// <summary>Mythic modifiers of forged items; an unarmed martial artist gets them twice.</summary>
    public void AddSecondaryStatChangeFromMythicForge(Dwarf dwarf, IDictionary<SecondaryStat, float> secondaryStats,
        bool hasMartialArts)
    {
        int factor = hasMartialArts ? 2 : 1;
        // Looked up at the first lifeRegenPerc modifier and then reused, so a unit without one
        // costs no health calculation.
        int? maxHealth = null;
        foreach (var item in FilledSlots(dwarf))
        {
            if (item.forgeLevel < 1)
                continue;
            foreach (var (key, value) in item.mythicModifiers ?? [])
            {
                // Tested before the enum lookup, and by substring, so any key containing
                // lifeRegenPerc is taken as a share of maximum health rather than a flat amount.
                if (Has(key, "lifeRegenPerc"))
                {
                    maxHealth ??= GetMaxHP(dwarf);
                    // The share is rounded down before it is doubled: 250 health at 5 percent
                    // gives 12, and with martial arts 24, not 25.
                    AddIfHeld(secondaryStats, lifeRegen, (float)((long)FloorDiv((long)maxHealth.Value * value, 100) * factor));
                }
                else if (EnumNames<SecondaryStat>.TryParse(key, out var stat))
                {
                    AddIfHeld(secondaryStats, stat, (float)((long)value * factor));
                }
            }
        }
    }

    /// <summary>The formations of the unit's side, and the battle formation "Hold the Line".</summary>
    public void AddSecondaryStatChangeFromFormation(Dwarf dwarf, IDictionary<SecondaryStat, float> secondaryStats)
    {
        var formations = ClanHelpers.GetFormations(IsDwarfInTavern(dwarf));
        if (formations.ContainsKey(ClanHelpers.Formation.BurningLegion))
        {
            AddIfHeld(secondaryStats, chanceToBurn, 10f);
            AddIfHeld(secondaryStats, burnDamage, 50f);
        }
        // Chill rises by the freeze chance held at this moment, so 15 adds 15. A map without
        // chanceToFreeze adds 0, so a caller asking about chill must include both stats.
        if (formations.ContainsKey(ClanHelpers.Formation.OrderOfFrost))
            AddIfHeld(secondaryStats, chanceToChill, secondaryStats.TryGetValue(chanceToFreeze, out float freeze) ? freeze : 0f);
        if (formations.ContainsKey(ClanHelpers.Formation.BloodHunters))
        {
            AddIfHeld(secondaryStats, damageAgainstBleeding, 30f);
            AddIfHeld(secondaryStats, lifeSteal, 10f);
        }
        if (formations.TryGetValue(ClanHelpers.Formation.PackOfThieves, out int thieves))
        {
            // One scale feeds both stats at different weights: 0.25 adds 25 poison damage and 2.5
            // stacks.
            float scale = ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.PackOfThieves, thieves);
            AddIfHeld(secondaryStats, poisonDamage, GameMath.Mul(100f, scale));
            AddIfHeld(secondaryStats, poisonStacks, GameMath.Mul(10f, scale));
        }
        if (formations.TryGetValue(ClanHelpers.Formation.Rangers, out int rangers))
        {
            AddIfHeld(secondaryStats, armorPenetration,
                GameMath.Mul(100f, ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.Rangers, rangers)));
        }
        // The or-pattern belongs to the profession test alone, so all three professions still need
        // the formation.
        if (formations.TryGetValue(ClanHelpers.Formation.Berserkers, out int berserkers)
            && dwarf.GetProfession() is Profession.Warrior or Profession.Warpriest or Profession.Reaper)
        {
            AddIfHeld(secondaryStats, parryChance,
                GameMath.Mul(100f, ClanHelpers.GetScalingNumberForFormation(ClanHelpers.Formation.Berserkers, berserkers)));
        }
        // This formation is read from the MainManager, not from the side's formations, so it
        // applies to whichever unit is passed.
        if (MainManager.Require().activeFormation == MainManager.ActiveFormation.HoldTheLine)
            AddIfHeld(secondaryStats, resistNormal, 25f);
    }
}
