using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.StorageScene;

/// <summary>Combines three equal items of the page shown into one of the next rarity.</summary>
public sealed class IconCombineStorage : IconButton
{
    public UIStorage? storage;

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.UpgradeAllSymbolDescription.Localized();

    protected override void SymbolClicked() => storage?.UpgradeAllItems();
}
