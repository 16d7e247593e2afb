using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// One recipe of the recipe book: its result and its three ingredients as loot slots that only show.
/// A recipe not forged yet shows every slot as a black silhouette without a tooltip.
/// </summary>
public sealed class ForgeRecipeEntry : Behaviour
{
    public UILootItem? resultItem;
    public UILootItem? ingredientItem1;
    public UILootItem? ingredientItem2;
    public UILootItem? ingredientItem3;
    public TooltipItem? tooltip;

    private readonly List<UILootItem> _itemSlots = [];

    /// <summary>The result's slot, then the ingredients'.</summary>
    public IReadOnlyList<UILootItem> ItemSlots => Slots;

    private List<UILootItem> Slots
    {
        get
        {
            if (_itemSlots.Count == 0)
                _itemSlots.AddRange(new[] { resultItem, ingredientItem1, ingredientItem2, ingredientItem3 }.OfType<UILootItem>());
            return _itemSlots;
        }
    }

    protected override void Start()
    {
        foreach (var slot in Slots)
        {
            slot.canCollect = false;
            if (tooltip is not null)
                slot.SetTooltip(tooltip);
        }
    }

    /// <summary>
    /// Shows the recipe of that result title: each title's template at "normal", from the equipment or else
    /// the artifact catalogue. A title neither holds is logged and its slot left empty.
    /// </summary>
    public void UpdateRecipeEntry(string recipeItemName, bool isUnlocked)
    {
        var names = new List<string> { recipeItemName };
        if (DwarfDatabase.ForgeRecipeItems.TryGetValue(recipeItemName, out var ingredients))
            names.AddRange(ingredients);
        var slots = Slots;
        for (int i = 0; i < names.Count && i < slots.Count; i++)
        {
            string name = names[i];
            var shown = ItemDatabase.Instance.GetItemBase(name) is { } template ? new Item(template) : ArtifactDatabase.Instance.GetArtifact(name, "normal", false);
            if (shown is null)
            {
                Log.Error("Item " + name + " not found in ItemDatabase or ArtifactDatabase.");
                continue;
            }
            shown.rarity = "normal";
            slots[i].UpdateItem(shown);
            if (slots[i].spriteImage is { } image)
                Common.UI.ItemIconPivot.Adjust(image);
            if (!isUnlocked)
                slots[i].SetToShadow();
        }
    }
}
