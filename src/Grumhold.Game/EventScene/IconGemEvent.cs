/*
 * Composes the gem's tooltip from the card it sits on and passes presses on to that card. Awake
 * looks up the card's ButtonCreator, which supplies deck and biome, and its EventButton, which
 * carries out the actions. ShowTooltip rebuilds the text through CreateTooltipText and
 * BuildTooltip before the base class shows it. BuildTooltip is static and reads the run's shop
 * tier and level itself, so the same deck and biome can give different text later in a run.
 */
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The biome gem on every card: its tooltip names the card's deck and biome and lists what can be
/// found there (items, artifacts, forge modifiers); a click opens the list of obtainable items, and its
/// hotkey takes the card as a click on the card would.
/// </summary>
public sealed class IconGemEvent : EventIconButton
{
    private ButtonCreator? _buttonCreator;
    private EventButton? _eventButton;

    protected override void Awake()
    {
        base.Awake();
        _buttonCreator = GameObject.GetComponentInParent<ButtonCreator>();
        _eventButton = GameObject.GetComponentInParent<EventButton>();
        Navigation = new Navigation { Mode = NavigationMode.None };
    }

    /// <summary>
    /// On a gamepad the press ends here, with neither popup nor tooltip.
    /// </summary>
    protected override void SymbolClicked()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            return;
        _eventButton?.OpenObtainableItemsPopup();
        // Until the list of obtainable items has its window, the gem's own text answers the click.
        ShowTooltip();
    }

    /// <summary>The gem's hotkey takes the card.</summary>
    public void HotkeyPressed()
    {
        if (MapIsOnTop)
            _eventButton?.PerformAction(EventButton.UserIntention.SelectCard);
    }

    public override void ShowTooltip()
    {
        // The text has to be rebuilt before the base call, or the tooltip would show the lists of
        // an earlier tier or level.
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void CreateTooltipText()
    {
        // Without a ButtonCreator among the parents the previous text stays as it is.
        if (_buttonCreator is null)
            return;
        _tooltipText = BuildTooltip(_buttonCreator.cardType, _buttonCreator.biome);
    }

    /// <summary>The gem's text for a card of that deck and biome.</summary>
    public static string BuildTooltip(ButtonCreator.CardType cardType, MainManager.Biome biome)
    {
        var main = MainManager.Require();
        // The indexer requires a colour for the biome; a missing entry throws instead of falling
        // back to a default.
        var c = DwarfDatabase.BiomeColors[biome];
        string colour = Hex(c.R) + Hex(c.G) + Hex(c.B) + Hex(c.A);
        string biomeName = EnumNames<MainManager.Biome>.Name(biome);
        var text = new StringBuilder();
        text.Append("<align=center><size=120%><line-height=80%><color=#").Append(colour).Append('>')
            .Append((cardType switch
            {
                ButtonCreator.CardType.Battle => BattlePreparationTexts.BattleCard,
                ButtonCreator.CardType.Item => BattlePreparationTexts.ItemCard,
                _ => BattlePreparationTexts.RecruitCard,
            }).LocalizedOrKey());
        if (biome != MainManager.Biome.Basic)
            text.Append("</size>\n").Append(BattlePreparationTexts.Key(biomeName).LocalizedOrKey());
        text.Append("</line-height></color>");
        text.Append(MainManager.ShowStandaloneTooltip
            ? "\n<size=80%><color=#fadd8cff>" + BattlePreparationTexts.CardDetailsInfo.LocalizedOrKey() + "</color></align>\n\n"
            : "\n\n");

        var helpers = ItemHelpers.Instance;
        var items = helpers.GetAvailableItemListForBiome(main.shopTier, biome, false, true);
        string listName = biomeName;
        // A biome that yields nothing at this tier shows the basic items instead. The list name
        // changes with them, so the heading names the place the items really come from.
        if (items.Count == 0)
        {
            // The spread makes a new list, so the shared basicItems is not the one handed on.
            items = [.. ItemHelpers.basicItems];
            listName = "Everywhere";
        }
        text.Append("<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableItems.LocalizedOrKey()).Append(" - ")
            .Append(BattlePreparationTexts.Key(listName).LocalizedOrKey()).Append("</color>\n");
        text.Append(string.Join(", ", items.Select(title => ItemsTexts.Key(title).LocalizedOrKey())));
        // Artifacts depend on the level, not on the shop tier. They start on a line of their own
        // under the items, and an empty list adds nothing, not even the line break.
        var artifacts = ArtifactDatabase.Instance.GetAvailableArtifactListForBiome(main.level, biome, false);
        for (int i = 0; i < artifacts.Count; i++)
            text.Append(i == 0 ? "\n" : ", ").Append(ArtifactsTexts.Key(artifacts[i]).LocalizedOrKey());

        // The pattern rejects both a biome without an entry (null) and an empty list, so the
        // heading never stands above nothing.
        if (HallTable.Forge.IsUnlocked && ItemHelpers.statModifierOptionsForBiome.GetValueOrDefault(biome) is { Count: > 0 } modifiers)
        {
            text.Append("\n\n<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableModifiers.LocalizedOrKey()).Append(" - ")
                .Append(BattlePreparationTexts.Key(biomeName).LocalizedOrKey()).Append("</color>\n")
                .Append(string.Join(", ", modifiers.Select(stat => ClassesAndStatsTexts.Key(stat).LocalizedOrKey())));
        }
        // Unlike the modifiers above, this section does not ask whether the forge is unlocked;
        // only an empty result leaves it out.
        var mythic = helpers.GetAllForgeMythicOptionsForBiome(null, biome);
        if (mythic.Count > 0)
        {
            text.Append("\n\n<color=#b0b0b0ff>").Append(BattlePreparationTexts.ObtainableModifiers.LocalizedOrKey()).Append(" - ")
                .Append(BattlePreparationTexts.Key(biomeName).LocalizedOrKey())
                .Append(" - ").Append(ItemsTexts.Mythic.LocalizedOrKey()).Append("</color>\n");
            // The stat's key plus "Forge" finds the wording, and the option's value fills its
            // placeholder. Three stats also name the gear they belong to: "blockChance" looks up
            // "blockChanceForge" and adds the word for shields in brackets.
            text.Append(string.Join(", ", mythic.Select(option => ButtonCreator.Format(ClassesAndStatsTexts.Key(option.Key + "Forge").LocalizedOrKey(), option.Value)
                + option.Key switch
                {
                    "blockChance" => " (" + ItemsTexts.Shields.LocalizedOrKey() + ")",
                    "chanceToBleed" => " (" + ItemsTexts.MeleeWeapons.LocalizedOrKey() + ")",
                    "rangeIncrease" => " (" + ItemsTexts.RangedWeapons.LocalizedOrKey() + ")",
                    _ => "",
                })));
        }
        return text.ToString();
    }

    /// <summary>
    /// Clamping first keeps the result within two digits, and "x2" pads small values, so four
    /// channels make eight digits. For example 0.5 gives 127.5, rounded to 128, written "80".
    /// </summary>
    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);
}
