using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Findable;

namespace Grumhold.Game.Inventory;

/// <summary>
/// One equipment slot of the details sheet: the item's icon centred on its visible pixels in a border
/// of its rarity, the item tooltip on hover, and a faded ghost of a two-handed weapon in the off hand.
/// Display only; on touch screens in the unequip mode a tap asks the sheet to take the item off.
/// </summary>
public sealed class DetailsSingleItem : Behaviour, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly Color EmptyBorder = Palette.Greyed;
    public static readonly Color GhostBorder = Palette.Dimmed;

    public Item? item;
    public Image? spriteImage;
    public Image? borderImage;
    public bool isArtifact;
    public TooltipItem? tooltip;

    /// <summary>Set by the sheet on touch screens outside the tavern.</summary>
    public Action? OnItemUnequipRequested;

    private Dwarf? _dwarf;

    /// <summary>Whether the slot shows the main hand's two-handed weapon again.</summary>
    public bool IsGhost { get; private set; }

    public SpriteSheet BorderSheet => isArtifact ? SpriteSheets.ArtifactSlotsDetails : SpriteSheets.ItemSlots;

    public void UpdateItem(Item? shown, Dwarf? dwarf, bool isGhostItem)
    {
        item = shown;
        _dwarf = dwarf;
        IsGhost = shown is not null && isGhostItem;
        if (shown is null)
        {
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            if (borderImage is not null)
            {
                borderImage.Sprite = BorderSheet.Entry("empty");
                borderImage.Color = EmptyBorder;
            }
            return;
        }
        if (spriteImage is not null)
        {
            spriteImage.Sprite = ItemIcons.Sprite(shown);
            spriteImage.Color = isGhostItem ? new Color(1f, 1f, 1f, 0.5f) : Color.White;
            var scale = spriteImage.Transform.LocalScale;
            spriteImage.Transform.LocalScale = scale with { X = shown.type.Contains("(off-hand)", StringComparison.Ordinal) ? -1f : 1f };
            ItemIconPivot.Adjust(spriteImage);
        }
        if (borderImage is not null)
        {
            borderImage.Sprite = BorderSheet.Entry(isGhostItem ? "empty" : BorderKey(shown.rarity));
            borderImage.Color = isGhostItem ? GhostBorder : ItemHelpers.Instance.GetRarityColor(shown.rarity);
        }
    }

    private string BorderKey(string rarity) => BorderSheet.IndexOf(rarity) >= 0 ? rarity : "normal";

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (item is null)
            return;
        tooltip ??= FindableManager.Singleton.GetFindable<TooltipItem>();
        int setCount = _dwarf is null ? 0 : DwarfHelpers.Instance.GetItemSetCount(_dwarf, item);
        tooltip?.GenerateTooltip(item, false, false, setCount, false, 0f, 0);
    }

    public void OnPointerExit(PointerEventData eventData) => tooltip?.HideTooltip();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && CursorManager.Require().CurrentCursorType == CursorManager.CursorType.Unequip)
            OnItemUnequipRequested?.Invoke();
    }
}
