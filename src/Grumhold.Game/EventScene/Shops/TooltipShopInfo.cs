/*
 * Joins localized labels into rich text for three shop explanations and passes each to the
 * inherited Show. The labels are cached when the panel is made ready, so each public method calls
 * EnsureReady before reading them. Only the upgrade text also depends on the run, through the
 * current shop tier.
 */
using System.Text;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>The shop panel's tooltip: what the upgrade and the retreat refill do, and what the advanced shop is.</summary>
public sealed class TooltipShopInfo : EventTooltipPanel
{
    private static readonly TextKey[] Keys =
    [
        BattlePreparationTexts.UpgradeItem, BattlePreparationTexts.UpgradeInfo, BattlePreparationTexts.RetreatItem, BattlePreparationTexts.RetreatInfo,
        BattlePreparationTexts.AdvancedShopInfo, BattlePreparationTexts.Unlocks,
    ];

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    protected override void OnAwake()
    {
        foreach (var key in Keys)
            _localizedStrings[key.Key] = key.LocalizedOrKey();
    }

    public void ShowUpgradeInfo()
    {
        EnsureReady();
        var text = new StringBuilder();
        text.Append("<align=center><size=125%>").Append(L("upgrade item")).Append("</size>\n\n<align=left>").Append(L("upgrade info"));
        // Worked out on each call, unlike the cached labels: at tier 3 it holds the titles tier 4
        // adds.
        var added = ShopTierRules.NewItemsOfNextTier(MainManager.Require().shopTier);
        // With no new titles the heading is dropped too.
        if (added.Count > 0)
        {
            text.Append("\n\n").Append(L("unlocks")).Append(":\n<color=green><indent=20>");
            foreach (var title in added)
                text.Append(ItemsTexts.Key(title).LocalizedOrKey()).Append('\n');
            text.Append("</color>");
        }
        Show("", text.ToString(), null);
    }

    public void ShowRetreatInfo()
    {
        EnsureReady();
        Show("", "<align=center><size=125%>" + L("retreat item") + "</size>\n\n<align=left>" + L("retreat info"), null);
    }

    public void ShowAdvancedShopInfo()
    {
        EnsureReady();
        Show("", L("advanced shop info"), null);
    }

    /// <summary>
    /// A key that matches no cached entry is returned as is, so a mistyped literal shows as raw
    /// text instead of throwing.
    /// </summary>
    private string L(string key) => _localizedStrings.TryGetValue(key, out var text) ? text : key;
}
