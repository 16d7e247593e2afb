using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

// A new endless wave renews the per-battle effects; the same counting closes any other battle.
public partial class TeamManager
{
    /// <summary>A new endless wave: count the wave's artifact uses, then renew charges and battle-start effects.</summary>
    public void ResetPerBattleEffectsAndItems()
    {
        foreach (var member in teamMembersCombat.ToArray())
        {
            if (!IsLiving(member))
                continue;
            CountWardingUses(member);
            CountSummonArtifactUses(member);
            member.artifactController?.SignalNewWave();
            RefillArtifactCharges(member);
            member.OnBattleStartEffects();
        }
    }

    private static void RefillArtifactCharges(DwarfCombat member)
    {
        var items = member.dwarfStats.specialItems;
        const string consumable = " Consumable";
        foreach (string entry in items.ToArray())
        {
            int at = entry.IndexOf(consumable, StringComparison.Ordinal);
            if (at < 0)
                continue;
            string name = entry.Remove(at, consumable.Length);
            int uses = member.artifactController?.GetMaxUsageForArtifact(name) ?? 0;
            if (uses == 1)
                AddOnce(items, name + " Use");
            for (int c = 1; uses >= 2 && c <= uses; c++)
                AddOnce(items, DwarfStats.UseToken(name, c));
        }
    }

    private static void AddOnce(List<string> items, string token)
    {
        if (!items.Contains(token))
            items.Add(token);
    }

    /// <summary>One use of the warding amulet whose counter is highest; burning wins ties, frozen only when strictly highest.</summary>
    private static void CountWardingUses(DwarfCombat unit)
    {
        var stats = unit.combatStats;
        if (stats is null)
            return;
        int burning = stats.GetStuffCounter(CombatStats.CountStuff.WardBurning);
        int shocked = stats.GetStuffCounter(CombatStats.CountStuff.WardShocked);
        int frozen = stats.GetStuffCounter(CombatStats.CountStuff.WardFrozen);
        if (Math.Max(burning, Math.Max(shocked, frozen)) > 0)
        {
            string amulet = frozen > shocked && frozen > burning ? "Amulet of Warding Frozen"
                : shocked > burning ? "Amulet of Warding Shocked"
                : "Amulet of Warding Burning";
            ArtifactController.AddUsedItem(unit.dwarfStats, amulet, 1);
        }
        stats.ResetStuffCounter();
    }

    /// <summary>A scaling artifact a living summon has not yet spent counts as one use for its summoner.</summary>
    private static void CountSummonArtifactUses(DwarfCombat unit)
    {
        if (unit.summons.Count == 0)
            return;
        var items = unit.dwarfStats.specialItems;
        foreach (string name in SCALING_ARTIFACTS)
        {
            if (!items.Contains(name + " Consumable") || !items.Contains(name + " Use"))
                continue;
            foreach (var summon in unit.summons)
            {
                if (summon is not { IsDestroyed: false } || summon.GetComponent<DwarfCombat>() is not { } summonUnit)
                    continue;
                if (summonUnit.dwarfStats.isDead || summonUnit.dwarfStats.specialItems.Contains(name + " Use"))
                    continue;
                ArtifactController.AddUsedItem(unit.dwarfStats, name, 1);
                break;
            }
        }
    }
}
