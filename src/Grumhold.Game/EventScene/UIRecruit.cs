/*
 * Keeps a recruit, its portrait images and its price in step: UpdateDwarf stores the recruit,
 * recolours the images gathered in Awake and derives the price through CalculateRecruitCosts.
 * GetRecruitCost then returns that stored number, while CostText reads back the label. The tooltip
 * object belongs to the parent ButtonCreator and is looked up in Start, so showing or hiding it
 * before then does nothing. Pointer events and CheckHover both lead to PopulateTooltip, which
 * needs a recruit to be set.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The recruit card's face: the recruit's portrait, its price, and the dwarf tooltip on hover.</summary>
public sealed class UIRecruit : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public Dwarf? dwarf;
    public int id;
    public Color renderColor = Color.White;
    public TextLabel? recruitCostText;
    public readonly List<Image> spriteImages = [];
    private int _recruitCost;
    private GameObject? _tooltip;

    public string CostText => recruitCostText?.Text ?? "";

    protected override void Awake()
    {
        spriteImages.Clear();
        spriteImages.AddRange(GameObject.GetComponentsInChildren<Image>(true));
        renderColor = Color.White;
        recruitCostText ??= GameObject.GetComponentInChildren<TextLabel>(true);
        // The face wakes blank: this also resets the dwarf field, so a recruit has to be given
        // after Awake to stay shown.
        UpdateDwarf(null, false);
    }

    protected override void Start() => _tooltip = GameObject.GetComponentInParent<ButtonCreator>()?.tooltipDwarf;

    /// <summary>Shows a recruit and sets its price: 0 and "free" when <paramref name="isFree"/>.</summary>
    public void UpdateDwarf(Dwarf? shown, bool isFree)
    {
        dwarf = shown;
        foreach (var image in spriteImages)
        {
            if (shown is null)
            {
                image.Color = DwarfPortrait.Transparent;
                continue;
            }
            // Clearing the face made every image transparent, the price's own image included.
            // Where Refresh returns false, that image is found by its object name and made visible
            // again here.
            if (!DwarfPortrait.Refresh(image, shown, renderColor) && image.GameObject.Name.Contains("RecruitCost", StringComparison.Ordinal))
                image.Color = Color.White;
        }
        // Clearing stops here, so the stored price and the label keep their last values.
        if (shown is null)
            return;
        _recruitCost = isFree ? 0 : CalculateRecruitCosts(shown);
        if (recruitCostText is not null)
            recruitCostText.Text = isFree ? BattlePreparationTexts.Free.LocalizedOrKey() : "<color=yellow>" + _recruitCost.ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    public int GetRecruitCost() => _recruitCost;

    /// <summary>
    /// A recruit's price: ten gold per point of its own stats above a recruit's floor, plus its gear's
    /// prices, plus 1000 for a trait.
    /// </summary>
    public static int CalculateRecruitCosts(Dwarf dwarf)
    {
        // Example: Stamina 14, Weight 100, Speed 7 and another stat at 3 give 4 + 2 + 2 + 3 = 11,
        // so 110 gold before gear. Weight divides in whole numbers, so 80 to 89 adds nothing, and
        // a stat below its floor lowers the sum.
        long value = 0;
        foreach (var (stat, points) in dwarf.stats)
        {
            value += stat switch
            {
                MainStat.Stamina => points - 10,
                MainStat.Weight => points / 10 - 8,
                MainStat.Speed => points - 5,
                _ => points,
            };
        }
        value *= 10;
        foreach (string slot in (string[])[SlotKey.WeaponMainhand, SlotKey.WeaponOffhand, SlotKey.Helmet, SlotKey.Shoulders, SlotKey.Shield])
        {
            if (dwarf.items.GetValueOrDefault(slot) is { } item)
                value += ItemHelpers.Instance.GetItemTotalCost(item);
        }
        if (dwarf.items.GetValueOrDefault(SlotKey.Passive) is not null)
            value += 1000;
        return GameMath.ClampToInt(value);
    }

    /// <summary>
    /// Tests the pointer's position directly, so the tooltip can appear without an enter event,
    /// under touch too.
    /// </summary>
    public void CheckHover()
    {
        if (GameObject.ActiveInHierarchy && UIBuy.PointerInside(GameObject))
            PopulateTooltip();
    }

    public void PopulateTooltip()
    {
        if (dwarf is null)
            return;
        if (_tooltip?.GetComponent<Inventory.TooltipDwarf>() is { } panel)
            panel.GenerateTooltip(dwarf, isRecruit: true, activateTooltip: true);
        else
            _tooltip?.SetActive(true);
    }

    public void HideTooltip() => _tooltip?.SetActive(false);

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

    /// <summary>
    /// Under touch the pointer exit leaves the tooltip open, so switching the face off has to hide
    /// it.
    /// </summary>
    protected override void OnDisable() => HideTooltip();
}
