using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The item view of an item card: the icon inside a border coloured by rarity, the price below it,
/// and the item tooltip on hover. The card generator fills it when it rolls an item card, and the
/// forge's modifier cards use it too.
/// </summary>
public sealed class UIBuy : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Item? item;

    public Image? borderImage;
    public Image? spriteImage;

    private const float IconShareOfFrame = 0.8f;

    /// <summary>The scene's item tooltip object, shown while the face is pointed at.</summary>
    public GameObject? tooltip;

    /// <summary>Fills the item tooltip for an item; the scene's item tooltip puts itself here.</summary>
    public Action<Item>? generateTooltip;

    /// <summary>The price label; a face without one shows no price.</summary>
    public TextLabel? itemCost;

    public OrderedDictionary<string, UiSpriteRef> rarityBorderSprites = new(StringComparer.Ordinal);

    /// <summary>The price as shown (the card print reads it).</summary>
    public string CostText => itemCost?.Text ?? "";

    protected override void Awake()
    {
        var sheet = SpriteSheets.ItemSlots;
        for (int i = 0; i < sheet.Count; i++)
            rarityBorderSprites[sheet.Names[i]] = sheet.Entry(i);
        // An item given before the face first woke (the forge's cards roll as they open) stays shown.
        UpdateItem(item);
    }

    // A face on a card shares its card's item tooltip when the builder gave it none.
    protected override void Start() => tooltip ??= GameObject.GetComponentInParent<ButtonCreator>()?.tooltipItem;

    /// <summary>Shows an item, or clears the face.</summary>
    public void UpdateItem(Item? newItem)
    {
        item = newItem;
        if (newItem is null)
        {
            if (borderImage is not null)
            {
                borderImage.Sprite = rarityBorderSprites.GetValueOrDefault("empty");
                borderImage.Color = Color.Clear;
            }
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            return;
        }
        var helpers = ItemHelpers.Instance;
        itemCost?.Text = "<color=yellow>" + helpers.GetItemTotalCost(newItem).ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>";
        if (borderImage is not null)
        {
            borderImage.Sprite = rarityBorderSprites.GetValueOrDefault(newItem.rarity ?? "") ?? borderImage.Sprite;
            borderImage.Color = helpers.GetRarityColor(newItem.rarity);
        }
        if (spriteImage is null)
            return;
        spriteImage.Color = Color.White;
        var icon = ItemIcons.Sprite(newItem);
        spriteImage.Sprite = icon;
        var scale = spriteImage.Transform.LocalScale;
        bool offhand = (newItem.type ?? "").Contains("(off-hand)", StringComparison.Ordinal);
        spriteImage.Transform.LocalScale = new Vector3(offhand ? -1f : 1f, scale.Y, scale.Z);
        var native = new Vector2(icon.Width, icon.Height) / icon.PixelsPerUnit * 100f;
        // Icons are drawn small at their own size: on a card they fill four fifths of their frame.
        if (borderImage is not null && native.X > 0f && native.Y > 0f)
        {
            var frame = borderImage.RectTransform.Size * IconShareOfFrame;
            native *= MathF.Min(frame.X / native.X, frame.Y / native.Y);
        }
        spriteImage.RectTransform.SizeDelta = native;
        AdjustItemSprite();
    }

    /// <summary>Writes the price label's text, if the face has one (the card generator's "free").</summary>
    public void ChangeItemCostText(string newText) => itemCost?.Text = newText;

    public void PopulateTooltip()
    {
        if (item is null)
            return;
        if (tooltip?.GetComponent<Inventory.TooltipItem>() is { } panel)
            panel.GenerateTooltip(item, false, false, 0, false, 0f, 0, -1);
        else
            tooltip?.SetActive(true);
        generateTooltip?.Invoke(item);
    }

    public void HideTooltip() => tooltip?.SetActive(false);

    /// <summary>Shows the tooltip when the pointer is over the face (lower edges inside, upper edges outside).</summary>
    public void CheckHover()
    {
        if (GameObject.ActiveInHierarchy && PointerInside(GameObject))
            PopulateTooltip();
    }

    /// <summary>Whether the pointer lies inside the object's rectangle, the low edges included and the high ones not.</summary>
    internal static bool PointerInside(GameObject face)
    {
        if (face.GetComponent<RectTransform>() is not { } rect)
            return false;
        var local = rect.Transform.InverseTransformPoint(new Vector3(Engine.Input.Input.MousePosition, 0f));
        var r = rect.Rect;
        return local.X >= r.XMin && local.X < r.XMax && local.Y >= r.YMin && local.Y < r.YMax;
    }

    /// <summary>Centres the icon on its visible pixels.</summary>
    public void AdjustItemSprite()
    {
        if (spriteImage is not null)
            ItemIconPivot.Adjust(spriteImage);
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            PopulateTooltip();
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch)
            HideTooltip();
    }
}
