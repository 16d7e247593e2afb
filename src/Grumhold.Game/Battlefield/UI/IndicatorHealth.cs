using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

/// <summary>The compact low-health marker: shown while the unit is under a quarter of its health.</summary>
public class IndicatorHealth : Behaviour
{
    public DwarfCombat? dwarfCombat;

    private SpriteRenderer? _renderer;

    public bool IsShown => _renderer?.Color.A > 0f;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        if (_renderer is not null)
            _renderer.Color = Color.Clear;
    }

    protected override void Update()
    {
        if (_renderer is null || dwarfCombat?.combatStats is not { } combat)
            return;
        _renderer.Color = combat.GetHealthPerc() < 0.25f ? Color.White : Color.Clear;
    }
}
