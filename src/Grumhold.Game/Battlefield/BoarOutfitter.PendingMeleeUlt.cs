using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The summoned boar's look. The stand-in builds nothing yet, so a boar shows no body. Replaced by
/// the bosses work (step 15).
/// </summary>
public class BoarOutfitter : DwarfOutfitter
{
    public void CreateBoarFromData(Dwarf dwarfData) => ArgumentNullException.ThrowIfNull(dwarfData);
}
