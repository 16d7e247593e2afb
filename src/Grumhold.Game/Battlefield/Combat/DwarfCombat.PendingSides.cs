using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

// Minimal stand-ins for what the sides, spawners and battle controller call on a unit; every member
// here is replaced by the unit controller, and this file goes when it arrives.
public partial class DwarfCombat
{
    /// <summary>Units this unit summoned (a Beastmaster's boar). Replaced by the unit controller.</summary>
    public List<GameObject> summons = [];

    /// <summary>The body stands on its ground line. Replaced by the unit controller.</summary>
    public bool IsGrounded() => Transform.Position.Y <= dwarfStats.GetGround() + 0.001f;

    /// <summary>Sudden death for this unit: no more healing. Replaced by the unit controller.</summary>
    public void ActivateSuddenDeath() => suddenDeath = true;

    /// <summary>Whether this unit's "Last Prayer" can save a falling ally now. Replaced by the unit controller.</summary>
    public bool LastPrayer() => false;

    /// <summary>Whether this unit's "Sacrifice" can save a falling ally now. Replaced by the unit controller.</summary>
    public bool Sacrifice() => false;

    /// <summary>A Healing Rain of the healer reaches this unit. Replaced by the unit controller.</summary>
    public void HealingRain(DwarfCombat healer) { }

    /// <summary>A prayer heal of the healer reaches this unit. Replaced by the unit controller.</summary>
    public void Stossgebet(DwarfCombat healer) { }

    /// <summary>Flashes the body in a colour. Replaced by the unit controller.</summary>
    public void Flash(Color color) { }

    /// <summary>The bright fade-in of a unit that just arrived. Replaced by the unit controller.</summary>
    public void FlashFadeIn(float duration) { }
}
