using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The set-up every spawner gives a new unit, in this order: a copy of the template under the spawner,
/// placed, its stat sheet filled from the record, its ground height, its drawing layer, then its look.
/// </summary>
public static class UnitSpawning
{
    /// <summary>The new unit's controller, or none when no template is registered under the path.</summary>
    public static DwarfCombat? Spawn(Component spawner, string templatePath, Dwarf record, bool isPlayer,
        Vector2 position, int drawingLayer)
    {
        var unit = EngineCore.RequireCurrent().Templates.TryInstantiate(templatePath, spawner.Transform);
        if (unit is null)
            return null;
        // The side is the tag: whatever the template says, the spawner's side decides.
        unit.Tag = isPlayer ? "Player" : "Enemy";
        unit.Transform.Position = new Vector3(position.X, position.Y, 0f);
        unit.Transform.Rotation = 0f;
        var stats = unit.GetComponent<DwarfStats>();
        stats?.SetFromData(record, isPlayer);
        stats?.setGround(position.Y);
        if (unit.GetComponentInChildren<DwarfOutfitter>() is { } look)
        {
            look.SetDrawingLayer(drawingLayer);
            look.CreateDwarfFromData(record);
        }
        return unit.GetComponent<DwarfCombat>();
    }
}
