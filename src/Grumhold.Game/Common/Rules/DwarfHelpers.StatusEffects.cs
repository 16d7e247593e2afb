/*
 * Works out which battle statuses a unit can inflict, as lists of status names.
 * GetGeneralStatusEffects derives them from secondary stats and formations, while
 * GetSpecialStatusEffectsFromEquipment collects those tied to the ultimate, item set and shoulder
 * piece by passing one list through the ultimate and basic-attack helpers. Names are appended
 * through AddOnce, so they are not repeated and keep the order in which they were found. Some
 * rules look for a name already in the list, so the steps that add it must run first. Shells ties
 * a shoulder passive both to its status and to the shell GetShellType returns.
 */
using Grumhold.Game.Battlefield.Projectiles;
using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>Every status, in the order the guide lists them.</summary>
    public static readonly IReadOnlyList<string> ALL_STATUS_EFFECTS =
    [
        "Burning", "Frozen", "Shocked", "Poisoned", "Bleeding", "Feared", "Chilled", "Silenced", "Pinned",
        "Fractured", "Inspired", "Drunk", "Immune",
    ];

    /// <summary>The secondary stats that let a unit inflict a status, attack and retaliation alike.</summary>
    public static readonly IReadOnlyList<KeyValuePair<SecondaryStat, string>> POSSIBLE_STATUS_EFFECTS_FROM_SECONDARY_STATS =
    [
        new(chanceToBurn, "Burning"),
        new(chanceToFreeze, "Frozen"),
        new(chanceToShock, "Shocked"),
        new(chanceToPoison, "Poisoned"),
        new(chanceToBleed, "Bleeding"),
        new(chanceToInspire, "Inspired"),
        new(chanceToFear, "Feared"),
        new(chanceToChill, "Chilled"),
        new(chanceToFracture, "Fractured"),
        new(chanceToBurnMeleeAttacker, "Burning"),
        new(chanceToFreezeMeleeAttacker, "Frozen"),
        new(chanceToShockMeleeAttacker, "Shocked"),
    ];

    /// <summary>What the unit's attacks apply: the table without the three melee-attacker stats.</summary>
    public static readonly IReadOnlyList<KeyValuePair<SecondaryStat, string>> POSSIBLE_STATUS_EFFECTS_FROM_SECONDARY_STATS_ATTACK =
        [.. POSSIBLE_STATUS_EFFECTS_FROM_SECONDARY_STATS.Take(9)];

    /// <summary>Shell passive of the cannoneer's shoulders, in the order the shell kind is looked for, with the status it inflicts.</summary>
    private static readonly (string Passive, CannonballBehaviour.Shell Shell, string? Status)[] Shells =
    [
        ("Corrosive Shells", CannonballBehaviour.Shell.Corrosive, "Poisoned"),
        ("Disruptor Shells", CannonballBehaviour.Shell.Disruptor, "Silenced"),
        ("Explosive Shells", CannonballBehaviour.Shell.Explosive, null),
        ("Galvanic Shells", CannonballBehaviour.Shell.Galvanic, "Shocked"),
        ("Incendiary Shells", CannonballBehaviour.Shell.Incendiary, "Burning"),
        ("Shattering Shells", CannonballBehaviour.Shell.Shattering, "Fractured"),
        ("Shrapnel Shells", CannonballBehaviour.Shell.Shrapnel, "Bleeding"),
        ("Subzero Shells", CannonballBehaviour.Shell.Subzero, "Frozen"),
    ];

    /// <summary>The statuses the unit's secondary stats let it inflict, with the formations that widen them.</summary>
    public List<string> GetGeneralStatusEffects(Dwarf dwarf, OrderedDictionary<MainStat, int>? mainStats,
        OrderedDictionary<SecondaryStat, float>? secondaryStats, bool isAttack)
    {
        // Missing secondary stats are derived from the main stats, so the main stats must be
        // settled first; a caller that has both maps saves both calculations.
        mainStats ??= GetTotalStats(dwarf, false, true);
        secondaryStats ??= GetSecondaryStats(dwarf, mainStats);
        var formations = ClanHelpers.GetFormations(false);
        var statuses = new List<string>();
        // In the full table Burning, Frozen and Shocked occur twice, once for attacks and once for
        // retaliation; a unit with both chances still lists the name once.
        var table = isAttack ? POSSIBLE_STATUS_EFFECTS_FROM_SECONDARY_STATS_ATTACK : POSSIBLE_STATUS_EFFECTS_FROM_SECONDARY_STATS;
        foreach (var (stat, status) in table)
        {
            // A stat absent from the map reads as 0 and so counts as not inflicted.
            if (Stat(secondaryStats, stat) > 0f)
                AddOnce(statuses, status);
        }
        if (formations.ContainsKey(ClanHelpers.Formation.HolyAlliance) && GetDamageType(dwarf) == DamageType.Holy)
            AddOnce(statuses, "Fractured");
        // Needs the table loop finished, since it looks for the Frozen that loop may have added.
        // Chill is listed here even when chanceToChill itself is 0.
        if (formations.ContainsKey(ClanHelpers.Formation.OrderOfFrost) && statuses.Contains("Frozen"))
            AddOnce(statuses, "Chilled");
        return statuses;
    }

    /// <summary>A unit that shocks and bleeds on shock also lists "Bleeding".</summary>
    public void AddSpecialStatusEffects(Dwarf dwarf, List<string> statusEffects,
        OrderedDictionary<SecondaryStat, float> secondaryStats)
    {
        // Reads the list as it stands, so Shocked must have been added before the call;
        // bleedOnShock alone adds nothing.
        if (Stat(secondaryStats, bleedOnShock) > 0f && statusEffects.Contains("Shocked"))
            AddOnce(statusEffects, "Bleeding");
    }

    /// <summary>The statuses an ultimate, then a completed item set, inflict.</summary>
    public void AddSpecialStatusEffectsForUltimate(string ultimate, string itemSet, List<string> statusEffects)
    {
        bool orderOfFrost = ClanHelpers.GetFormations(false).ContainsKey(ClanHelpers.Formation.OrderOfFrost);
        // An ultimate without a case here adds nothing, and the set switch below still runs.
        switch (ultimate)
        {
            case "Phoenix" or "Eruption" or "Pyromaniac" or "Meteor Strike":
                AddOnce(statusEffects, "Burning");
                break;
            case "Execute" or "Summon Boar" or "Axe Throw":
                AddOnce(statusEffects, "Bleeding");
                break;
            case "Iron Storm":
                AddOnce(statusEffects, "Bleeding");
                AddOnce(statusEffects, "Pinned");
                break;
            case "Blizzard" or "Avalanche":
                AddOnce(statusEffects, "Frozen");
                // Under Order of Frost freezing brings chill as well, the same rule
                // GetGeneralStatusEffects applies.
                if (orderOfFrost)
                    AddOnce(statusEffects, "Chilled");
                break;
            case "Kugelblitz" or "Thundering Shuriken" or "Thunderwave" or "Command: Charge":
                AddOnce(statusEffects, "Shocked");
                break;
            case "Terrify" or "Nightmare":
                AddOnce(statusEffects, "Feared");
                break;
            case "Last Prayer":
                AddOnce(statusEffects, "Silenced");
                break;
            case "Gas Grenade":
                AddOnce(statusEffects, "Poisoned");
                break;
        }
        // Independent of the ultimate, so both can contribute: Gas Grenade with the Crescent Set
        // yields Poisoned, then Bleeding, the second Poisoned being dropped.
        switch (itemSet)
        {
            case "Crescent Set":
                AddOnce(statusEffects, "Poisoned");
                AddOnce(statusEffects, "Bleeding");
                break;
            case "Frost Set":
                AddOnce(statusEffects, "Chilled");
                break;
            case "Serpent Set" or "Demon Hunter Set":
                AddOnce(statusEffects, "Poisoned");
                break;
            case "Crimson Set":
                AddOnce(statusEffects, "Silenced");
                break;
            case "Titan Set":
                AddOnce(statusEffects, "Fractured");
                break;
        }
    }

    /// <summary>The status the cannoneer's shell passive puts on its basic attack.</summary>
    public void AddSpecialStatusEffectsForBasicAttack(Dwarf dwarf, List<string> statusEffects)
    {
        // An empty slot or another shoulder title ends here with the list unchanged.
        if (ItemIn(dwarf, SlotKey.Shoulders) is not { title: "Tailpipe Shoulders" } shoulders)
            return;
        // Explosive shells inflict nothing, so every shell with a status is looked for before them.
        foreach (string passive in (ReadOnlySpan<string>)["Corrosive Shells", "Disruptor Shells", "Galvanic Shells",
            "Incendiary Shells", "Shattering Shells", "Shrapnel Shells", "Subzero Shells", "Explosive Shells"])
        {
            // The presence of the passive's key is what counts, not its value; a piece without
            // specialStats matches no shell.
            if (shoulders.specialStats?.ContainsKey(passive) != true)
                continue;
            // Explosive has a null status, so it reaches the return below without adding a name.
            string? status = Array.Find(Shells, shell => shell.Passive == passive).Status;
            if (status is not null)
                AddOnce(statusEffects, status);
            if (passive == "Subzero Shells" && ClanHelpers.GetFormations(false).ContainsKey(ClanHelpers.Formation.OrderOfFrost))
                AddOnce(statusEffects, "Chilled");
            // Stops at the first match, so a piece contributes one shell's status at most, with
            // Chilled as the possible extra for Subzero.
            return;
        }
    }

    /// <summary>The statuses the unit's ultimate, set and special pieces inflict, whatever its stats.</summary>
    public List<string> GetSpecialStatusEffectsFromEquipment(Dwarf dwarf)
    {
        // The set name is used twice: by the set switch in the ultimate helper and by the Umbra
        // check below, which that switch does not cover.
        string itemSet = GetItemSet(dwarf);
        var statuses = new List<string>();
        AddSpecialStatusEffectsForUltimate(dwarf.getUltimate(), itemSet, statuses);
        AddSpecialStatusEffectsForBasicAttack(dwarf, statuses);
        if (itemSet == "Umbra Set")
        {
            AddOnce(statuses, "Silenced");
            AddOnce(statuses, "Feared");
        }
        // An empty slot gives null and matches neither title. Umbra Wings worn with the Umbra Set
        // still list Feared once.
        string? shoulders = ItemIn(dwarf, SlotKey.Shoulders)?.title;
        if (shoulders == "Umbra Wings")
            AddOnce(statuses, "Feared");
        else if (shoulders == "Dragon Wings")
            AddOnce(statuses, "Burning");
        return statuses;
    }

    /// <summary>The shell kind the unit's cannon fires: from the shell passive of "Tailpipe Shoulders", else standard.</summary>
    public CannonballBehaviour.Shell GetShellType(Dwarf dwarf)
    {
        if (ItemIn(dwarf, SlotKey.Shoulders) is not { title: "Tailpipe Shoulders" } shoulders)
            return CannonballBehaviour.Shell.Standard;
        // The order of Shells decides between several passives, and Explosive comes third there: a
        // piece with both Explosive and Galvanic fires Explosive, while the basic-attack helper
        // lists Shocked for it.
        foreach (var (passive, shell, _) in Shells)
        {
            if (shoulders.specialStats?.ContainsKey(passive) == true)
                return shell;
        }
        return CannonballBehaviour.Shell.Standard;
    }

    /// <summary>
    /// Keeps first-come order and drops repeats by exact name, which lets several sources name the
    /// same status without checking each other.
    /// </summary>
    private static void AddOnce(List<string> statuses, string status)
    {
        if (!statuses.Contains(status))
            statuses.Add(status);
    }
}
