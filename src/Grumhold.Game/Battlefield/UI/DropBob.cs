using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>A picture bobbing on real time (a loot drop over the ground, the tutorial's arrow): only looks, never a place the battle reads.</summary>
public class DropBob : Behaviour
{
    /// <summary>How far it rises, in its parent's units.</summary>
    public float height = 0.04f;

    private const float Period = 1.6f;

    private float _baseY;
    private float _phase;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1f;
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseY + height * (0.5f + 0.5f * MathF.Sin(_phase * MathF.Tau)) };
    }
}
