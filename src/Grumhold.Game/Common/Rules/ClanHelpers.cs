namespace Grumhold.Game.Common;

/// <summary>
/// The clan-wide rules: which bonus formations a list of units earns (each active formation with the
/// number it stores), their scaling, the phalanx speed and a few clan look-ups. No state of its own: the
/// current formations are kept by <see cref="ClanManager"/>.
/// </summary>
public static partial class ClanHelpers
{
    /// <summary>The current formations of the tavern or of the clan.</summary>
    public static OrderedDictionary<Formation, int> GetFormations(bool isTavern)
    {
        var manager = ClanManager.Require();
        return isTavern ? manager.GetFormationsTavern() : manager.GetFormationsPlayer();
    }

    /// <summary>The per-unit factor of a scaling formation times the number of units, single precision; 0 for the rest.</summary>
    public static float GetScalingNumberForFormation(Formation formation, int dwarfAmount)
    {
        float factor = formation switch
        {
            Formation.PackOfThieves => 0.1f,
            Formation.Berserkers or Formation.Icebreakers => 0.08f,
            Formation.Rangers or Formation.Wizardry or Formation.HolyAlliance or Formation.RidersOnTheStorm => 0.05f,
            Formation.DarkPact => 0.2f,
            Formation.SquiresOfFires => 0.04f,
            Formation.BludgeonCompany => 0.005f,
            _ => 0f,
        };
        return GameMath.Mul(factor, dwarfAmount);
    }

    private static DwarfHelpers Helpers => DwarfHelpers.Instance;
}
