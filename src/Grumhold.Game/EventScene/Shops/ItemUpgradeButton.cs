using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The item deck's shop-tier icon: a click (or its hotkey) buys the next tier and rerolls the item deck
/// for free at the new tier; its tooltip names the price, the titles the next tier unlocks and how the
/// odds change.
/// </summary>
public sealed class ItemUpgradeButton : EventIconButton
{
    /// <summary>The caption's key in the event map's table; the tooltip repeats the caption.</summary>
    public const string CaptionKey = TooltipInfoEventScene.UpgradeCaptionKey;

    public UIManagerEventScene? uIManager;
    public RerollButton? rerollButton;
    public TextLabel? upgradeCostText;

    /// <summary>The key binding that buys a tier; none is bound unless the player binds one.</summary>
    public string symbolName = "ShopUpgradeKey";

    private int _upgradeCost;

    public int UpgradeCost => _upgradeCost;

    protected override void Start()
    {
        UpdateCostText();
        base.Start();
    }

    protected override void Update()
    {
        base.Update();
        if (MapIsOnTop && !MainManager.Require().userIsTyping && SaveDataManager.Require().playerSettings.keybindings is { } keys
            && keys.TryGetValue(symbolName, out var key) && key != KeyCode.None && Input.GetKeyDown(key))
            HotkeyPressed();
    }

    protected override void SymbolClicked()
    {
        if (!TryUpgrade())
            return;
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            ShowTooltip();
    }

    /// <summary>The hotkey buys like a click but leaves the tooltip closed.</summary>
    public void HotkeyPressed()
    {
        if (MapIsOnTop)
            TryUpgrade();
    }

    /// <summary>Shows the tooltip at once (the hover areas bound to it call this).</summary>
    public void DisplayTooltip() => ShowTooltip();

    private bool TryUpgrade()
    {
        if (!MainManager.Require().ReduceGold(GetNextShopTierCost()))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_NOT_ENOUGH_GOLD", GameObject);
            return false;
        }
        UpgradeShop();
        return true;
    }

    /// <summary>The tier rises, the header follows, and the item deck rolls anew at the new tier without charge.</summary>
    public void UpgradeShop()
    {
        var main = MainManager.Require();
        ShopSounds.Buy();
        main.shopTier = GameMath.SaturatingAdd(main.shopTier, 1);
        ShopSounds.ReportShopTier(main.shopTier);
        UpdateCostText();
        ShopSounds.RefreshMap(uIManager);
        rerollButton?.ReduceGoldAndReroll(0);
    }

    public void UpdateCostText()
    {
        _upgradeCost = GetNextShopTierCost();
        if (upgradeCostText is not null)
            upgradeCostText.Text = UIHelpers.NumberToDisplayString(_upgradeCost);
        CreateTooltipText();
    }

    protected override void CreateTooltipText() => _tooltipText = BuildTooltip(MainManager.Require().shopTier, _upgradeCost);

    /// <summary>The upgrade tooltip for a tier and the price shown.</summary>
    public static string BuildTooltip(int shopTier, int upgradeCost)
    {
        var text = new StringBuilder();
        text.Append("<align=center><size=125%>").Append(BattlePreparationTexts.ShopTier.LocalizedOrKey()).Append(": <color=#40c4ffff>")
            .Append(ShopTierRules.Number(shopTier)).Append("</color>\n")
            .Append(BattlePreparationTexts.Upgrade.LocalizedOrKey()).Append("</size>\n\n")
            .Append(ButtonCreator.Format(BattlePreparationTexts.GoldCost.LocalizedOrKey(), upgradeCost)).Append("</align><align=left>\n");
        var added = ShopTierRules.NewItemsOfNextTier(shopTier);
        if (added.Count > 0)
        {
            text.Append('\n').Append(BattlePreparationTexts.Unlocks.LocalizedOrKey()).Append(":\n<color=green><indent=20>");
            foreach (var title in added)
            {
                string biome = EnumNames<MainManager.Biome>.Name(ItemHelpers.Instance.CheckItemBiome(title));
                text.Append(ItemsTexts.Key(title).LocalizedOrKey()).Append(" (").Append(BattlePreparationTexts.Key(biome).LocalizedOrKey()).Append(")\n");
            }
            text.Append("</color>");
        }
        text.Append("</indent>\n").Append(GetRarityChances(shopTier));
        return text.ToString();
    }

    public static string GetRarityChances(int shopTier) => ShopTierRules.GetRarityChances(shopTier);

    public int GetNextShopTierCost() => ShopTierRules.GetNextShopTierCost(MainManager.Require().shopTier);
}
