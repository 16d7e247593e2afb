using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>
/// Minimal unit templates under the spawners' paths: a body that neither falls nor walks (it stands
/// where it spawned), a hit box, a stat sheet, a controller and a look. Enough for the sides, spawners and the battle's end to be tested.
/// </summary>
internal static class TestUnitTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register(BattleUnitTemplates.Dwarf, () => Unit("Dwarf", GameLayers.Player, dummy: false));
        templates.Register(BattleUnitTemplates.Orc, () => Unit("Orc", GameLayers.Enemy, dummy: false));
        templates.Register(BattleUnitTemplates.Troll, () => Unit("Troll", GameLayers.Enemy, dummy: false));
        templates.Register(BattleUnitTemplates.Spider, () => Unit("Spider", GameLayers.Enemy, dummy: false));
        templates.Register(BattleUnitTemplates.TrainingDummy, () => Unit("TrainingDummy", GameLayers.Enemy, dummy: true));
    }

    private static GameObject Unit(string name, int layer, bool dummy)
    {
        var go = new GameObject(name) { Layer = layer };
        var body = go.AddComponent<Rigidbody2D>();
        body.GravityScale = 0f;
        body.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
        go.AddComponent<CircleCollider2D>().Radius = 0.2f;
        _ = dummy ? go.AddComponent<TrainingDummyStats>() : go.AddComponent<DwarfStats>();
        go.AddComponent<DwarfOutfitter>();
        go.AddComponent<DwarfCombat>();
        go.AddComponent<CombatDummy>();
        return go;
    }
}
