using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UI.Widgets;

namespace Grumhold.Game.Inventory;

/// <summary>The inventory's tutorial while the guided first run lasts: its text panel and its manager.</summary>
public static class InventoryTutorialBuilder
{
    // Wide and low, so that it stands above the dwarf cards' names: every prompt of the inventory is a title and one line.
    public static readonly Vector2 PanelSize = new(1240f, 118f);

    public static TutorialManagerInventory Build(Transform root, SellButton sell, UIInventory inventory, UIInventoryDwarf? cards, DetailsScript details,
        IEnumerable<GameObject> hidden)
    {
        var rect = UiElements.Panel("TutorialPanel", root, new Vector2(0.5f, 1f), new Vector2(0f, -6f), PanelSize, null);
        var panelRect = rect.GameObject.GetComponent<RectTransform>()!;
        var group = UiElements.Group(panelRect);
        group.BlocksRaycasts = false;
        var text = UiElements.RichLabel(UiElements.Stretched("Text", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(28f, 12f), new Vector2(-28f, -12f)), "", 26f, new Color(0.98f, 0.95f, 0.88f));
        text.VerticalAlignment = VerticalTextAlign.Middle;
        var panel = rect.GameObject.AddComponent<TutorialPanel>();
        panel.tutorialText = text;
        rect.GameObject.SetActive(false);

        var holder = new GameObject(nameof(TutorialManagerInventory));
        holder.Transform.SetParent(root, false);
        var manager = holder.AddComponent<TutorialManagerInventory>();
        manager.sellButton = sell;
        manager.inventory = inventory;
        manager.inventoryDwarf = cards;
        manager.tutorialPanel = panel;
        manager.detailsCloseButton = UiFind.Named(details.Transform, "CloseButton")?.Transform;
        manager.disableObjects.AddRange(hidden);
        return manager;
    }
}
