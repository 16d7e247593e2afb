namespace Grumhold.Game.Common;

public partial class SkillTree
{
    /// <summary>The skills of the skill tree, in the tree's order; a slot's skill data keeps their levels.</summary>
    public enum SkillName
    {
        KnightsDevotion = 0,
        PriestsKnowledge = 1,
        WarriorsVigor = 2,
        MagesWrath = 3,
        ThiefsGreed = 4,
        ArchersAim = 5,
        Block = 6,
        BlessingOfProtection = 7,
        ScentOfBlood = 8,
        Elementalist = 9,
        Focus = 10,
        Duality = 11,
        StoneSkin = 12,
        Hope = 13,
        MagicResistance = 14,
        Plea = 15,
        BloodThirst = 16,
        Frostbringer = 17,
        EternalFlame = 18,
        Overcharged = 19,
        Havoc = 20,
        HeavyFire = 21,
        AdvancedWarfare = 22,
        Paladin = 23,
        Warpriest = 24,
        Reaper = 25,
        Warlock = 26,
        Cannoneer = 27,
    }
}
