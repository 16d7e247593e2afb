using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The shared tooltips in the template gallery: a column of items of every kind at the right edge
/// (so their tooltips must open to the left), and the gallery's dwarf cards and enemies, each showing
/// its tooltip while the pointer rests on it.
/// </summary>
public static class TooltipGallery
{
    /// <summary>The item column's centre, in canvas units from the canvas centre.</summary>
    public static readonly Vector2 ItemColumn = new(880f, 40f);

    public const float SlotStep = 112f;

    public static void Build(Transform canvas, IReadOnlyList<(GameObject Card, Dwarf Dwarf)> dwarfs, IReadOnlyList<(GameObject Figure, Dwarf Enemy)> enemies)
    {
        ArgumentNullException.ThrowIfNull(dwarfs);
        ArgumentNullException.ThrowIfNull(enemies);
        var layer = ScreenKit.TooltipLayer(canvas);
        var itemTip = TooltipObjects.Item(layer.Transform);
        var dwarfTip = TooltipObjects.Dwarf(layer.Transform);
        var enemyTip = TooltipObjects.Enemy(layer.Transform);

        GameObject?[] itemOwner = [null], dwarfOwner = [null], enemyOwner = [null];
        var items = Fixtures();
        for (int i = 0; i < items.Count; i++)
        {
            var (item, options) = items[i];
            var slot = RunScreenTemplates.Instantiate(RunScreenTemplates.ItemSlot, canvas);
            slot.Name = "TooltipFixture_" + item.type;
            slot.GetComponent<RectTransform>()!.AnchoredPosition = ItemColumn + new Vector2(0f, (items.Count / 2f - i - 0.5f) * SlotStep);
            ItemTemplates.Show(slot, item);
            Hover(slot, itemOwner, () => itemTip.GenerateTooltip(item, options), itemTip.HideTooltip);
        }
        foreach (var (card, dwarf) in dwarfs)
            Hover(card, dwarfOwner, () => dwarfTip.GenerateTooltip(dwarf, false, true), dwarfTip.HideTooltip);
        foreach (var (figure, enemy) in enemies)
        {
            if (enemy.bounty == 0)
                enemy.bounty = 3;
            Hover(figure, enemyOwner, () => enemyTip.GenerateTooltip(enemy), enemyTip.HideTooltip);
        }
        // Drawn over everything else of the gallery.
        layer.Transform.SetAsLastSibling();
    }

    // A tooltip shared by several targets hides only when the one that showed it is left.
    private static void Hover(GameObject target, GameObject?[] owner, Action show, Action hide)
    {
        var area = target.AddComponent<TooltipHoverArea>();
        area.show = () =>
        {
            owner[0] = target;
            show();
        };
        area.showing = () => owner[0] == target;
        area.hide = () =>
        {
            if (owner[0] != target)
                return;
            owner[0] = null;
            hide();
        };
    }

    /// <summary>One item of each kind, each with the options a screen would show it with.</summary>
    private static List<(Item, ItemTooltipOptions)> Fixtures()
    {
        var list = new List<(Item, ItemTooltipOptions)>();
        void Add(Func<Item, bool> pick, ItemTooltipOptions options, string rarity)
        {
            if (ItemDatabase.Instance.items.FirstOrDefault(pick) is { } template)
                list.Add((new Item(template) { rarity = rarity }, options));
        }
        Add(item => item.type.StartsWith("Axe", StringComparison.Ordinal), new(showClickInfo: true), "epic");
        Add(item => item.type.Contains("Shield", StringComparison.Ordinal), new(setCount: 0), "rare");
        Add(item => item.type == "Helmet", new(showUnequipInfo: true, setCount: 1), "good");
        Add(item => item.type == "Passive" && item.specialStats.Count > 0, new(), "normal");
        if (ArtifactDatabase.Instance.artifacts.FirstOrDefault(item => item.specialStats.Count > 0) is { } artifact)
            list.Add((new Item(artifact) { rarity = "legendary" }, new()));
        if (ArtifactDatabase.Instance.consumables.FirstOrDefault() is { } potion)
            list.Add((new Item(potion), new(price: 40)));
        return list;
    }
}
