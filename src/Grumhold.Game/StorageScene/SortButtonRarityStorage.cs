using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>Sorts the storage by rarity, the rarest first.</summary>
public sealed class SortButtonRarityStorage : SortButtonStorage
{
    protected override TextKey Description => BattlePreparationTexts.StorageSortRarityDescription;

    protected override void Sort(UIStorage grid, bool forceAll) => grid.SortByRarity(forceAll);
}
