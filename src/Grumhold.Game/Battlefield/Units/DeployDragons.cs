/*
 * Supplies what the DeployBosses base class leaves open for dragons: the template, the list of
 * records, the standing place and the damage-meter row.
 */
using Grumhold.Game.Battlefield.Combat;
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>Dragon bosses, placed by their record's position.</summary>
public sealed class DeployDragons : DeployBosses
{
    protected override string TemplatePath => BattleUnitTemplates.Dragon;

    protected override List<Dwarf> ListOf(MainManager main) => main.enemyDragons;

    protected override (Vector2 at, int layer) Place(Dwarf record, int k, int n)
    {
        // The place comes from the record's own position, not from k: position 5 stands at x = 34
        // on layer 6, and n only flattens the drop in y.
        int p = record.position;
        return (new Vector2(p * 0.8f + 30f, p * -0.1f / n - 0.4f), p + 1);
    }

    protected override void CreateDpsBars(DPSMeter meter, Dwarf record, DwarfCombat boss)
    {
        if (boss is DragonCombat kind)
            meter.CreateDPSBarDragon(boss.dwarfStats, record, kind);
    }
}
