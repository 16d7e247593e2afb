/*
 * Builds the forge's tooltip texts from localized patterns and shows them through one path: each
 * Generate method fills a pattern, then Show sets the label before it updates the layout and
 * activates the tooltip.
 */
using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>The forge's info tooltip: the mythril, combining, disassembly and reforge texts.</summary>
public sealed class TooltipInfoForge : TooltipBase
{
    /// <summary>
    /// The rarity string serves twice, as the key of the colour and as the key of the translated
    /// name.
    /// </summary>
    public static string ColouredRarity(string rarity) =>
        "<color=" + ItemHelpers.Instance.GetRarityColorHex(rarity) + ">" + ItemsTexts.Key(rarity).LocalizedOrKey() + "</color>";

    public void GenerateMythrilTooltip(string rarity) => Show(Format(BattlePreparationTexts.MythrilInfo, ColouredRarity(rarity)));

    public void GenerateMythrilUpgradeTooltip(string rarity)
    {
        // A mythic rarity gets the plain mythril text, with neither the upgrade text nor the
        // combining hint.
        if (rarity == "mythic")
        {
            GenerateMythrilTooltip(rarity);
            return;
        }
        // Any scheme other than gamepad or touch gets the default hint.
        var hint = MainManager.CurrentControlScheme switch
        {
            EControlScheme.Gamepad => ControllerTexts.MultiCombineInfo,
            EControlScheme.Touch => MobileTexts.MultiCombineInfo,
            _ => BattlePreparationTexts.MultiCombineInfo,
        };
        string text = Format(PadWording.Choose(BattlePreparationTexts.MythrilUpgradeInfo, SwitchTexts.MythrilUpgradeInfo), ColouredRarity(rarity));
        // The hint is appended after formatting, so braces in it would not be read as
        // placeholders.
        Show(text + "<size=80%><align=left><color=#fadd8cff>\n\n" + hint.LocalizedOrKey());
    }

    public void GenerateDisassembleTooltip(int mythrilAmount) => Show(Format(BattlePreparationTexts.DisassembleInfo, mythrilAmount));

    /// <summary>
    /// The pattern's {0} is the coloured rarity and {1} the chance as ChancePercent returns it.
    /// </summary>
    public void GenerateReforgeTooltip(string rarityHigh, float probability) =>
        Show(Format(BattlePreparationTexts.ReforgeInfo, ColouredRarity(rarityHigh), HammerButtonForge.ChancePercent(probability)));

    private static string Format(TextKey key, params object[] args) => string.Format(CultureInfo.InvariantCulture, key.LocalizedOrKey(), args);

    private void Show(string text)
    {
        tooltipText?.Text = text;
        UpdateLayoutAndActivate();
    }
}
