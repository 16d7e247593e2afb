/*
 * Turns a dwarf into the rows of the two list panels, each row pairing a name, from which the
 * caller looks up a picture, with finished rich text. Both public lists work in two passes: first
 * they collect names from the shared dwarf rules, gear and rune circle, then they format each name
 * into one entry. Nothing is cached between calls, so a changed dwarf needs a fresh call. An empty
 * result is replaced by a single "None" entry, so callers get at least one row.
 */
using System.Globalization;
using Grumhold.Game.Common;
using static Grumhold.Game.Inventory.TooltipTexts;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The entries of the sheet's passive and status-effect lists, each a picture name and its text: the
/// passives with their values filled in (and the thorn damage), the statuses the dwarf can inflict in
/// red and those it receives from its own gear in green.
/// </summary>
public sealed class ListPanelTexts
{
    /// <summary>Statuses the dwarf receives rather than inflicts.</summary>
    private static readonly IReadOnlySet<string> Received = new HashSet<string>(["Inspired", "Drunk", "Immune"], StringComparer.Ordinal);

    /// <summary>
    /// Holds the labels that L is asked for in this class; a new key passed to L needs its text
    /// added here as well.
    /// </summary>
    private readonly TooltipLabels _localizedStrings = Labels(BattlePreparationTexts.NoPassives, BattlePreparationTexts.NoStatusEffects)
        .Add(ClassesAndStatsTexts.Intelligence, ClassesAndStatsTexts.Dexterity);

    private string L(string key) => _localizedStrings[key];

    /// <summary>
    /// The null check sits inside the argument because GetSecondaryStats runs before the other
    /// overload can check the dwarf.
    /// </summary>
    public IReadOnlyList<(string Sprite, string Text)> Passives(Dwarf dwarf) =>
        Passives(dwarf, DwarfHelpers.Instance.GetSecondaryStats(dwarf ?? throw new ArgumentNullException(nameof(dwarf)), null));

    /// <summary>The passives over given secondary stats (the thorn damage among them).</summary>
    public IReadOnlyList<(string Sprite, string Text)> Passives(Dwarf dwarf, OrderedDictionary<SecondaryStat, float> secondary)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        ArgumentNullException.ThrowIfNull(secondary);
        var rules = DwarfHelpers.Instance;
        var passives = rules.GetPassives(dwarf);
        float thorns = secondary.GetValueOrDefault(SecondaryStat.thornDamage);
        // Thorn damage is listed like a passive. Setting by key replaces a "Thorns" value already
        // present instead of adding a second row.
        if (thorns > 0f)
            passives["Thorns"] = GameMath.TruncateToInt(thorns);
        var entries = new List<(string, string)>();
        foreach (var (name, value) in passives)
        {
            string head = "<color=#c880ffff>" + UltimatesAndPassivesTexts.Key(name).LocalizedOrKey() + "</color>: ";
            string format = UltimatesAndPassivesTexts.Key(name + " description").LocalizedOrKey();
            // Order matters for the placeholders: scaling numbers come first and the passive's own
            // value last. With one scaling number, {0} is that number and {1} the value; with
            // none, {0} is the value.
            var args = new List<object>();
            foreach (int n in rules.GetPassiveScalingNumbers(dwarf, name, secondary))
            {
                // A scaling number of a passive not named here is dropped, so a new scaling
                // passive needs its own case before its text can show the number.
                switch (name)
                {
                    case "Fire Arrows" or "Ice Arrows" or "Call of Darkness" or "Call of Thunder" or "Call of Fire":
                        args.Add(AbilityPanelTexts.Value(n, " [" + L("Intelligence") + "]", true));
                        break;
                    case "Explosive Arrows" or "Explosive Shells":
                        args.Add(AbilityPanelTexts.Value(n, " [0.7 * " + L("Dexterity") + "]", true));
                        break;
                    case "Agile":
                        // The number arrives in hundredths: 25 is shown as 0.25.
                        args.Add(TwoDecimals(n / 100.0));
                        break;
                }
            }
            args.Add(value.ToString(CultureInfo.InvariantCulture));
            // At most three arguments are filled in, that is two scaling numbers and the value;
            // with more, the text is shown with its placeholders as they are.
            entries.Add((name, head + (args.Count <= 3 ? Fill(format, [.. args]) : format)));
        }
        if (entries.Count == 0)
            entries.Add(("None", L("no passives")));
        return entries;
    }

    public IReadOnlyList<(string Sprite, string Text)> StatusEffects(Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(dwarf);
        var rules = DwarfHelpers.Instance;
        var total = rules.GetTotalStats(dwarf, false, true);
        var secondary = rules.GetSecondaryStats(dwarf, total);
        // The clan's own formations, even for a tavern dwarf: these are the effects it would bring along.
        var formations = ClanHelpers.GetFormations(false);
        var list = rules.GetGeneralStatusEffects(dwarf, total, secondary, false);
        void Add(string name)
        {
            // Several sources can give the same status, so both the amulet and the blueberries
            // still yield one "Immune" row.
            if (!list.Contains(name))
                list.Add(name);
        }
        if (rules.GetArtifact(dwarf, "Amulet of Warding") is not null)
            Add("Immune");
        if (rules.GetArtifact(dwarf, "Blueberries") is not null)
            Add("Immune");
        if (rules.GetArtifact(dwarf, "Runner Beans") is not null)
            Add("Inspired");
        if (rules.GetArtifact(dwarf, "Mug of Everlasting Bock") is not null)
            Add("Drunk");
        if (dwarf.items.GetValueOrDefault(SlotKey.Passive) is { title: "Alcoholic" })
            Add("Drunk");
        foreach (string name in rules.GetSpecialStatusEffectsFromEquipment(dwarf))
            Add(name);
        var circle = RuneCircleManager.Instance;
        if (circle is not null && circle.GetOnUltimateStats(dwarf.GetProfession(), rules.GetDamageType(dwarf)).GetValueOrDefault(OnUltimateStat.chanceToToxicFlask) > 0f)
            Add("Poisoned");
        if (rules.GetSpecialStatsFromArtifacts(dwarf).ContainsKey("chanceToBleedOnReflect"))
            Add("Bleeding");
        // The rune alone is not enough: the bleeding is listed only if the dwarf also has thorn
        // damage to reflect.
        if (circle is not null && circle.GetSpecialRuneNames().Contains("Crown of Thorns") && secondary.GetValueOrDefault(SecondaryStat.thornDamage) > 0f)
            Add("Bleeding");
        // Runs after the other sources, so it is handed the list with their names already in it.
        rules.AddSpecialStatusEffects(dwarf, list, secondary);

        var entries = new List<(string, string)>();
        foreach (string name in list)
        {
            // Only the status name is coloured, and any name missing from Received counts as
            // inflicted; a new received status must be added to that set to turn green.
            string colour = Received.Contains(name) ? "<color=green>" : "<color=red>";
            entries.Add((name, colour + ClassesAndStatsTexts.Key(name).LocalizedOrKey() + "</color>: "
                + rules.GenerateFullLocalizedTagString(name, total, secondary, formations)));
        }
        if (entries.Count == 0)
            entries.Add(("None", L("NO_STATUS_EFFECTS")));
        return entries;
    }
}
