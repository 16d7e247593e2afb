using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

/// <summary>The health bar over a unit: the child "Bar" is scaled in height to the unit's health fraction.</summary>
public class HealthBar : Behaviour
{
    public DwarfCombat? dwarfCombat;

    private Transform? _bar;
    private float _maxValue = 1f;

    public float Fraction => _bar is null ? 0f : _bar.LocalScale.Y / _maxValue;

    protected override void Start()
    {
        _bar = Transform.Find("Bar");
        _maxValue = _bar?.LocalScale.Y ?? 1f;
    }

    protected override void Update()
    {
        if (_bar is null || dwarfCombat?.combatStats is not { } combat)
            return;
        _bar.LocalScale = _bar.LocalScale with { Y = combat.GetHealthPerc() * _maxValue };
    }
}
