using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>A side's health bar: the child "Bar" is scaled in width to the side's health, read every 0.2 s.</summary>
public class TeamHealthbar : Behaviour
{
    public const float UPDATE_INTERVAL = 0.2f;

    public TeamManager? teamManager;

    private Transform? _bar;
    private float _maxValue = 1f;
    private float _updateTimer;

    public float Fraction => _bar is null ? 0f : _bar.LocalScale.X / _maxValue;

    protected override void Start()
    {
        _bar = Transform.Find("Bar");
        _maxValue = _bar?.LocalScale.X ?? 1f;
    }

    protected override void Update()
    {
        _updateTimer -= Time.DeltaTime;
        if (_updateTimer > 0f)
            return;
        _updateTimer = UPDATE_INTERVAL;
        if (_bar is not null && teamManager is not null)
            _bar.LocalScale = _bar.LocalScale with { X = teamManager.GetCurrentTeamHealthPerc() * _maxValue };
    }
}
