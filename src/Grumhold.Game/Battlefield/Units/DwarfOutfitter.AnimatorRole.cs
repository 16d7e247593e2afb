namespace Grumhold.Game.Battlefield;

public partial class DwarfOutfitter
{
    /// <summary>The slot of a sprite layer or effect of the look.</summary>
    public enum AnimatorRole
    {
        None = 0,
        Body = 1,
        Face = 2,
        Hair = 3,
        Hand = 4,
        Offhand = 5,
        Helmet = 6,
        Shoulders = 7,
        WeaponMainhand = 8,
        WeaponOffhand = 9,
        Shield = 10,
        HitEffect = 11,
        HealEffect = 12,
        BurnEffect = 13,
        FreezeEffect = 14,
        ShockEffect = 15,
        ChargeEffect = 16,
    }
}
