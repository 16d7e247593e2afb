namespace Grumhold.Game.Platforms.Achievements;

/// <summary>
/// Achievement identifiers reported through the platform layer. Values are fixed by the platform
/// services; only the members the unit rules report are listed so far.
/// </summary>
public enum Achievement
{
    ACH_ELITE_DWARVES = 30,
    ACH_NO_SHOPPING = 42,
    ACH_JACKPOT = 44,
    ACH_HARD_TRAINING_I = 48,
    ACH_HARD_TRAINING_II = 49,
    ACH_HARD_TRAINING_III = 50,
    ACH_HARD_TRAINING_IV = 51,
    ACH_HARD_TRAINING_V = 52,
    ACH_CHAMPION = 54,
}
