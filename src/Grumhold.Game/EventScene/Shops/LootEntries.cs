using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.EventScene;

/// <summary>The loot-slot lists of the map (black market, obtainable items): making, clearing and gamepad linking of their entries.</summary>
internal static class LootEntries
{
    /// <summary>One entry from the template under the panel, its slot filled and its icon re-pivoted on what it shows.</summary>
    public static UILootItem Make(string template, Transform panel, TooltipItem? tooltip)
    {
        var made = Instantiate(template, panel);
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        var slot = made.GetComponentInChildren<UILootItem>(true)
            ?? throw new InvalidOperationException("The entry template " + template + " has no " + nameof(UILootItem) + ".");
        if (tooltip is not null)
            slot.SetTooltip(tooltip);
        return slot;
    }

    /// <summary>
    /// Makes one entry per item under the panel, set up by <paramref name="setUp"/>, then shows the items.
    /// The panel sleeps while the entries are made: a loot slot that wakes with its tooltip already set
    /// skips its search of the scene for one, which for a long list is most of the time it takes.
    /// </summary>
    public static void Build(string template, Transform panel, TooltipItem? tooltip, IEnumerable<Item> items, Action<UILootItem, int> setUp, List<UILootItem> into)
    {
        bool wasActive = panel.GameObject.ActiveSelf;
        panel.GameObject.SetActive(false);
        var shown = new List<(UILootItem Slot, Item Item)>();
        foreach (var item in items)
        {
            var slot = Make(template, panel, tooltip);
            setUp(slot, shown.Count);
            shown.Add((slot, item));
        }
        panel.GameObject.SetActive(wasActive);
        foreach (var (slot, item) in shown)
        {
            Show(slot, item);
            into.Add(slot);
        }
    }

    /// <summary>Fills the slot and re-pivots its icon (the pivots are cached per picture, so a long list stays quick).</summary>
    public static void Show(UILootItem slot, Item item)
    {
        slot.UpdateItem(item);
        if (slot.spriteImage is { } image)
            ItemIconPivot.Adjust(image);
    }

    public static void Clear(List<UILootItem> slots)
    {
        foreach (var slot in slots)
        {
            var root = EntryRoot(slot);
            if (!root.IsDestroyed)
            {
                root.SetActive(false);
                Behaviour.Destroy(root);
            }
        }
        slots.Clear();
    }

    /// <summary>With a gamepad: the entries as a grid of eight a row, wrapping sideways, and the first selected.</summary>
    public static void SelectFirst(List<UILootItem> slots)
    {
        if (slots.Count == 0)
            return;
        if (slots[0].GetComponentInParent<NavigationLayer>() is { } layer)
            layer.FirstSelected = slots[0];
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        NavigationHelper.SetGridNavigation(slots, 8, true);
        slots[0].Select();
    }

    // The entry's own root is the child of the list panel that holds the slot.
    private static GameObject EntryRoot(UILootItem slot)
    {
        var t = slot.Transform;
        while (t.Parent is { } parent && parent.GetComponent<EntryPanelMark>() is null)
            t = parent;
        return t.GameObject;
    }

    private static GameObject Instantiate(string template, Transform panel)
    {
        var core = EngineCore.RequireCurrent();
        ResultTemplates.RegisterMissing(core.Templates);
        if (panel.GetComponent<EntryPanelMark>() is null)
            panel.GameObject.AddComponent<EntryPanelMark>();
        return core.Templates.Instantiate(template, panel);
    }
}

/// <summary>Marks a list panel, so an entry's root is found however deep its slot sits.</summary>
internal sealed class EntryPanelMark : Component
{
}
