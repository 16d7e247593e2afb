using Grumhold.Game.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>The war button: shown only while a battle is chosen; a click, the gamepad or its hotkey starts the battle.</summary>
public sealed class ButtonToWarInventory : IconButton
{
    /// <summary>Read the controller even while not interactable, when the layer allows it.</summary>
    public bool _checkForLayers = true;

    protected override void Start()
    {
        if (!MainManager.Require().battleChosen)
        {
            GameObject.SetActive(false);
            return;
        }
        base.Start();
    }

    protected override void CreateTooltipText() => _tooltipText = InventoryTexts.ToWar.Localized();

    protected override void SymbolClicked() => SceneControlManager.Require().StartBattle();
}
