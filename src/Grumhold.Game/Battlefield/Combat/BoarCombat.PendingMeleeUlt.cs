namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The summoned boar's controller: so far the base unit loop unchanged, which is all the summoning
/// ultimate needs to tell a boar apart. Replaced by the bosses work (step 15).
/// </summary>
public class BoarCombat : DwarfCombat
{
}
