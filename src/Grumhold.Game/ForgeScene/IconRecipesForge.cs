using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>Opens the book of forge recipes, or puts it away.</summary>
public sealed class IconRecipesForge : IconButton
{
    public GameObject? recipeBook;

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.RecipesForgeDescription.LocalizedOrKey();

    protected override void SymbolClicked() => HelpButtonForge.TogglePopout(recipeBook);
}
