using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The hit box that ties a collider of a unit to its controller; contacts and area queries go through it.</summary>
public partial class CombatDummy : Behaviour
{
    public DwarfCombat? dwarfCombat;
    private DwarfCombat? _combatHandler;

    protected override void Awake() => _combatHandler = dwarfCombat ?? GetComponentInParent<DwarfCombat>();

    /// <summary>The unit behind the hit box; none while it is dead or not yet ready for combat.</summary>
    public DwarfCombat? GetAvailableDwarfCombat()
    {
        _combatHandler ??= dwarfCombat ?? GetComponentInParent<DwarfCombat>();
        return _combatHandler is { IsDestroyed: false, readyForCombat: true } unit && !unit.dwarfStats.isDead ? unit : null;
    }
}
