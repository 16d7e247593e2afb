namespace Grumhold.Game.Common;

// Minimal stand-in, replaced by the clan formations of the stat pipeline: delete this file when the
// pipeline is merged. No formation is ever active here; the scaling factors are the game's own.
public static class ClanHelpers
{
    private static readonly OrderedDictionary<Formation, int> noFormations = [];

    /// <summary>The clan formations, the keys of a unit's formation map.</summary>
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

    /// <summary>Stand-in, replaced by the stat pipeline: the formation map of the tavern or the clan (always empty here).</summary>
    public static OrderedDictionary<Formation, int> GetFormations(bool isTavern) => noFormations;

    /// <summary>The per-unit factor of a scaling formation times the unit count, in single precision; 0 for the others.</summary>
    public static float GetScalingNumberForFormation(Formation formation, int dwarfAmount)
    {
        float factor = formation switch
        {
            Formation.PackOfThieves => 0.1f,
            Formation.Berserkers => 0.08f,
            Formation.Icebreakers => 0.08f,
            Formation.Rangers => 0.05f,
            Formation.Wizardry => 0.05f,
            Formation.HolyAlliance => 0.05f,
            Formation.RidersOnTheStorm => 0.05f,
            Formation.DarkPact => 0.2f,
            Formation.SquiresOfFires => 0.04f,
            Formation.BludgeonCompany => 0.005f,
            _ => 0f,
        };
        return GameMath.Mul(dwarfAmount, factor);
    }
}
