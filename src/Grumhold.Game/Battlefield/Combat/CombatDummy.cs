using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The hit box that ties a collider of a unit to its controller; contacts and area queries go through it.</summary>
public partial class CombatDummy : Behaviour
{
    /// <summary>Which part of the unit a hit box is; projectiles read it.</summary>
    public enum DummyPosition
    {
        Body = 0,
        Head = 1,
        Shoulder = 2,
    }

    // The controller of whichever kind the template wires; the boss kinds derive from the unit's.
    public DwarfCombat? dwarfCombat;
    public DwarfCombat? trollCombat;
    public DwarfCombat? dragonCombat;
    public DwarfCombat? spiderCombat;
    public DwarfCombat? demonCombat;
    public DummyPosition dummyPosition = DummyPosition.Body;
    private DwarfCombat? _combatHandler;

    protected override void Awake() => _combatHandler = Resolve();

    /// <summary>The unit behind the hit box; none while it is dead or not yet ready for combat.</summary>
    public DwarfCombat? GetAvailableDwarfCombat()
    {
        _combatHandler ??= Resolve();
        return _combatHandler is { IsDestroyed: false, readyForCombat: true } unit && !unit.dwarfStats.isDead ? unit : null;
    }

    /// <summary>The resolved controller, alive or not.</summary>
    public DwarfCombat? GetDwarfCombat() => _combatHandler ??= Resolve();

    private DwarfCombat? Resolve() =>
        demonCombat ?? spiderCombat ?? dragonCombat ?? trollCombat ?? dwarfCombat
        ?? GetComponent<DwarfCombat>() ?? GetComponentInParent<DwarfCombat>();
}
