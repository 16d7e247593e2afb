/*
 * Builds the rich text of short explanations and hands each to Apply as a body with a null title.
 * Fixed wording is gathered into one label set in OnCreated and read through L, while stat and tag
 * texts are looked up on each call because their keys come from the caller. Experience figures are
 * worked out afresh on each call.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>The small info tooltip: experience, stat and tag explanations, the beer's experience, selling.</summary>
public sealed class TooltipInfo : RichTooltip
{
    private TooltipLabels _localizedStrings = new();

    protected override void OnCreated()
    {
        _localizedStrings = Labels(BattlePreparationTexts.ExpNeeded, BattlePreparationTexts.NextBattleExp, BattlePreparationTexts.ComingSoon,
            BattlePreparationTexts.BeerExpDescription, BattlePreparationTexts.Hotkey, BattlePreparationTexts.HotkeyNotSet,
            BattlePreparationTexts.HotkeySetInfo);
        // The pad or standard wording is picked while the set is built, not at each look-up.
        _localizedStrings.Add(PadWording.Choose(BattlePreparationTexts.DetailsInfo, SwitchTexts.DetailsInfo),
            PadWording.Choose(BattlePreparationTexts.SellDescription, SwitchTexts.SellDescription),
            PadWording.Choose(BattlePreparationTexts.RetireDescription, SwitchTexts.RetireDescription));
    }

    private string L(string key)
    {
        // Must precede the look-up: the initial set is empty, and a key that was not added throws.
        EnsureReady();
        return _localizedStrings[key];
    }

    /// <summary>The experience still needed and, with a battle chosen, what it brings (red when short).</summary>
    public void GenerateExpTooltip(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        int needed = dwarf.GetExpForNextLevel() - dwarf.exp;
        var main = MainManager.Instance;
        string text = L("details info") + "\n" + L("exp needed") + ": <color=#40c4ffff>" + N(needed) + "</color>\n";
        if (main is { battleChosen: true })
        {
            // Rounded down before comparing, so with 120 needed a gain of 119.6 counts as 119 and
            // shows red, while exactly 120 shows green.
            int next = (int)Math.Floor(DwarfHelpers.Instance.GetExpMultiplier(dwarf) * main.GetNextBattleExp());
            text += L("next battle exp") + (next < needed ? ": <color=red>" : ": <color=green>") + N(next) + "</color>\n";
        }
        Apply(null, text);
    }

    /// <summary>
    /// The key is the stat's name plus a suffix, so "armor" looks up "armor description".
    /// </summary>
    public void GenerateStatInfoTooltip(string statString) => Apply(null, ClassesAndStatsTexts.Key(statString + " description").LocalizedOrKey());

    public void GenerateTagInfoTooltip(string tagString, string localizedTagWithFormulaInfo) =>
        Apply(null, "<align=center><color=yellow>" + ClassesAndStatsTexts.Key(tagString).LocalizedOrKey()
            + "</color></align><line-height=60%>\n\n</line-height>" + localizedTagWithFormulaInfo);

    public void ShowBeerExpTooltip() => Apply(null, L("beer exp description"));

    /// <summary>
    /// A null or empty hotkey shows the not-set label in its place.
    /// </summary>
    public void ShowSellInfo(string hotkeyString) =>
        Apply(null, L("sell description") + "\n" + L("retire description") + "\n\n<size=80%><color=#fadd8cff>" + L("HOTKEY") + ": "
            + (string.IsNullOrEmpty(hotkeyString) ? L("HOTKEY_NOT_SET") : hotkeyString) + " " + L("HOTKEY_SET_INFO") + "</color>");

    public void ShowComingSoonTooltip() => Apply(null, L("coming soon"));
}
