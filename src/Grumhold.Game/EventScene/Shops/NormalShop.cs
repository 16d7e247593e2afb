using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The item deck's shop panel: the shop tier with its rarity odds and the price of the next tier, and
/// the retreat charges with the price of a refill. Hovering the upgrade shows the next tier's odds.
/// </summary>
public sealed class NormalShop : Behaviour
{
    public TextLabel? titleText;
    public TextLabel? percentagesText1;
    public TextLabel? percentagesText2;
    public TextLabel? upgradeCostText;
    public TextLabel? retreatCostText;
    public TextLabel? shopButtonText;
    public UIManagerEventScene? uIManager;

    /// <summary>The bar whose horizontal scale shows the charges: five fill it.</summary>
    public Transform? retreatBar;

    protected override void Start()
    {
        UpdateInfo(MainManager.Require().shopTier);
        UpdateRetreatItem();
    }

    /// <summary>The title, the odds of <paramref name="shopTier"/>, and the price of the current tier's upgrade.</summary>
    public void UpdateInfo(int shopTier)
    {
        var shares = ShopTierRules.Shares(shopTier);
        SetText(titleText, BattlePreparationTexts.ShopTier.LocalizedOrKey() + ": <color=#40c4ffff>" + ShopTierRules.Number(shopTier) + "</color>");
        SetText(percentagesText1, ShopTierRules.OddsLine("normal", shares["normal"]) + ShopTierRules.OddsLine("good", shares["good"])
            + ShopTierRules.OddsLine("rare", shares["rare"]));
        SetText(percentagesText2, ShopTierRules.OddsLine("epic", shares["epic"]) + ShopTierRules.OddsLine("legendary", shares["legendary"])
            + ShopTierRules.OddsLine("mythic", shares["mythic"]));
        SetText(upgradeCostText, "<color=yellow>" + ShopTierRules.Number(GetNextShopTierCost()) + "</color>");
    }

    /// <summary>The bar and the refill price: one reroll's price for each charge missing.</summary>
    public void UpdateRetreatItem()
    {
        var main = MainManager.Require();
        int charges = main.retreatCharges;
        if (retreatBar is not null)
        {
            var scale = retreatBar.LocalScale;
            retreatBar.LocalScale = new Vector3(0.2f * charges, scale.Y, scale.Z);
        }
        SetText(retreatCostText, "<color=yellow>" + ShopTierRules.Number(RetreatRefillCost()) + "</color>");
    }

    /// <summary>What a refill costs now.</summary>
    public int RetreatRefillCost()
    {
        var main = MainManager.Require();
        return GameMath.ClampToInt((long)main.GetCurrentRerollCosts() * Math.Max(0, 5 - main.retreatCharges));
    }

    /// <summary>Buys the next tier; a short purse changes nothing.</summary>
    public void ShopUpgrade()
    {
        var main = MainManager.Require();
        if (!main.ReduceGold(GetNextShopTierCost()))
            return;
        ShopSounds.Buy();
        main.shopTier = GameMath.SaturatingAdd(main.shopTier, 1);
        ShopSounds.ReportShopTier(main.shopTier);
        UpdateInfo(main.shopTier);
        ShopSounds.RefreshMap(uIManager);
    }

    /// <summary>Fills the retreat charges to five; nothing is charged while they are full.</summary>
    public void BuyRetreat()
    {
        var main = MainManager.Require();
        int charges = main.retreatCharges;
        if (charges > 4)
        {
            Log.Info("Charges already full!");
            return;
        }
        Log.Info("Charges: " + ShopTierRules.Number(charges));
        if (!main.ReduceGold(RetreatRefillCost()))
            return;
        ShopSounds.Buy();
        main.IncreaseRetreatCharges(5);
        UpdateRetreatItem();
        ShopSounds.RefreshMap(uIManager);
        if (shopButtonText is not null)
            shopButtonText.Color = Color.White;
    }

    public void ShowUpgradePreview() => UpdateInfo(MainManager.Require().shopTier + 1);

    public void CloseUpgradePreview() => UpdateInfo(MainManager.Require().shopTier);

    public int GetNextShopTierCost() => ShopTierRules.GetNextShopTierCost(MainManager.Require().shopTier);

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
