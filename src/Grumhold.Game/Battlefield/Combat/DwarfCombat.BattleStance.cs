namespace Grumhold.Game.Battlefield.Combat;

public partial class DwarfCombat
{
    /// <summary>How the unit fights: normally, or charging into melee under "Command: Charge".</summary>
    public enum BattleStance
    {
        Normal = 0,
        CommandCharge = 1,
    }
}
