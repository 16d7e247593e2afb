using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

/// <summary>A loot drop's picture bobbing over the ground on real time: only looks, never the drop's place.</summary>
public class DropBob : Behaviour
{
    private const float Height = 0.04f;
    private const float Period = 1.6f;

    private float _baseY;
    private float _phase;

    protected override void Start() => _baseY = Transform.LocalPosition.Y;

    protected override void Update()
    {
        _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1f;
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseY + Height * (0.5f + 0.5f * MathF.Sin(_phase * MathF.Tau)) };
    }
}
