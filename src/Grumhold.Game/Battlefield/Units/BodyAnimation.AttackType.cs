/*
 * Lists the swing styles the rig branches on when it moves the arms; the zero value is OneHand,
 * not None.
 */
namespace Grumhold.Game.Battlefield;

public partial class BodyAnimation
{
    /// <summary>The swing style of a unit's weapon.</summary>
    public enum AttackType
    {
        OneHand = 0,
        Dagger = 1,
        Shield = 2,
        Sword = 3,
        Axe = 4,
        Hammer = 5,
        Staff = 6,
        Scythe = 7,
        Twinblade = 8,
        Fist = 9,
        Claw = 10,
        None = 11,
    }
}
