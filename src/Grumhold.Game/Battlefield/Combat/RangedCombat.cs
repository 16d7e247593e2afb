using System.Numerics;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The ranged abilities of a unit that fights at range (or casts "Meteor Strike"). The controller
/// already calls it at the right moments; the shots and casts come with the ranged attacks.
/// </summary>
public partial class RangedCombat
{
    private DwarfCombat? _dwarfCombat;
    private BodyAnimation? _bodyAnimator;

    public DwarfCombat? Owner => _dwarfCombat;

    public BodyAnimation? BodyAnimator => _bodyAnimator;

    public void Init(DwarfCombat dwarfCombat, BodyAnimation? bodyAnimation)
    {
        _dwarfCombat = dwarfCombat;
        _bodyAnimator = bodyAnimation;
        InitializeUltimateAttackResources();
    }

    /// <summary>One ranged attack while a target is in range.</summary>
    public void Attack() { }

    public void ShootTornado(float scale) { }

    public void ShootMeteor(Vector2 position, float damage) { }
}
