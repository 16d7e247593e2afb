using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The event map's plain info tooltip: the reroll button, the ambush mark, the shop-tier upgrade and the advanced shop.</summary>
public sealed class TooltipInfoEventScene : EventTooltipPanel
{
    /// <summary>The key of the shop panel's upgrade caption, shared by the caption and this tooltip.</summary>
    public const string UpgradeCaptionKey = "upgrade";

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    protected override void OnAwake()
    {
        foreach (var key in (TextKey[])[BattlePreparationTexts.AdvancedShopInfo, BattlePreparationTexts.Unlocks, BattlePreparationTexts.GoldCost, BattlePreparationTexts.AmbushInfo])
            _localizedStrings[key.Key] = key.LocalizedOrKey();
        _localizedStrings["reroll"] = BattlePreparationTexts.Reroll.LocalizedOrKey();
        _localizedStrings["upgrade"] = BattlePreparationTexts.Upgrade.LocalizedOrKey();
        _localizedStrings["reroll description"] = MainManager.CurrentControlScheme == EControlScheme.Gamepad
            ? SwitchTexts.RerollDescription.LocalizedOrKey()
            : BattlePreparationTexts.RerollDescription.LocalizedOrKey();
    }

    protected override void Start() => HideTooltip();

    public void ShowRerollInfo(int rerollCost) => Body(() =>
        "<align=center><size=125%>" + _localizedStrings["reroll"] + "\n\n" + ButtonCreator.Format(_localizedStrings["gold cost"], rerollCost)
        + "\n\n</size></align><align=left>" + _localizedStrings["reroll description"]);

    public void ShowAmbushInfo() => Body(() => _localizedStrings["AMBUSH_INFO"]);

    public void ShowAdvancedShopInfo() => Body(() => _localizedStrings["advanced shop info"]);

    /// <summary>The shop tier and the price of the next one; the items it unlocks join with the shop.</summary>
    public void ShowUpgradeItemInfo(int upgradeCost)
    {
        var main = MainManager.Require();
        Body(() => "<align=center><size=125%>" + BattlePreparationTexts.ShopTier.LocalizedOrKey() + ": <color=#40c4ffff>"
            + main.shopTier.ToString(System.Globalization.CultureInfo.InvariantCulture) + "</color>\n" + _localizedStrings["upgrade"] + "</size>\n\n"
            + ButtonCreator.Format(_localizedStrings["gold cost"], upgradeCost) + "</align><align=left>\n");
    }

    // The labels are looked up when the panel is first made ready, which may be this call.
    private void Body(Func<string> text)
    {
        EnsureReady();
        Show("", text(), null);
    }
}
