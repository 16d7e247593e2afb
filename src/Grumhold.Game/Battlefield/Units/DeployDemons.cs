/*
 * Supplies the shared boss spawner with the demon's template, list, placement and damage meter
 * row.
 */
using Grumhold.Game.Battlefield.Combat;
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The forge demon, on the ground line's top.</summary>
public sealed class DeployDemons : DeployBosses
{
    protected override string TemplatePath => BattleUnitTemplates.Demon;

    protected override List<Dwarf> ListOf(MainManager main) => main.enemyDemons;

    /// <summary>
    /// A single demon stands at (30.8, 0) on layer 50; the second of three at (31.6, 0.05) on 49.
    /// Start returns on an empty list, so n is at least 1.
    /// </summary>
    protected override (Vector2 at, int layer) Place(Dwarf record, int k, int n) =>
        (new Vector2(k * 0.8f + 30f, (k - 1) * 0.15f / n), 51 - k);

    protected override void CreateDpsBars(DPSMeter meter, Dwarf record, DwarfCombat boss)
    {
        if (boss is DemonCombat kind)
            meter.CreateDPSBarDemon(boss.dwarfStats, record, kind);
    }
}
