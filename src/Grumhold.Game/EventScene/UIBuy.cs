using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The item card's face: the item's icon and its price, and the item tooltip on hover.</summary>
public sealed class UIBuy : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Item? item;
    public Image? itemImage;
    public TextLabel? itemCostText;
    private GameObject? _tooltip;

    public string CostText => itemCostText?.Text ?? "";

    protected override void Start() => _tooltip = GameObject.GetComponentInParent<ButtonCreator>()?.tooltipItem;

    /// <summary>Shows the item and its price; drawing nothing.</summary>
    public void UpdateItem(Item? shown)
    {
        item = shown;
        if (itemImage is not null)
        {
            itemImage.Sprite = shown is null ? null : new UiSpriteRef(shown.IconResourcePath, 64, 64);
            itemImage.Color = shown is null ? DwarfPortrait.Transparent : Color.White;
        }
        if (shown is not null)
            ChangeItemCostText("<color=yellow>" + (ItemHelpers.Instance?.GetItemTotalCost(shown) ?? shown.cost).ToString(CultureInfo.InvariantCulture) + "</color>");
    }

    public void ChangeItemCostText(string text)
    {
        if (itemCostText is not null)
            itemCostText.Text = text;
    }

    public void CheckHover()
    {
        if (GameObject.ActiveInHierarchy && PointerInside(GameObject))
            PopulateTooltip();
    }

    public void PopulateTooltip()
    {
        if (item is not null)
            _tooltip?.SetActive(true);
    }

    public void HideTooltip() => _tooltip?.SetActive(false);

    public void OnPointerEnter(PointerEventData eventData) => PopulateTooltip();

    public void OnPointerExit(PointerEventData eventData) => HideTooltip();

    protected override void OnDisable() => HideTooltip();

    /// <summary>Whether the mouse lies inside the object's rectangle, the low edges included and the high ones not.</summary>
    internal static bool PointerInside(GameObject face)
    {
        if (face.GetComponent<RectTransform>() is not { } rect)
            return false;
        var corners = rect.GetWorldCorners();
        var mouse = Engine.Input.Input.MousePosition;
        return mouse.X >= corners[0].X && mouse.X < corners[2].X && mouse.Y >= corners[0].Y && mouse.Y < corners[2].Y;
    }
}
