/*
 * Supplies what the DeployBosses base class leaves open for spiders: template, record list, place
 * and damage-meter row.
 */
using Grumhold.Game.Battlefield.Combat;
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Spider bosses: k × 0.8 + 30 along x, each later one a little higher and drawn behind.</summary>
public sealed class DeploySpiders : DeployBosses
{
    protected override string TemplatePath => BattleUnitTemplates.Spider;

    protected override List<Dwarf> ListOf(MainManager main) => main.enemySpiders;

    /// <summary>
    /// With n = 3, k = 1 gives y = -0.65 on layer 50 and k = 3 gives y = -0.55 on layer 48.
    /// </summary>
    protected override (Vector2 at, int layer) Place(Dwarf record, int k, int n) =>
        (new Vector2(k * 0.8f + 30f, (k - 1) * 0.15f / n - 0.65f), 51 - k);

    protected override void CreateDpsBars(DPSMeter meter, Dwarf record, DwarfCombat boss)
    {
        if (boss is SpiderCombat kind)
            meter.CreateDPSBarSpider(boss.dwarfStats, record, kind);
    }
}
