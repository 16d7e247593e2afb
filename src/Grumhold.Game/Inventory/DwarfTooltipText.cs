/*
 * Assembles the rich text of the dwarf tooltip as strings, in two layouts: Build for battle and
 * BuildTavern for the tavern. Both collect finished pieces (heading, level, ultimate, passives)
 * from helpers here and from DwarfHelpers, then fill one of three templates, picked by which of
 * the ultimate and passive texts are empty. Build adds damage, speed and stat rows with the held
 * item's changes; BuildTavern adds growth and attribute origins instead. The sole instance state
 * is the label table, so the methods can be called in any order. Line-height tags open in one
 * piece and close in another, so edit templates and pieces together.
 */
using System.Text;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The dwarf tooltip's rich text: the battle layout with what the item in the hand would change, and
/// the tavern layout with the growth per level-up and where each attribute comes from.
/// </summary>
public sealed class DwarfTooltipText
{
    /// <summary>
    /// Labels read through L come from this list, so a new L call needs its text added here too.
    /// </summary>
    private readonly TooltipLabels _localizedStrings = Labels(BattlePreparationTexts.Damage, BattlePreparationTexts.AttackSpeed,
        BattlePreparationTexts.Level, BattlePreparationTexts.Ultimate, BattlePreparationTexts.Passive, BattlePreparationTexts.RequiresGrowth,
        BattlePreparationTexts.GrowthPerLevelUp, BattlePreparationTexts.HoldKeyForDetailsInfo);

    private string L(string key) => _localizedStrings[key];

    // A name is what the player typed: it shows as typed, never as markup.
    public static string Title(Dwarf dwarf) => Fill("<color=#add8e6ff><b>{0}</b></color>", PlainText.Escape(dwarf.name));

    /// <summary>The battle layout; <paramref name="held"/> is the item in the hand (artifacts and potions compare nothing).</summary>
    public string Build(Dwarf dwarf, bool isRecruit, Item? held, TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        ArgumentNullException.ThrowIfNull(context);
        var rules = DwarfHelpers.Instance;
        bool details = context.Details;
        // Null means nothing is compared, which differs from a comparison without changes: null
        // leaves the change columns empty, while an empty result still prints zeros in the damage
        // line.
        OrderedDictionary<MainStat, float>? changes = null;
        string requirementLine = "";
        // The pattern reads as neither "Artifact" nor "Consumable", so other types are compared.
        if (held is not null && held.type is not "Artifact" and not "Consumable")
        {
            changes = rules.CompareItem(dwarf, held);
            // The flag only picks the colour of the caption; an empty text means the line is left
            // out whichever way the flag stands.
            var (met, text) = ItemHelpers.Instance.GetProfessionRequirementsDisplay(held, dwarf);
            if (!string.IsNullOrEmpty(text))
                requirementLine = "\n<size=80%>" + (met ? "<color=green>" : "<color=red>") + L("requires growth") + ": </color>" + text + "</size>";
        }

        var totals = rules.GetTotalStats(dwarf, isRecruit, true);
        // Secondary stats are derived from the totals just computed, so this call has to follow
        // the one above.
        var secondary = rules.GetSecondaryStats(dwarf, totals);
        int attackMin = 0, attackMax = 0;
        var block = new StringBuilder("<line-height=85%>");
        foreach (var (stat, value) in totals)
        {
            // Totals below 1 get no row. The test also precedes the attack branch, so an AttackMin
            // or AttackMax below 1 leaves its 0 in the damage line.
            if (value < 1)
                continue;
            // Stats with "Attack" in their name never become rows: the minimum and maximum are
            // kept for the damage line, and others such as AttackSpeed are dropped here because
            // the speed line below covers them.
            if (EnumNames<MainStat>.Name(stat).Contains("Attack", StringComparison.Ordinal))
            {
                if (stat == MainStat.AttackMin)
                    attackMin = value;
                else if (stat == MainStat.AttackMax)
                    attackMax = value;
                continue;
            }
            block.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(":<indent=140>").Append(N(value));
            if (changes is null)
            {
                block.Append("</indent>\n");
                continue;
            }
            // A stat the comparison does not mention counts as 0 and shows no change.
            float difference = changes.GetValueOrDefault(stat);
            // Only gains need a written plus, since a negative number brings its own sign: 3 gives
            // a green +3, -2 a red -2.
            string change = difference > 0 ? "<color=green>+" + Whole(difference) + "</color>"
                : difference < 0 ? "<color=red>" + Whole(difference) + "</color>" : "";
            block.Append("<indent=220>").Append(change).Append("</indent></indent>\n");
        }
        if (totals.Count > 0)
            block.Append("</line-height>");

        string minChange = "", maxChange = "", speedChange = "";
        if (changes is not null)
        {
            // The two ends are coloured separately, so a change of 2 and -1 reads as a green "+2 -
            // " followed by a red "-1".
            float min = changes.GetValueOrDefault(MainStat.AttackMin), max = changes.GetValueOrDefault(MainStat.AttackMax);
            // An item that leaves the damage alone still reads "+0 - +0", in green.
            minChange = min >= 0 ? "<color=green>+" + N(min) + " - </color>" : "<color=red>" + N(min) + " - </color>";
            maxChange = max >= 0 ? "<color=green>+" + N(max) + "</color>" : "<color=red>" + N(max) + "</color>";
            // Attack speed is held in hundredths: a change of 15 shows as +0.15. Unlike damage, a
            // change of 0 shows nothing.
            float speed = changes.GetValueOrDefault(MainStat.AttackSpeed) / 100f;
            speedChange = speed > 0 ? "<color=green>+" + TwoDecimals(speed) + "</color>" : speed < 0 ? "<color=red>" + TwoDecimals(speed) + "</color>" : "";
        }
        string damageLine = L("damage") + ":<indent=140>" + N(attackMin) + " - " + N(attackMax) + "<indent=220>" + minChange + maxChange + "</indent></indent>";
        string speedLine = L("attack speed") + ":<indent=140>" + TwoDecimals(secondary.GetValueOrDefault(SecondaryStat.attackSpeed) / 100d)
            + "<indent=220>" + speedChange + "</indent></indent>";

        // The requirement text starts with its own line break, so it lands under the level, and it
        // is empty when there is nothing to require.
        string levelLine = L("level") + ": " + N(dwarf.level) + requirementLine;
        // Needs both the details view and a basic attack for the dwarf's weapon type; without
        // either, the level line stays as it is.
        if (details && ItemTooltipText.BasicAttackOf(rules.GetWeaponTypeForBasicAttacks(dwarf)) is { } basic)
            levelLine += rules.CreateAutoAttackDetails(basic);

        string ultimate = UltimateText(dwarf, details, rules);
        string passives = PassiveText(dwarf, details, rules);
        string profession = ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(dwarf.GetProfession())).LocalizedOrKey();
        string attributes = GetMainAttributeAndDamageTypeDisplay(dwarf);
        string body;
        // Separate templates keep a missing ultimate or passive from leaving a blank line. In the
        // middle case exactly one of the two texts is empty, so joining them yields the other one.
        if (ultimate.Length > 0 && passives.Length > 0)
            body = Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n{3}\n{4}\n</line-height><line-height=85%><align=left>{5}\n</line-height><line-height=120%>{6}\n</line-height>{7}",
                profession, attributes, levelLine, ultimate, passives, damageLine, speedLine, block.ToString());
        else if (ultimate.Length > 0 || passives.Length > 0)
            body = Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n{3}\n</line-height><line-height=85%><align=left>{4}\n</line-height><line-height=120%>{5}\n</line-height>{6}",
                profession, attributes, levelLine, ultimate + passives, damageLine, speedLine, block.ToString());
        else
            body = Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n</line-height><line-height=85%><align=left>{3}\n</line-height><line-height=120%>{4}\n</line-height>{5}",
                profession, attributes, levelLine, damageLine, speedLine, block.ToString());
        // The hint is pointless once the details are showing, so it needs a standalone tooltip
        // without them. The controller hint below is added independently of both.
        if (context.Standalone && !details)
            body += HoldForDetails(context, L("HOLD_KEY_FOR_DETAILS_INFO"));
        if (context.ControllerHint is { } hint)
            body += hint;
        return body;
    }

    /// <summary>The tavern layout: no comparison, no details, growth and the attributes' origins.</summary>
    public string BuildTavern(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        string levelLine = L("level") + ": " + N(dwarf.level);
        // Passing false for details keeps the ability texts short and leaves their line-height
        // tags matching the templates below.
        string ultimate = UltimateText(dwarf, false, rules);
        string passives = PassiveText(dwarf, false, rules);
        string profession = ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(dwarf.GetProfession())).LocalizedOrKey();
        string attributes = GetMainAttributeAndDamageTypeDisplay(dwarf);
        string growth = GenerateGrowthText(dwarf), origins = GenerateStatDetailsText(dwarf);
        // The same three-way choice as in Build, with growth and origins in place of the damage,
        // speed and stat rows.
        if (ultimate.Length > 0 && passives.Length > 0)
            return Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n{3}\n{4}\n</line-height><align=left>\n{5}\n{6}",
                profession, attributes, levelLine, ultimate, passives, growth, origins);
        if (ultimate.Length > 0 || passives.Length > 0)
            return Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n{3}\n</line-height><align=left>\n{4}\n{5}",
                profession, attributes, levelLine, ultimate + passives, growth, origins);
        return Fill("<color=#add8e6ff>{0} - {1}</color>\n{2}<line-height=135%>\n</line-height><align=left>\n{3}\n{4}",
            profession, attributes, levelLine, growth, origins);
    }

    public static string GetMainAttributeAndDamageTypeDisplay(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        // An attribute without an entry in the short-name table falls back to its full enum name.
        // The result spans two lines, attributes first and damage type second, so it breaks the
        // heading it is placed in.
        var shorts = dwarf.GetMainAttributes().Select(stat => ClassesAndStatsTexts.Key(DwarfDatabase.AttributesToShort.GetValueOrDefault(stat, EnumNames<MainStat>.Name(stat))).LocalizedOrKey());
        return string.Join(", ", shorts) + "\n" + ClassesAndStatsTexts.DamageType.LocalizedOrKey() + ": "
            + ClassesAndStatsTexts.Key(EnumNames<DamageType>.Name(DwarfHelpers.Instance.GetDamageType(dwarf))).LocalizedOrKey();
    }

    public string GenerateGrowthText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var text = new StringBuilder(L("GROWTH_PER_LEVEL_UP")).Append(":\n").Append(UIHelpers.growthColorString).Append("<indent=20>");
        // The item in either artifact slot hides the forecast behind question marks; an empty or
        // missing slot simply does not match.
        bool dice = dwarf.items.GetValueOrDefault(SlotKey.Artifact1)?.title == "Dice of Fate"
            || dwarf.items.GetValueOrDefault(SlotKey.Artifact2)?.title == "Dice of Fate";
        if (dice)
        {
            text.Append("???");
        }
        else
        {
            // Asks for the gain of exactly one level-up as a preview; retirement calls the same
            // method with the preview off and grants the result.
            var growth = DwarfHelpers.Instance.GetStatIncreaseFromLastBattle(dwarf, new Dictionary<string, double> { ["levelUps"] = 1 }, isPreview: true);
            // Gains below 1 are left out, the rest are joined with commas, for example two entries
            // ending in "+2" and "+1".
            text.Append(string.Join(", ", growth.Where(entry => entry.Value >= 1)
                .Select(entry => ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(entry.Key)).LocalizedOrKey() + ": +" + N(entry.Value))));
        }
        return text.Append("</color></indent>\n").ToString();
    }

    /// <summary>Each own attribute: its base, then growth, items and special changes where there are any.</summary>
    public static string GenerateStatDetailsText(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        if (dwarf.stats.Count == 0)
            return "";
        var rules = DwarfHelpers.Instance;
        var fromItems = rules.GetMainStatIncreaseFromItems(dwarf);
        var special = rules.GetMainStatChangeForSpecialStats(dwarf);
        var runes = RuneCircleManager.Require().GetMainStats();
        var text = new StringBuilder();
        foreach (var (stat, value) in dwarf.stats)
        {
            int growth = dwarf.statsGrowth.GetValueOrDefault(stat);
            int items = fromItems.GetValueOrDefault(stat);
            // Special changes and rune bonuses are summed before display, so 3 and -3 cancel out
            // and print nothing.
            int change = special.GetValueOrDefault(stat) + runes.GetValueOrDefault(stat);
            // The stored value already includes growth, so the base is the difference. A value of
            // 18 with growth 5, items 2 and change -1 reads 13 (+5) (+2) (-1).
            text.Append(ClassesAndStatsTexts.Key(EnumNames<MainStat>.Name(stat)).LocalizedOrKey()).Append(":<indent=27%>").Append(N(value - growth));
            if (growth > 0)
                text.Append(" (").Append(UIHelpers.growthColorString).Append('+').Append(N(growth)).Append("</color>)");
            if (items > 0)
                text.Append(" (<color=green>+").Append(N(items)).Append("</color>)");
            if (change > 0)
                text.Append(" (<color=#ffe15dff>+").Append(N(change)).Append("</color>)");
            else if (change < 0)
                text.Append(" (<color=#ffe15dff>").Append(N(change)).Append("</color>)");
            text.Append("</indent>\n");
        }
        return text.ToString();
    }

    private string UltimateText(Dwarf dwarf, bool details, DwarfHelpers rules)
    {
        string ultimate = dwarf.getUltimate();
        // The name "None" stands for no ultimate; the empty string returned is what the callers
        // test to choose a template.
        if (ultimate == "None")
            return "";
        string text = "<color=#ff00ffff>" + L("ultimate") + ": " + UltimatesAndPassivesTexts.Key(ultimate).LocalizedOrKey() + " (" + N(dwarf.getMaxMana()) + ")</color>";
        // The templates place this text inside a 135% line-height span, so the details close that
        // span and reopen it afterwards for what follows.
        if (details)
            text += "</line-height>" + rules.CreateUltimateDetails(ultimate) + "<line-height=135%>";
        return text;
    }

    private string PassiveText(Dwarf dwarf, bool details, DwarfHelpers rules)
    {
        var passives = rules.GetPassives(dwarf);
        if (passives.Count == 0)
            return "";
        // The span is closed straight after the caption, with or without details, which is why the
        // return below reopens it in both cases.
        string text = "<color=#00ffffff>" + L("passive") + ": </line-height>"
            + string.Join(", ", passives.Keys.Select(key => UltimatesAndPassivesTexts.Key(key).LocalizedOrKey())) + "</color>";
        if (details)
            text += string.Concat(passives.Select(rules.CreatePassiveDetails));
        return text + "<line-height=135%>";
    }
}
