/*
 * Opens the rune circle when clicked, and switches its own object off on waking while that hall is
 * locked.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.Inventory;

/// <summary>The inventory's shortcut to the rune circle, present once that hall is unlocked.</summary>
public sealed class IconRuneCircleInventory : IconButton
{
    protected override void Awake()
    {
        base.Awake();
        if (!HallTable.RuneCircle.IsUnlocked)
        {
            GameObject.SetActive(false);
            return;
        }
        // An assigned tooltip is kept; otherwise the first one found serves, inactive ones
        // included.
        tooltip ??= GameObject.FindObjectsOfType<TooltipBase>(includeInactive: true).FirstOrDefault();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = BattlePreparationTexts.RunesDescription.Localized();

    protected override void SymbolClicked() => SceneControlManager.Require().NavigateScene(NavigationOption.Runes);
}
