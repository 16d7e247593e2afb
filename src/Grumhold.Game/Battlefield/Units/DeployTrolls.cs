/*
 * Supplies what the DeployBosses base class leaves open for trolls: template, record list, place
 * and damage-meter row.
 */
using Grumhold.Game.Battlefield.Combat;
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Troll bosses: k × 0.8 + 30 along x, a little lower for each later one.</summary>
public sealed class DeployTrolls : DeployBosses
{
    protected override string TemplatePath => BattleUnitTemplates.Troll;

    protected override List<Dwarf> ListOf(MainManager main) => main.enemyTrolls;

    /// <summary>
    /// With n = 4, k = 2 gives x = 31.6, y = -0.25 and layer 3, so lower trolls get higher layers.
    /// </summary>
    protected override (Vector2 at, int layer) Place(Dwarf record, int k, int n) =>
        (new Vector2(k * 0.8f + 30f, k * -0.1f / n - 0.2f), k + 1);

    protected override void CreateDpsBars(DPSMeter meter, Dwarf record, DwarfCombat boss)
    {
        if (boss is TrollCombat kind)
            meter.CreateDPSBarTroll(boss.dwarfStats, record, kind);
    }
}
