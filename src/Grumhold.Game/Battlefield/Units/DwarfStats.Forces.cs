/*
 * Derives a unit's mass, acceleration and the knock-back vectors of its melee, magic and
 * projectile hits from its integer stats. Each hit method passes one stat through
 * CalculateImpactForce, offsets or scales the result, and lets Facing sign the x part only.
 */
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Knock-backs are given for the player's side, which advances towards +x, and mirrored for the enemy.
public partial class DwarfStats
{
    private const float ForceSoftCap = 5000f;

    public float getMass() => GameMath.Div(weight, 100f);

    public Vector2 getAcceleration(float mass) =>
        new(GameMath.Div(dexterity, 20f) + GameMath.Div(speed, 10f) + mass, 0f);

    /// <summary>value × 5000 / (value + 5000): grows almost linearly, then flattens.</summary>
    public float CalculateImpactForce(float value) =>
        value + ForceSoftCap == 0f ? 0f : GameMath.Div(GameMath.Mul(value, ForceSoftCap), value + ForceSoftCap);

    public Vector2 getImpactForceMelee()
    {
        float s = CalculateImpactForce(strength);
        // With strength 100, s is 500000 / 5100, about 98: a player's unit gets about (198, 218),
        // an enemy (-198, 218).
        return new(Facing(s + 100f), s + 120f);
    }

    public Vector2 getImpactForceMagic()
    {
        float m = GameMath.Mul(CalculateImpactForce(intelligence), 0.5f);
        return new(Facing(m), m);
    }

    public Vector2 getImpactForceProjectile()
    {
        float p = CalculateImpactForce(dexterity);
        return new(Facing(GameMath.Mul(0.25f, p)), GameMath.Mul(0.1f, p));
    }

    public Vector2 getImpactForce() => _impactForce;

    private float Facing(float x) => isPlayer ? x : -x;
}
