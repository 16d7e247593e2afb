using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UI;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The biome gem on a modifier card: its tooltip names the forge card and the biome in the biome's
/// colour and lists the modifiers the biome offers; a click chooses its card.
/// </summary>
public sealed class IconGemForge : IconButton
{
    private ModifierCard? _modifierCard;
    private MainManager.Biome _biome;
    private string _modifierOptionString = "";

    protected override void Awake()
    {
        base.Awake();
        _modifierCard = GameObject.GetComponentInParent<ModifierCard>();
        Navigation = new Navigation { Mode = NavigationMode.None };
        hoverActivationTime = 0.5f;
        TakeBiome();
    }

    // The card panel reopens in whatever biome the run is in by then.
    protected override void OnEnable()
    {
        base.OnEnable();
        TakeBiome();
    }

    private void TakeBiome()
    {
        _biome = MainManager.Require().currentBiome;
        _modifierOptionString = string.Join(", ", (ItemHelpers.statModifierOptionsForBiome.GetValueOrDefault(_biome) ?? [])
            .Select(option => ClassesAndStatsTexts.Key(option).LocalizedOrKey()));
    }

    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void CreateTooltipText() => _tooltipText = BuildTooltip(_biome, _modifierOptionString);

    /// <summary>The gem's text for a biome and its options' names.</summary>
    public static string BuildTooltip(MainManager.Biome biome, string modifierOptions)
    {
        var c = DwarfDatabase.BiomeColors.GetValueOrDefault(biome, Color.White);
        var text = new StringBuilder();
        text.Append("<align=center><size=120%><line-height=80%><color=#").Append(Hex(c.R)).Append(Hex(c.G)).Append(Hex(c.B)).Append(Hex(c.A)).Append('>')
            .Append(BattlePreparationTexts.ForgeCard.LocalizedOrKey()).Append("</size>\n")
            .Append(BattlePreparationTexts.Key(EnumNames<MainManager.Biome>.Name(biome)).LocalizedOrKey())
            .Append("</line-height></color></align><size=80%>\n\n").Append(modifierOptions);
        return text.ToString();
    }

    protected override void SymbolClicked() => _modifierCard?.ChooseModifier(false);

    private static string Hex(float channel) => ((int)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f)).ToString("x2", CultureInfo.InvariantCulture);
}
