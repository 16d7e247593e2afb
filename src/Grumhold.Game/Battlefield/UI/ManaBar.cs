using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>The mana bar under a unit: the child "Bar" is scaled in height to the unit's mana fraction.</summary>
public class ManaBar : Behaviour
{
    public DwarfStats? characterStats;

    private Transform? _bar;
    private float _maxValue = 1f;

    protected override void Start()
    {
        _bar = Transform.Find("Bar");
        _maxValue = _bar?.LocalScale.Y ?? 1f;
        var at = Transform.Position;
        Transform.Position = new Vector3(at.X, -1.15f, 0f);
    }

    protected override void Update()
    {
        if (_bar is null || characterStats is null)
            return;
        _bar.LocalScale = _bar.LocalScale with { Y = _maxValue * characterStats.getManaPerc() };
    }
}
