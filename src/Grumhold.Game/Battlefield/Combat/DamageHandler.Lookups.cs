using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The small look-ups every step of damage resolution shares.
public partial class DamageHandler
{
    /// <summary>A side's rune value; 0 on a side without rune effects.</summary>
    private static float RuneValue(DwarfCombat unit, GlobalRuneStat stat) =>
        unit.teamManager?.persistentEffects?.GetRuneStat(stat) ?? 0f;

    private static bool SideHasSpecialRune(DwarfCombat unit, string rune) =>
        unit.teamManager?.persistentEffects?.HasSpecialRune(rune) == true;

    private static bool HasFormation(DwarfCombat unit, ClanHelpers.Formation formation) =>
        unit.dwarfStats.formations.ContainsKey(formation);

    /// <summary>The formation's scaling for the unit, 0 when the unit's formations do not hold it.</summary>
    private static float Scaling(DwarfCombat unit, ClanHelpers.Formation formation) =>
        unit.dwarfStats.formations.TryGetValue(formation, out int level)
            ? ClanHelpers.GetScalingNumberForFormation(formation, level)
            : 0f;

    /// <summary>A percent stat as a fraction.</summary>
    private static float Percent(DwarfCombat unit, SecondaryStat stat) =>
        GameMath.Div(unit.dwarfStats.GetSecondaryStatValue(stat), 100f);

    private static bool ArtifactCheck(DwarfCombat unit, string artifact) =>
        unit.artifactController?.CheckArtifacts(artifact, unit.dwarfStats) == true;

    private bool DefenderHas(StatusHandler.Debuff debuff) => _statusHandler.HasDebuff(debuff);

    private static bool IsBookedRace(Race race) => race is Race.Dwarf or Race.Boar;
}
