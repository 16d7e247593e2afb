/*
 * Keeps two records of arrows in a unit: the stack count on the Arrow debuff entry and the list of
 * arrow objects, oldest first. Adding and removing touch both, but each has its own limit, so the
 * two numbers can differ.
 */
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

// Arrows stuck in the unit: at most six count as stacks, and the body holds a few more objects.
public partial class StatusHandler
{
    private const int MaxArrowStacks = 6;

    public void AddArrow(ArrowBehaviour arrow)
    {
        ArgumentNullException.ThrowIfNull(arrow);
        var entry = EntryOf(Debuff.Arrow);
        // A seventh arrow adds no stack and raises no event, yet its object still joins the list.
        if (entry.numStacks < MaxArrowStacks)
        {
            entry.numStacks++;
            RaiseApplied(Debuff.Arrow, entry);
        }
        _arrows.Add(arrow);
        if (arrow.projectileType == Projectile.ProjectileType.IronArrow)
        {
            _dwarfCombat.StopForwardMovement();
            ApplyDebuff(Debuff.Bleeding, 5f, arrow.combatOrigin, 1, 0f);
            ApplyDebuff(Debuff.Pinned, 5f, arrow.combatOrigin, 1, 0f);
        }
        // One arrow arrives per call, so dropping one is enough to hold the limit.
        if (_arrows.Count > _maxArrowObjects)
            DropOldestArrow();
    }

    public void RemoveArrow()
    {
        var entry = EntryOf(Debuff.Arrow);
        if (entry.numStacks > 0)
        {
            entry.numStacks--;
            RaiseRemoved(Debuff.Arrow, entry);
        }
        if (_arrows.Count > 0)
            DropOldestArrow();
    }

    public void RemoveAllArrows()
    {
        foreach (var arrow in _arrows)
        {
            if (!arrow.IsDestroyed)
                arrow.DestroyGracefully();
        }
        _arrows.Clear();
        var entry = EntryOf(Debuff.Arrow);
        entry.numStacks = 0;
        // Raised even when there were no stacks.
        RaiseRemoved(Debuff.Arrow, entry);
    }

    private void DropOldestArrow()
    {
        var oldest = _arrows[0];
        _arrows.RemoveAt(0);
        if (!oldest.IsDestroyed)
            oldest.DestroyGracefully();
    }
}
