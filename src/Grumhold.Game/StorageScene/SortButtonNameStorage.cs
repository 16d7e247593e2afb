/*
 * Gives the shared sort button its name-sort text and action; forceAll true means every page is
 * sorted.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>Sorts the storage by name.</summary>
public sealed class SortButtonNameStorage : SortButtonStorage
{
    protected override TextKey Description => BattlePreparationTexts.StorageSortNameDescription;

    protected override void Sort(UIStorage grid, bool forceAll) => grid.SortByName(forceAll);
}
