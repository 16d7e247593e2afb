using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// Melee comes from body contact: the unit touching this one strikes it. Its own cadence lives in its
// melee attack, which answers with a record of 0 damage when no blow lands.
public partial class DwarfCombat
{
    private const float RepeatedContactInterval = 0.1f;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (!readyForCombat || dwarfStats.isDead)
            return;
        if (collision.Collider.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } other && other != this)
            DefendMelee(other.Attack());
    }

    protected override void OnCollisionStay2D(Collision2D collision)
    {
        if (!readyForCombat || dwarfStats.isDead)
            return;
        // One timer for all contacts of the unit: two attackers make it run twice as fast.
        _collisionTimer += Time.FixedDeltaTime;
        if (_collisionTimer <= RepeatedContactInterval)
            return;
        _collisionTimer = 0f;
        if (collision.Collider.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } other || other == this)
            return;
        var attack = other.Attack();
        if (attack.dmg > 0f)
            DefendMelee(attack);
    }
}
