/*
 * Builds an enemy's tooltip as a title and a body of rich text. Build reads the unit's stats,
 * attack, passives and ultimate through DwarfHelpers, turns them into separate line fragments, and
 * then fits these into one of two body layouts, depending on whether the unit has an ultimate. The
 * context decides whether detail texts are added and which hints close the body. The only state is
 * the set of localized labels, which L reads by key.
 */
using System.Text;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The enemy tooltip's rich text: a title coloured by the unit's kind over its class and damage type,
/// level, ultimate, traits, damage, attack speed, attributes and bounty.
/// </summary>
public sealed class EnemyTooltipText
{
    /// <summary>
    /// L reads its text from this set, so a label newly used in Build has to be added here too.
    /// </summary>
    private readonly TooltipLabels _localizedStrings = Labels(BattlePreparationTexts.Damage, BattlePreparationTexts.AttackSpeed,
        BattlePreparationTexts.Bounty, BattlePreparationTexts.Lvl, BattlePreparationTexts.Ultimate, BattlePreparationTexts.Passive,
        BattlePreparationTexts.HoldKeyForDetailsInfo);

    private string L(string key) => _localizedStrings[key];

    public (string title, string body) Build(Dwarf dwarf, TooltipContext context)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        ArgumentNullException.ThrowIfNull(context);
        var rules = DwarfHelpers.Instance;
        bool details = context.Details;
        // The order matters: the secondary stats are worked out from the totals, and the base
        // attack further down needs both.
        var total = rules.GetTotalStats(dwarf, false, true);
        var secondary = rules.GetSecondaryStats(dwarf, total);

        var attributes = new StringBuilder();
        foreach (var (stat, value) in total)
        {
            string name = EnumNames<MainStat>.Name(stat);
            // Stats below 1 get no line, and neither do those with "Attack" in their name; the
            // match is case-sensitive.
            if (value >= 1 && !name.Contains("Attack", StringComparison.Ordinal))
                attributes.Append(ClassesAndStatsTexts.Key(name).LocalizedOrKey()).Append(":<indent=140>").Append(N(value)).Append("</indent>\n");
        }
        // The stat is held in hundredths, so 150 is shown as 1.5; a unit without the stat shows
        // zero.
        string speedLine = L("attack speed") + ":<indent=140>" + TwoDecimals(secondary.GetValueOrDefault(SecondaryStat.attackSpeed) / 100d) + "</indent>";
        var attack = rules.GetBaseAttack(dwarf, total, secondary);
        // Two or more values show the first two as a range, such as 12 - 18; a single value stands
        // alone, and an empty list shows 0.
        string damageLine = L("damage") + ":<indent=140>" + (attack.Count >= 2 ? N(attack[0]) + " - " + N(attack[1]) : attack.Count == 1 ? N(attack[0]) : "0") + "</indent>";
        string bountyLine = "<color=yellow><align=right>" + L("bounty") + ": " + N(dwarf.bounty) + "</color>";
        string levelText = L("lvl") + ": " + N(dwarf.level);
        if (details && ItemTooltipText.BasicAttackOf(rules.GetWeaponTypeForBasicAttacks(dwarf)) is { } basic)
            levelText += rules.CreateAutoAttackDetails(basic);
        string classLine = ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(dwarf.GetProfession())).LocalizedOrKey() + "\n"
            + ClassesAndStatsTexts.DamageType.LocalizedOrKey() + ": "
            + ClassesAndStatsTexts.Key(EnumNames<DamageType>.Name(rules.GetDamageType(dwarf))).LocalizedOrKey();

        var passives = rules.GetPassives(dwarf);
        string traits = "";
        if (passives.Count > 0)
        {
            // The block brings its own line break because it is appended to the ultimate or damage
            // line. It ends the current line height for the list and its details, and the closing
            // tag below opens 135% again for the text that follows.
            traits = "\n<color=#00ffffff>" + L("passive") + ": </line-height>"
                + string.Join(", ", passives.Keys.Select(key => UltimatesAndPassivesTexts.Key(key).LocalizedOrKey())) + "</color>";
            if (details)
                traits += string.Concat(passives.Select(rules.CreatePassiveDetails));
            traits += "<line-height=135%>";
        }

        string ultimate = dwarf.getUltimate();
        string title, body;
        // The string "None" marks a unit without an ultimate.
        if (ultimate != "None")
        {
            string ultimateText = "<color=#ff00ffff>" + L("ultimate") + ": " + UltimatesAndPassivesTexts.Key(ultimate).LocalizedOrKey() + " ("
                + N(dwarf.getMaxMana()) + ")</color>";
            if (details)
                ultimateText += "</line-height>" + rules.CreateUltimateDetails(ultimate) + "<line-height=135%>";
            string colour;
            if (dwarf.id > 150)
            {
                // Only the first space splits, so a name of three words gives its first word and
                // the other two together, each localized under its own key. A name without a space
                // gives one part.
                string[] parts = dwarf.name.Split(' ', 2);
                title = "<color=#00ffffff>" + OrcsTexts.Key(parts[0]).LocalizedOrKey()
                    + (parts.Length > 1 ? " " + OrcsTexts.Key(parts[1]).LocalizedOrKey() : "") + "</color>";
                colour = "#00ffffff";
            }
            else
            {
                title = "<color=red>" + OrcsTexts.Key(dwarf.name).LocalizedOrKey() + "</color>";
                colour = "red";
            }
            // The traits follow the ultimate here; the other layout has no such line and hangs
            // them on the damage line. Each attribute ends in its own line break, so an empty line
            // always stands before the bounty.
            body = Fill("<color=" + colour + ">{0}</color>\n{1}\n{2}\n<align=left>{3}\n<line-height=135%>{4}\n</line-height>{5}\n{6}",
                classLine, levelText, ultimateText + traits, damageLine, speedLine, attributes.ToString(), bountyLine);
        }
        else
        {
            // Without an ultimate the id is not consulted: the whole name is one key and the
            // colour is red.
            title = "<color=red>" + OrcsTexts.Key(dwarf.name).LocalizedOrKey() + "</color>";
            body = Fill("<color=red>{0}</color>\n{1}<line-height=135%>\n</line-height><align=left>{2}\n<line-height=135%>{3}\n</line-height>{4}\n{5}",
                classLine, levelText, damageLine + traits, speedLine, attributes.ToString(), bountyLine);
        }
        // The hint to hold the key appears only while details are off and the tooltip stands
        // alone; a controller hint is added in either case.
        if (!details && context.Standalone)
            body += HoldForDetails(context, L("HOLD_KEY_FOR_DETAILS_INFO"));
        if (context.ControllerHint is { } hint)
            body += hint;
        return (Fill("<b>{0}</b>", title), body);
    }
}
