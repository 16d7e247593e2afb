using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>The guide's battle-effects tab: each status effect with its description, the numbers of those that have them filled in; rebuilt each time it shows.</summary>
public sealed class GuideBattleEffectsPanel : Behaviour
{
    public TextLabel? battleEffectsText;

    private Dictionary<string, string> _localizedStrings = [];

    protected override void Awake() => _localizedStrings = LocalizedStats(key => key.Localized());

    protected override void OnEnable()
    {
        if (battleEffectsText is not null)
            battleEffectsText.Text = BuildText(key => key.Localized(), _localizedStrings);
    }

    /// <summary>The stat names the formulas name, in the language in use.</summary>
    public static Dictionary<string, string> LocalizedStats(Func<TextKey, string> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        return new(StringComparer.Ordinal)
        {
            ["Intelligence"] = localize(ClassesAndStatsTexts.Key("Intelligence")),
            ["Wisdom"] = localize(ClassesAndStatsTexts.Key("Wisdom")),
            ["Dexterity"] = localize(ClassesAndStatsTexts.Key("Dexterity")),
        };
    }

    public List<string> GetLocalizedDamageAndFormula(string statusEffect) => GetLocalizedDamageAndFormula(statusEffect, _localizedStrings);

    /// <summary>The numbers an effect's description is filled with: none for an effect whose description has no placeholders.</summary>
    public static List<string> GetLocalizedDamageAndFormula(string statusEffect, IReadOnlyDictionary<string, string> stats)
    {
        ArgumentNullException.ThrowIfNull(stats);
        return statusEffect switch
        {
            "Burning" => ["<color=#fadd8cff>[" + stats.GetValueOrDefault("Intelligence", "") + " * 0.1]</color>", "0.5"],
            "Poisoned" => ["<color=#fadd8cff>[" + stats.GetValueOrDefault("Dexterity", "") + " * 0.1]</color>", "1", "5"],
            "Chilled" => ["10", "5"],
            "Feared" => ["5", "6"],
            _ => [],
        };
    }

    public static string BuildText(Func<TextKey, string> localize, IReadOnlyDictionary<string, string> stats)
    {
        ArgumentNullException.ThrowIfNull(localize);
        var text = new StringBuilder();
        text.Append(localize(MainMenuTexts.GuideBattleEffectsText)).Append("\n\n");
        foreach (string effect in DwarfHelpers.ALL_STATUS_EFFECTS)
        {
            text.Append("<color=#bd94ffff>").Append(localize(ClassesAndStatsTexts.Key(effect))).Append(":</color> ");
            string description = localize(ClassesAndStatsTexts.Key(effect + " description")) + "\n";
            var arguments = GetLocalizedDamageAndFormula(effect, stats);
            text.Append(arguments.Count is >= 1 and <= 3 ? FormatOrAsItStands(description, arguments) : description);
        }
        return text.ToString();
    }

    // A translation whose placeholders do not match shows unfilled rather than breaking the tab.
    private static string FormatOrAsItStands(string description, List<string> arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, description, [.. arguments]);
        }
        catch (FormatException)
        {
            return description;
        }
    }
}
