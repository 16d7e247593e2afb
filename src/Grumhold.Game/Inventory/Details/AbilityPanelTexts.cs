/*
 * Turns a dwarf's stats into the views of the attack and ultimate panels. AutoAttack and Ultimate
 * each choose a database row, compute total stats and from them secondary stats, fill the
 * localized description with figures, and append the line from GenerateTagString. That method also
 * hands back the explanations under the same tag names the links are built from, which lets a
 * panel find the text for a hovered link. Nothing about the dwarf is kept between calls, so a
 * changed dwarf needs a new view.
 */
using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>
/// What the basic-attack and ultimate panels of the details sheet show, built from the stat pipeline:
/// the symbol captions, the description with its numbers in light blue (and, when asked, each number's
/// formula), and the line of ability tags as links with their explanations.
/// </summary>
public sealed class AbilityPanelTexts
{
    public const string Ultimates = "Ultimates and Passives";

    /// <summary>A number and, when formulas show, its formula in brackets.</summary>
    public const string ValuePattern = "<color=#40c4ffff>{0}<color=#fadd8cff>{1}</color></color>";

    private readonly TooltipLabels _localizedStrings = Labels(ClassesAndStatsTexts.Strength, ClassesAndStatsTexts.Wisdom, ClassesAndStatsTexts.Intelligence)
        .Add(BattlePreparationTexts.Tags, BattlePreparationTexts.NoUltimateDescription);

    private string L(string key) => _localizedStrings[key];

    /// <summary>
    /// The pattern adds no space or brackets, so callers put them in the formula: 42 with "
    /// [Wisdom]" reads "42 [Wisdom]", or just "42" with formulas off.
    /// </summary>
    public static string Value(int value, string formula, bool showFormulas) =>
        string.Format(CultureInfo.InvariantCulture, ValuePattern, value, showFormulas ? formula : "");

    /// <summary>The formation bonuses a dwarf's tags are explained with: the tavern's for a dwarf outside the clan.</summary>
    public static OrderedDictionary<ClanHelpers.Formation, int> FormationsFor(Dwarf dwarf) =>
        ClanHelpers.GetFormations(!MainManager.Require().playerDwarfs.Contains(dwarf));

    public AbilityPanelView AutoAttack(Dwarf dwarf, bool showFormulas)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        var profession = dwarf.GetProfession();
        string weapon = dwarf.GetWeaponType();
        bool wisdomRule = false;
        string key;
        // The order decides: a Paladin gets the hammer row whatever he holds, and a shield counts
        // as fists before the wisdom rule is asked, so that rule applies only to the weapon type
        // "Fists".
        if (profession == Profession.Paladin)
            key = "Holy Hammer (1H)";
        else if (weapon == "Shield")
            key = "Fists";
        else if (weapon == "Fists" && rules.HasWisdomOverPower(dwarf, null))
        {
            key = "Holy Staff (2H)";
            wisdomRule = true;
        }
        else
            key = weapon;
        // Every weapon a unit can carry has its row; a stray type fights with its fists rather than failing.
        if (!DwarfDatabase.BasicAttackInfo.TryGetValue(key, out var info))
            info = DwarfDatabase.BasicAttackInfo[key = "Fists"];
        // The row holds the target kind first and the ability name second.
        string target = info[0], ability = info[1];
        // The caption can differ from the row used: a Paladin's names his actual weapon, and the
        // wisdom rule's says "Fists" although the staff row was read. Otherwise it names the key,
        // which is "Fists" for a shield or a stray type.
        string itemName = profession == Profession.Paladin ? weapon : wisdomRule ? "Fists" : key;

        var total = rules.GetTotalStats(dwarf, false, true);
        var secondary = rules.GetSecondaryStats(dwarf, total);
        string description = AutoAttackDescription(dwarf, ability, total, secondary, showFormulas, out var tagInfo);
        // Attack speed is held in percent, so 125 is shown as 1.25.
        return new AbilityPanelView(target, ability,
            "<size=50%>" + ItemsTexts.Key(itemName).LocalizedOrKey() + ":</size>\n" + UltimatesAndPassivesTexts.Key(ability).LocalizedOrKey(),
            [TwoDecimals(Stat(secondary, SecondaryStat.attackSpeed) / 100.0)],
            description, tagInfo);
    }

    private string AutoAttackDescription(Dwarf dwarf, string ability, OrderedDictionary<MainStat, int> total,
        OrderedDictionary<SecondaryStat, float> secondary, bool showFormulas, out IReadOnlyDictionary<string, string> tagInfo)
    {
        var rules = DwarfHelpers.Instance;
        string format = UltimatesAndPassivesTexts.Key(ability + " description").LocalizedOrKey();
        var numbers = rules.GetBaseAttack(dwarf, total, secondary);
        // Rally shows one figure in place of the base attack numbers: its value times 100, so 0.25
        // becomes 25.
        if (ability == "Rally")
            numbers = [GameMath.RoundHalfEvenToInt(GameMath.Mul(rules.GetRallyValue(dwarf, total, secondary), 100f))];
        // Fill receives the figures by position, so the main figure stays first and the extra ones
        // follow in the order added below.
        var args = new List<object> { rules.GetLocalizedDamageAndFormulaAutoAttack(numbers, ability, showFormulas) };
        int strength = Stat(total, MainStat.Strength), wisdom = Stat(total, MainStat.Wisdom), intelligence = Stat(total, MainStat.Intelligence);
        // Percent bonuses become multipliers: 20 gives 1.2, and a missing stat gives 1.
        float damage = Stat(secondary, SecondaryStat.damageIncrease) / 100f + 1f, heal = Stat(secondary, SecondaryStat.healIncrease) / 100f + 1f;
        switch (ability)
        {
            case "Redemption":
                args.Add(Value(Truncated(heal, wisdom), " [" + L("Wisdom") + "]", showFormulas));
                break;
            case "Judge":
                // The cast to long makes the sum 64-bit, so two large stats cannot overflow. With
                // strength 30, wisdom 25 and a 10 percent bonus, 1.1 × 55 = 60.5 is shown as 60.
                args.Add(Value(Truncated(damage, (long)strength + wisdom), " [" + L("Strength") + " + " + L("Wisdom") + "]", showFormulas));
                args.Add(Value(Truncated(heal, wisdom), " [" + L("Wisdom") + "]", showFormulas));
                break;
            case "Cull":
                args.Add(Value(Truncated(damage, intelligence), " [" + L("Intelligence") + "]", showFormulas));
                break;
        }
        string text = Fill(format, [.. args]);
        string tags = GenerateTagString(dwarf, ability, isUltimate: false, total, secondary, out tagInfo);
        return tags.Length > 0 ? text + "<line-height=60%>\n\n</line-height>" + tags : text;
    }

    public AbilityPanelView Ultimate(Dwarf dwarf, bool showFormulas)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        string ability = dwarf.getUltimate();
        // An unknown ultimate becomes "None" here, and the assignment inside the index makes all
        // the later checks see that name too.
        if (!DwarfDatabase.UltimateInfo.TryGetValue(ability, out var info))
            info = DwarfDatabase.UltimateInfo[ability = "None"];
        var total = rules.GetTotalStats(dwarf, false, true);
        var secondary = rules.GetSecondaryStats(dwarf, total);
        int mana = ability == "None" ? 0 : dwarf.getMaxMana();
        float regen = Stat(secondary, SecondaryStat.manaRegen);
        // Maximum mana divided by regeneration: 100 mana at 8 gives 12.50. Zero or negative
        // regeneration shows "0.00" and avoids the division.
        string regenText = ability == "None" || regen <= 0f ? "0.00" : TwoDecimals(mana / (double)regen);
        // The row's second field chooses the rule for the cast figure. At 125 attack speed it is 1
        // / 1.25 = 0.8; at zero speed the guard fails and the figure falls to 0, as it does for
        // any other field value.
        double cast = info[1] switch
        {
            "Attack Speed" when Stat(secondary, SecondaryStat.attackSpeed) > 0f => 1.0 / (Stat(secondary, SecondaryStat.attackSpeed) / 100.0),
            "Wisdom" => rules.GetCastSpeedModifierFromWisdom(Stat(total, MainStat.Wisdom)),
            _ => 0.0,
        };
        IReadOnlyDictionary<string, string> tagInfo = new Dictionary<string, string>();
        string description;
        // "None" has no figures or tags, so its explanations stay the empty dictionary set above.
        if (ability == "None")
            description = L("no ultimate description");
        else
        {
            string format = UltimatesAndPassivesTexts.Key(ability + " description").LocalizedOrKey();
            var args = new List<object>();
            var numbers = rules.GetUltimateScalingNumbers(dwarf, total, secondary);
            // An empty figure adds no argument, and neither does a target count of zero; whatever
            // follows then moves up one position.
            if (numbers.Count > 0 && rules.GetLocalizedDamageAndFormulaUltimate(numbers, ability, showFormulas) is { Length: > 0 } figure)
                args.Add(figure);
            if (ability == "Deliverance")
            {
                int strength = Stat(total, MainStat.Strength), wisdom = Stat(total, MainStat.Wisdom);
                float damage = Stat(secondary, SecondaryStat.damageIncrease) / 100f + 1f, heal = Stat(secondary, SecondaryStat.healIncrease) / 100f + 1f;
                args.Add(Value(Truncated(damage, (long)strength + wisdom), " [" + L("Strength") + " + " + L("Wisdom") + "]", showFormulas));
                args.Add(Value(Truncated(heal, wisdom), " [" + L("Wisdom") + "]", showFormulas));
            }
            int targets = rules.GetNumTargetsUltimate(dwarf, total);
            if (targets > 0)
                args.Add(rules.GetLocalizedTargetsAndFormulaUltimate(targets, ability, showFormulas));
            // With no arguments the localized text is used as it stands, without passing through
            // Fill.
            description = args.Count > 0 ? Fill(format, [.. args]) : format;
            string tags = GenerateTagString(dwarf, ability, isUltimate: true, total, secondary, out tagInfo);
            if (tags.Length > 0)
                description += "<line-height=60%>\n\n</line-height>" + tags;
        }
        return new AbilityPanelView(info[0], ability,
            "<size=50%>" + UltimatesAndPassivesTexts.Ultimate.LocalizedOrKey() + ":</size>\n" + UltimatesAndPassivesTexts.Key(ability).LocalizedOrKey(),
            [N(mana), regenText, TwoDecimals(cast)], description, tagInfo);
    }

    /// <summary>The tag line of an ability, empty when the ability has no tag entry; the explanations by tag.</summary>
    public string GenerateTagString(Dwarf dwarf, string ability, bool isUltimate, OrderedDictionary<MainStat, int> total,
        OrderedDictionary<SecondaryStat, float> secondary, out IReadOnlyDictionary<string, string> tagInfo)
    {
        var rules = DwarfHelpers.Instance;
        // Set before the early returns, so callers get an empty dictionary and not null.
        tagInfo = new Dictionary<string, string>();
        IReadOnlyList<AbilityTag>? entry = null;
        // Ultimate tags are keyed by the ability's name, basic-attack tags by enum member. A name
        // that does not parse leaves the entry null and gives an empty line.
        if (isUltimate)
            DwarfDatabase.UltimateTags.TryGetValue(ability, out entry);
        else if (EnumNames<BasicAttack>.TryParse(ability, out var member))
            DwarfDatabase.BasicAttackTags.TryGetValue(member, out entry);
        if (entry is null)
            return "";
        var formations = FormationsFor(dwarf);
        var tags = new List<string>();
        // Keeps the first occurrence and its place in the line. The rules helpers below receive
        // the list itself and do not go through this check.
        void Add(string tag)
        {
            if (!tags.Contains(tag))
                tags.Add(tag);
        }
        foreach (var tag in entry)
            Add(EnumNames<AbilityTag>.Name(tag));
        string itemSet = isUltimate ? rules.GetItemSet(dwarf) : "";
        // A Utility ability skips the status effects in this block. A basic attack then keeps just
        // its database tags, while an ultimate still reaches the block after this one.
        if (!entry.Contains(AbilityTag.Utility))
        {
            foreach (string status in rules.GetGeneralStatusEffects(dwarf, total, secondary, true))
                Add(status);
            if (!isUltimate)
            {
                if (formations.ContainsKey(ClanHelpers.Formation.Crusade))
                    Add("Crusader");
                rules.AddSpecialStatusEffectsForBasicAttack(dwarf, tags);
                rules.AddSpecialStatusEffects(dwarf, tags, secondary);
                // An empty shoulder slot yields null, which fails the pattern, so no separate
                // check is needed.
                if (dwarf.items.GetValueOrDefault(SlotKey.Shoulders) is { title: "Tailpipe Shoulders" } shoulders)
                {
                    if (shoulders.specialStats.ContainsKey("Incendiary Shells"))
                        Add("Unblockable");
                    if (shoulders.specialStats.ContainsKey("Subzero Shells"))
                        Add("Undodgeable");
                }
            }
            else
                rules.AddSpecialStatusEffectsForUltimate(ability, itemSet, tags);
        }
        // Runs for Utility ultimates too, so set, formation and special effects can still add tags
        // to them.
        if (isUltimate)
        {
            if (ability == "Leap of Faith" && itemSet == "Holy Authority Set")
                Add("Crusader");
            else if (ability == "Command: Charge" && itemSet == "Centurion Set")
                Add("Healing");
            if (dwarf.GetProfession() == Profession.Supporter && formations.ContainsKey(ClanHelpers.Formation.Bannerlords))
                Add("Healing");
            rules.AddSpecialStatusEffects(dwarf, tags, secondary);
        }
        if (tags.Count == 0)
            return "";
        var info = new Dictionary<string, string>(StringComparer.Ordinal);
        // Writing through the indexer lets a repeated tag overwrite its explanation, where Add
        // would throw.
        foreach (string tag in tags)
            info[tag] = rules.GenerateFullLocalizedTagString(tag, total, secondary, formations);
        tagInfo = info;
        var line = new System.Text.StringBuilder(UIHelpers.formulaColorString).Append(L("tags")).Append(": ");
        for (int i = 0; i < tags.Count; i++)
        {
            // The link is built from the raw tag, the key of the explanations, while the reader
            // sees the localized name. Translating the link's tag as well would break the lookup.
            line.Append("<u>").Append(DetailsTexts.Link(tags[i])).Append(ClassesAndStatsTexts.Key(tags[i]).LocalizedOrKey()).Append("</link></u>");
            if (i < tags.Count - 1)
                line.Append(", ");
        }
        return line.Append("</color>").ToString();
    }

    /// <summary>
    /// Multiplies in double and drops the fraction afterwards, so a figure is not rounded up.
    /// </summary>
    private static int Truncated(float multiplier, long value) => GameMath.TruncateToInt((double)multiplier * value);

    /// <summary>
    /// A stat missing from the dictionary counts as 0, here and in the overload below.
    /// </summary>
    private static int Stat(OrderedDictionary<MainStat, int> stats, MainStat stat) => stats.GetValueOrDefault(stat);

    private static float Stat(OrderedDictionary<SecondaryStat, float> stats, SecondaryStat stat) => stats.GetValueOrDefault(stat);
}
