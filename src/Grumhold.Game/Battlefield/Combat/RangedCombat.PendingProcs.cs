namespace Grumhold.Game.Battlefield.Combat;

// Stand-in for the caster ultimate the troll's cry sets off; replaced by the caster ultimates' developer.
public partial class RangedCombat
{
    public void Nightmare() { }
}
