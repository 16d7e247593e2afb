/*
 * Builds a boss from its template under the side its sheet names, fills in the stats, puts it on
 * its ground and steps one frame, so the caller receives a started unit.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>Boss units from their templates, placed on their ground and started.</summary>
internal static class BossUnits
{
    internal static T Spawn<T>(BattleTest test, string template, UnitSheet sheet, float x) where T : DwarfCombat
    {
        var templates = EngineCore.RequireCurrent().Templates;
        // The troll's entry stands for the whole set, so a second spawn in the same engine does
        // not register the templates again.
        if (!templates.Contains(BossTemplates.Troll))
            BossTemplates.Register(templates);
        var side = sheet.isPlayer ? test.PlayerSide : test.EnemySide;
        var unit = EngineObject.Instantiate(template, side.Transform);
        var stats = unit.GetComponent<DwarfStats>()!;
        BattleTest.Fill(stats, sheet);
        unit.Transform.Position = new System.Numerics.Vector3(x, stats.GetGround(), 0f);
        test.StepFrames(1);
        return unit.GetComponent<T>()!;
    }
}
