using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>Opens or closes the book of forge recipes, once the forge has one.</summary>
public sealed class IconRecipesForge : IconButton
{
    /// <summary>The recipe book; none until the reforging rules bring it.</summary>
    public GameObject? recipeBook;

    protected override void CreateTooltipText() => _tooltipText = BattlePreparationTexts.RecipesForgeDescription.LocalizedOrKey();

    protected override void SymbolClicked() => recipeBook?.SetActive(!recipeBook.ActiveSelf);
}
