using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>Prices, payments and refunds of the circle, the runes' trade, saving, and the downgrade mode.</summary>
public sealed partial class RuneCircle
{
    /// <summary>The price base of a slot level by tier: 5, 10 or 20.</summary>
    public static int SlotBase(int tier) => tier switch
    {
        1 => 5,
        2 => 10,
        _ => 20,
    };

    /// <summary>The n-th arm point of the circle costs n, whichever arm gets it.</summary>
    public int GetRuneArmUpgradeCost()
    {
        int points = 0;
        foreach (var arm in _runeArms)
            points += arm.GetInvestedPoints();
        return points + 1;
    }

    public int GetRuneSlotUpgradeCost(int tier, int upgrades) => SlotBase(tier) * (upgrades + 1);

    public int GetAdvancedProfessionUpgradeCost() => AdvancedProfessionCost;

    /// <summary>
    /// Whether the points and gems together afford the price; when <paramref name="deductCost"/>, pays
    /// it: points first, and the shortfall in gems, which buy that many points for good.
    /// </summary>
    public bool BuyRuneCircleUpgrade(int cost, bool deductCost)
    {
        var circle = Circle;
        if (circle.availableRunePoints + circle.gems < cost)
            return false;
        if (!deductCost)
            return true;
        circle.availableRunePoints -= cost;
        circle.investedRunePoints += cost;
        if (circle.availableRunePoints < 0)
        {
            int shortfall = -circle.availableRunePoints;
            circle.gems -= shortfall;
            circle.totalRunePoints += shortfall;
            circle.availableRunePoints = 0;
        }
        UpdateUI();
        LoadoutVisibility.CheckVisibility(loadoutVisibilityButton);
        return true;
    }

    /// <summary>Points back into the pool; never gems.</summary>
    public void ReturnRunePoints(int amount)
    {
        var circle = Circle;
        circle.availableRunePoints += amount;
        circle.investedRunePoints -= amount;
        UpdateUI();
    }

    /// <summary>Refunds the whole circle, whoever asks; nothing is saved and the placed runes stay.</summary>
    public void ResetAll()
    {
        var circle = Circle;
        int armPoints = 0;
        foreach (var arm in _runeArms)
            armPoints += arm.GetInvestedPoints();
        circle.availableRunePoints += armPoints * (armPoints + 1) / 2;
        foreach (var arm in _runeArms)
            arm.SetInvestedPoints(0);
        foreach (var node in _runeUpgradeButtons)
        {
            int level = node.GetInvestedPoints();
            circle.availableRunePoints += SlotBase(node.tier) * level * (level + 1) / 2;
            node.SetInvestedPoints(0);
        }
        foreach (var node in _classUpgradeButtons)
        {
            if (node.GetInvestedPoints() > 0)
                circle.availableRunePoints += AdvancedProfessionCost;
            node.SetInvestedPoints(0);
        }
        circle.investedRunePoints = 0;
        UpdateUI();
    }

    public static int GetRuneBuyCost(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        return rune.GetCost();
    }

    /// <summary>Pays the rune's price in gems, adds it to the owned runes and saves; the caller has checked the gems.</summary>
    public void BuyRune(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        Circle.gems -= rune.GetCost();
        Circle.inventoryRunes.Add(rune);
        UpdateUI();
        SaveRunes(-1);
    }

    /// <summary>Credits the rune's sale value; taking it from the owned runes is the cell's work.</summary>
    public void SellRune(Rune rune)
    {
        Circle.gems += GetRuneRefundValue(rune);
        UpdateUI();
    }

    public int GetRuneRefundValue(Rune rune) => RefundValue(rune);

    /// <summary>What a rune sells for: three quarters of its price, rounded down.</summary>
    public static int RefundValue(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        return (int)MathF.Floor(0.75f * rune.GetCost());
    }

    /// <summary>The hand cell on "SelectedRune"; without one the hand is <see cref="HandRune"/> alone.</summary>
    public UIRuneSlot? handCell;

    /// <summary>The rune in the hand.</summary>
    public Rune? HandRune
    {
        get => handCell is not null ? handCell.rune : _handRune;
        set
        {
            _handRune = value;
            if (handCell is not null && !ReferenceEquals(handCell.rune, value))
                handCell.UpdateItem(value);
        }
    }

    private Rune? _handRune;

    /// <summary>Sells the rune in the hand unless it is locked (true, nothing sold); false for an empty hand.</summary>
    public bool SellSelectedRune()
    {
        if (HandRune is not { } rune)
            return false;
        if (rune.locked)
            return true;
        if (handCell is not null)
            handCell.SellThisRune();
        else
        {
            SellRune(rune);
            Circle.inventoryRunes.Remove(rune);
        }
        HandRune = null;
        return true;
    }

    /// <summary>The sell button, whose mode this reads; without one the mode is off.</summary>
    public ButtonSellRunes? sellButton;

    /// <summary>Whether the sell mode is on: a left click on an inventory cell then sells its rune.</summary>
    public bool IsSellingCursor() => sellButton?.isSellingCursor == true;

    /// <summary>Whether the account owns a rune of that title, tier, element and profession.</summary>
    public bool IsRuneUnlocked(Rune rune) => IsOwned(rune);

    /// <summary>Whether the account owns a rune of that title, tier, element and profession (none without a rune circle).</summary>
    public static bool IsOwned(Rune rune)
    {
        ArgumentNullException.ThrowIfNull(rune);
        return RuneCircleManager.Instance is { } manager && manager.inventoryRunes.Exists(owned => owned.title == rune.title && owned.tier == rune.tier
            && owned.damageType == rune.damageType && owned.profession == rune.profession);
    }

    /// <summary>Whether a unique rune of that title is placed in a slot other than <paramref name="checkID"/>.</summary>
    public bool CheckUnique(Rune rune, int checkID)
    {
        ArgumentNullException.ThrowIfNull(rune);
        if (!rune.isUnique)
            return false;
        foreach (var node in _runeUpgradeButtons)
        {
            if (node.id != checkID && node.runeSlot?.rune is { } placed && placed.title == rune.title)
                return true;
        }
        return false;
    }

    /// <summary>Writes the screen into the rune circle manager and saves it into the slot (the loaded one for 0 or less).</summary>
    public void SaveRunes(int slotID)
    {
        var circle = Circle;
        foreach (var node in _runeUpgradeButtons)
        {
            circle.investedRuneSlotPoints[node.id] = node.GetInvestedPoints();
            circle.activeRunes[node.id] = node.runeSlot?.rune;
        }
        foreach (var node in _classUpgradeButtons)
            circle.professionsUnlocked[node.profession] = node.GetInvestedPoints() > 0;
        foreach (var arm in _runeArms)
            circle.runeArmInvestments[arm.property] = arm.GetInvestedPoints();
        circle.UpdateClanStats();
        circle.SaveRuneCircle(slotID);
    }

    /// <summary>The refund mode for taps; it can only be on while refunds are allowed.</summary>
    public bool IsDowngrading
    {
        get => _isDowngrading;
        set
        {
            if (!canReset || _isDowngrading == value)
                return;
            _isDowngrading = value;
            OnDowngradeStateChanged?.Invoke();
        }
    }

    public void ToggleDowngrade()
    {
        if (!canReset)
            return;
        _isDowngrading = !_isDowngrading;
        OnDowngradeStateChanged?.Invoke();
    }

    public UiSpriteRef? GetSmallDownOrUpgradeIcon() => _isDowngrading ? downgradeSmall : upgradeSmall;

    public UiSpriteRef? GetLargeDownOrUpgradeIcon() => _isDowngrading ? downgradeLarge : upgradeLarge;

    /// <summary>
    /// The showcase: after ten seconds every arm point, slot level and profession lights one by one,
    /// ever faster, without paying. Nothing starts it in the game.
    /// </summary>
    public System.Collections.IEnumerator Showcase()
    {
        yield return new WaitForSeconds(10f);
        var arms = _runeArms.OrderBy(arm => arm.property).ToList();
        float wait = 0.2f;
        for (int i = 0; i < RuneBoard.MaxArmPoints; i++)
        {
            foreach (var arm in arms)
            {
                arm.UpgradeRuneArmShowcase();
                yield return new WaitForSeconds(wait);
                wait *= 0.98f;
            }
        }
        for (int i = 0; i < RuneBoard.MaxSlotLevel; i++)
        {
            foreach (var node in _runeUpgradeButtons)
            {
                node.UpgradeRuneShowcase();
                yield return new WaitForSeconds(wait);
                wait *= 0.98f;
            }
        }
        foreach (var node in _classUpgradeButtons)
            node.UpgradeRuneShowcase();
    }
}
