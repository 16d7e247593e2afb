using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// Beside the anvil in upgrade mode: the modifiers the next upgrade of the item can bring in the biome,
/// the mythic ones at a mythic item's first step, the item's own at a mythic's later steps.
/// </summary>
public sealed class UpgradeInfoPanel : Behaviour
{
    public TextLabel? infoText;

    /// <summary>Fills and shows the list; hides the panel for an artifact or where nothing can be obtained.</summary>
    public void CreateInfoText(MainManager.Biome biome, Item? item)
    {
        string? text = BuildInfoText(biome, item);
        if (text is null)
        {
            GameObject.SetActive(false);
            return;
        }
        infoText?.Text = text;
        GameObject.SetActive(true);
    }

    /// <summary>The list's text, or none when the panel stays hidden.</summary>
    public static string? BuildInfoText(MainManager.Biome biome, Item? item)
    {
        if (item is null || item.type == "Artifact")
            return null;
        string biomeName = BattlePreparationTexts.Key(EnumNames<MainManager.Biome>.Name(biome)).LocalizedOrKey();
        string header = "<color=#b0b0b0ff>" + BattlePreparationTexts.ObtainableModifiers.LocalizedOrKey() + "\n";
        List<string> lines;
        if (item.rarity == "mythic" && item.forgeLevel == 0)
        {
            var options = ItemHelpers.Instance.GetAllForgeMythicOptionsForBiome(item, biome);
            if (options.Count == 0)
                return null;
            header += biomeName + " - " + ItemsTexts.Mythic.LocalizedOrKey() + "</color>\n";
            lines = [.. options.Select(option => ButtonCreator.Format(ClassesAndStatsTexts.Key(option.Key + "Forge").LocalizedOrKey(), option.Value) + WeaponNote(option.Key))];
        }
        else if (item.forgeLevel > 0)
        {
            if (item.statModifiers is not { Count: > 0 } own)
                return null;
            header += ItemsTexts.Mythic.LocalizedOrKey() + "</color>\n";
            lines = [.. own.Keys.Select(key => ClassesAndStatsTexts.Key(key).LocalizedOrKey())];
        }
        else
        {
            if (ItemHelpers.statModifierOptionsForBiome.GetValueOrDefault(biome) is not { Count: > 0 } options)
                return null;
            header += biomeName + "</color>\n";
            lines = [.. options.Select(key => ClassesAndStatsTexts.Key(key).LocalizedOrKey())];
        }
        return header + string.Join("\n", lines);
    }

    // The options only some items take say which.
    private static string WeaponNote(string key) => key switch
    {
        "blockChance" => " (" + ItemsTexts.Shields.LocalizedOrKey() + ")",
        "chanceToBleed" => " (" + ItemsTexts.MeleeWeapons.LocalizedOrKey() + ")",
        "rangeIncrease" => " (" + ItemsTexts.RangedWeapons.LocalizedOrKey() + ")",
        _ => "",
    };
}
