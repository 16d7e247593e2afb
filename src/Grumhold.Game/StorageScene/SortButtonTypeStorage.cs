using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>Sorts the storage by item type, the two-handed weapons first.</summary>
public sealed class SortButtonTypeStorage : SortButtonStorage
{
    protected override TextKey Description => BattlePreparationTexts.StorageSortTypeDescription;

    protected override void Sort(UIStorage grid, bool forceAll) => grid.SortByType(forceAll);
}
