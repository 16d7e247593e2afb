using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

/// <summary>What the player's side asks of its battlerune controller: start with the roster, charge on ultimates, and cast.</summary>
public interface IBattlerunes
{
    /// <summary>Every participating dwarf stands on the field.</summary>
    void InitBattlerunes(List<DwarfCombat> roster);

    /// <summary>A unit of the side cast its ultimate.</summary>
    void AddBattlerune(DwarfCombat unit);

    /// <summary>Whether a battlerune answers the ultimate the unit is casting.</summary>
    bool CheckBattlerunes(string ultimate, DwarfCombat unit);
}
