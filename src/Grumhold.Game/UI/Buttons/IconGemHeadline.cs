/*
 * Shows the biome that was current when the gem woke: Awake picks the picture, and the tooltip and
 * popout use the same stored biome. The hover timer in IconButton ends in ShowTooltip, which
 * rebuilds the body before the base class writes it to the label. BuildTooltip is static and reads
 * shop tier, level and forge state at the moment of the call, so its text can change while the
 * biome stays the same. Clicks and the hotkey both reach SymbolClicked, which toggles the popout.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.UI;

/// <summary>
/// The gem of the current biome in a screen's header: its tooltip lists what the biome offers, and a
/// click opens or closes the obtainable-items popout.
/// </summary>
public sealed class IconGemHeadline : IconButton
{
    public const string Table = "Battle Preparation";

    public ObtainableItemsPopout? obtainableItemsPopout;

    /// <summary>
    /// Read once in Awake, so a later change of currentBiome does not reach this gem.
    /// </summary>
    private MainManager.Biome _biome;
    private Image? _imageGem;

    public MainManager.Biome Biome => _biome;

    protected override void Awake()
    {
        base.Awake();
        _imageGem = GameObject.GetComponent<Image>();
        _biome = MainManager.Require().currentBiome;
        int index = SpriteSheets.CardGems.IndexOf(EnumNames<MainManager.Biome>.Name(_biome));
        // Basic, or a biome with no entry in the sheet, keeps the picture the Image already has.
        if (_imageGem is not null && _biome != MainManager.Biome.Basic && index >= 0)
            _imageGem.Sprite = SpriteSheets.CardGems.Entry(index);
    }

    public override void ShowTooltip()
    {
        // Must run before the base call, which gives up on an empty body and otherwise copies
        // _tooltipText to the label. The body built at start-up may predate a new shop tier, level
        // or forge unlock.
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void SymbolClicked()
    {
        if (obtainableItemsPopout is not { } popout)
            return;
        if (popout.GameObject.ActiveSelf)
        {
            if (popout.GameObject.GetComponent<ObjectFadeInOutAnimations>() is { } fade)
                fade.PanelFadeOut();
            else
                popout.GameObject.SetActive(false);
            return;
        }
        // Nothing here activates the popout, so opening it rests on this call. The tier is the one
        // at the click.
        popout.UpdateObtainableItems(_biome, MainManager.Require().shopTier);
    }

    protected override void CreateTooltipText() => _tooltipText = BuildTooltip(_biome);

    /// <summary>The biome's name in its colour, its items (the basic ones everywhere when it has none), artifacts, and once the forge is open its modifiers.</summary>
    public static string BuildTooltip(MainManager.Biome biome)
    {
        string biomeName = BattlePreparationTexts.Key(EnumNames<MainManager.Biome>.Name(biome)).LocalizedOrKey();
        var main = MainManager.Instance;
        var helpers = ItemHelpers.Instance;
        var text = new StringBuilder();
        // A biome without a colour of its own is written in white, FFFFFFFF.
        text.Append("<align=center><size=120%><line-height=80%>").Append("<color=#").Append(Hex(DwarfDatabase.BiomeColors.GetValueOrDefault(biome, Color.White)))
            .Append('>').Append(biomeName).Append("</line-height></color></align><size=80%>\n\n");
        text.Append("<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableItems.LocalizedOrKey());
        var items = helpers.GetAvailableItemListForBiome(main?.shopTier ?? 1, biome, false, true);
        string region = biomeName;
        // The region changes along with the list, so the heading does not credit the basic items
        // to this biome.
        if (items.Count == 0)
        {
            items = [.. ItemHelpers.basicItems];
            region = BattlePreparationTexts.Everywhere.LocalizedOrKey();
        }
        text.Append(" - ").Append(region).Append("</color>\n");
        text.AppendJoin(", ", items.Select(item => ItemsTexts.Key(item).LocalizedOrKey()));
        var artifacts = ArtifactDatabase.Instance.GetAvailableArtifactListForBiome(main?.level ?? 0, biome, false);
        // The line break comes with the first artifact, so two give "\nA, B" and none leaves no
        // empty line.
        for (int i = 0; i < artifacts.Count; i++)
            text.Append(i == 0 ? "\n" : ", ").Append(ArtifactsTexts.Key(artifacts[i]).LocalizedOrKey());
        if (!HallTable.Forge.IsUnlocked)
            return text.ToString();
        text.Append("\n\n<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableModifiers.LocalizedOrKey()).Append(" - ").Append(biomeName).Append("</color>\n");
        if (ItemHelpers.statModifierOptionsForBiome.TryGetValue(biome, out var modifiers))
            text.AppendJoin(", ", modifiers.Select(m => ClassesAndStatsTexts.Key(m).LocalizedOrKey()));
        var mythic = helpers.GetAllForgeMythicOptionsForBiome(null, biome);
        if (mythic.Count == 0)
            return text.ToString();
        text.Append("\n\n<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableModifiers.LocalizedOrKey()).Append(" - ").Append(biomeName).Append(" - ")
            .Append(ItemsTexts.Mythic.LocalizedOrKey()).Append("</color>\n");
        bool first = true;
        foreach (var (option, value) in mythic)
        {
            if (!first)
                text.Append(", ");
            first = false;
            // The text key is the option plus "Forge", as in "blockChanceForge", and the value
            // fills that text's {0}.
            text.Append(FormatFirst(ClassesAndStatsTexts.Key(option + "Forge").LocalizedOrKey(), value));
            // Only these three options get a bracketed weapon kind after them; the rest are listed
            // bare.
            string? weapon = option switch
            {
                "blockChance" => "shields",
                "chanceToBleed" => "melee weapons",
                "rangeIncrease" => "ranged weapons",
                _ => null,
            };
            if (weapon is not null)
                text.Append(" (").Append(ItemsTexts.Key(weapon).LocalizedOrKey()).Append(')');
        }
        return text.ToString();
    }

    // A text with a broken placeholder shows as it stands rather than stopping the tooltip.
    private static string FormatFirst(string format, int value)
    {
        try
        {
            // With a single argument, a text holding "{1}" or an unclosed brace throws and is
            // returned raw below; one without placeholders passes through unchanged.
            return string.Format(CultureInfo.InvariantCulture, format, value);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    /// <summary>
    /// Eight digits in RGBA order: 0.5 becomes 127.5, rounds to 128 and prints as 80. Without the
    /// clamp, a channel of 1.2 would give 306 and a third digit.
    /// </summary>
    private static string Hex(Color c) =>
        string.Concat(new[] { c.R, c.G, c.B, c.A }.Select(v => ((int)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f)).ToString("X2", CultureInfo.InvariantCulture)));
}
