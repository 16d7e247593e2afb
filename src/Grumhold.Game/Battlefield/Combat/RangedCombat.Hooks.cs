namespace Grumhold.Game.Battlefield.Combat;

public partial class RangedCombat
{
    /// <summary>The "Last Stand" reaction when a ranged unit is pushed into melee; its effect comes with the caster ultimates.</summary>
    public void LastStand() { }

    /// <summary>Whether "Last Prayer" saves an ally now; false until the support ultimates exist.</summary>
    public bool LastPrayer() => false;
}
