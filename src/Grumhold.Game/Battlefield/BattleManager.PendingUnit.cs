using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Minimal stand-ins for what a fallen enemy asks of the battle; replaced by the side manager.
public partial class BattleManager
{
    /// <summary>(mythril, item) a fallen enemy leaves: so far its own loot item only. Replaced by the side manager.</summary>
    public (bool mythril, Item? item) CheckEnemyForItem(DwarfStats stats) => (false, stats?.lootItem);

    /// <summary>Whether mythril drops in this battle; replaced by the side manager.</summary>
    public bool HasMythrilDrop() => false;
}
