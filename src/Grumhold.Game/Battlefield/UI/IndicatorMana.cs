/*
 * Turns the sprite white or clear every frame from the unit's mana fraction and ultimate.
 */
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>The full-mana marker: shown while the unit's ultimate is nearly ready.</summary>
public class IndicatorMana : Behaviour
{
    public DwarfStats? characterStats;

    private SpriteRenderer? _renderer;

    public bool IsShown => _renderer?.Color.A > 0f;

    protected override void Awake() => _renderer = GetComponent<SpriteRenderer>();

    protected override void Update()
    {
        if (_renderer is null || characterStats is null)
            return;
        // Strictly above three quarters: 0.75 stays hidden, 0.76 shows. A unit whose ultimate is
        // "None" stays unmarked at full mana.
        bool ready = characterStats.getManaPerc() > 0.75f && characterStats.ultimate != "None";
        _renderer.Color = ready ? Color.White : Color.Clear;
    }
}
