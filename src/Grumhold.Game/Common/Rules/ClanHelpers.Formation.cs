namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>The bonus formations a clan earns from its make-up; the numbers are saved in the global data.</summary>
    public enum Formation
    {
        Crusade = 0,
        BurningLegion = 1,
        PackOfThieves = 2,
        Bannerlords = 3,
        Ragtag = 4,
        Berserkers = 5,
        Rangers = 6,
        Wizardry = 7,
        BattleruneInferno = 8,
        BattleruneCelestialArrows = 9,
        BattleruneCataclysm = 10,
        SoldiersOfHeaven = 11,
        OrderOfFrost = 12,
        BloodHunters = 13,
        HolyAlliance = 14,
        DarkPact = 15,
        RidersOnTheStorm = 16,
        SquiresOfFires = 17,
        Icebreakers = 18,
        BludgeonCompany = 19,
    }
}
