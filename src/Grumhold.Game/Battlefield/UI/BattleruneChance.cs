namespace Grumhold.Game.Battlefield;

/// <summary>The battlerunes' charge chance before a side's bonus, in percent.</summary>
internal static class BattleruneChance
{
    public const int Base = 30;
}
