/*
 * Fills the stats label with a single rich-text string. OnEnable passes BuildText a lookup that
 * localizes at that moment, and BuildText asks it for the headings, names and descriptions,
 * keeping nothing between calls. Which stats appear, and in what order, comes from
 * DwarfDatabase.AttributesToShort and DwarfHelpers.SECONDARY_STATS_WITH_DESCRIPTION.
 */
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>The guide's stats tab: every main stat with its short name, then every secondary stat that has a description; rebuilt each time it shows, so it follows the language.</summary>
public sealed class GuideStatsPanel : Behaviour
{
    public TextLabel? statsText;

    protected override void OnEnable()
    {
        if (statsText is not null)
            statsText.Text = BuildText(key => key.Localized());
    }

    public static string BuildText(Func<TextKey, string> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        var text = new StringBuilder();
        text.Append("<align=center><size=120%>").Append(localize(BattlePreparationTexts.Key("Main Stats"))).Append("</size></align>\n\n");
        foreach (var (stat, shortName) in DwarfDatabase.AttributesToShort)
        {
            // The stat's ToString doubles as its table key: one that gives "Wisdom" reads "Wisdom"
            // and "Wisdom description", so renaming a stat means renaming both keys.
            string name = stat.ToString();
            text.Append(localize(ClassesAndStatsTexts.Key(shortName))).Append(":<indent=60>").Append("<color=orange>")
                .Append(localize(ClassesAndStatsTexts.Key(name))).Append(".</color> ")
                .Append(localize(ClassesAndStatsTexts.Key(name + " description"))).Append("</indent>\n");
        }
        text.Append('\n').Append("<align=center><size=120%>").Append(localize(BattlePreparationTexts.Key("Secondary Stats"))).Append("</size></align>\n\n");
        foreach (var stat in DwarfHelpers.SECONDARY_STATS_WITH_DESCRIPTION)
        {
            string name = stat.ToString();
            // The tags at the end make a half-height empty line, which parts one entry from the
            // next.
            text.Append("<color=orange>").Append(localize(ClassesAndStatsTexts.Key(name))).Append(":</color>\n")
                .Append(localize(ClassesAndStatsTexts.Key(name + " description"))).Append('\n')
                .Append("<line-height=50%>\n</line-height>");
        }
        return text.ToString();
    }
}
