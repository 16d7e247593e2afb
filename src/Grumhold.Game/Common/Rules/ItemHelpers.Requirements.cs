using System.Globalization;
using System.Text;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>
    /// The stat growth a unit needs before it may wear the item: 10 in each attribute of an advanced
    /// profession, or 20 where both are the same. Empty for items any profession wears.
    /// </summary>
    public OrderedDictionary<MainStat, int> GetProfessionRequirements(Item item)
    {
        var requirements = new OrderedDictionary<MainStat, int>();
        if (item.profession == Profession.All
            || !DwarfDatabase.ProfessionAttributes.TryGetValue(item.profession, out var attributes)
            || attributes.Count < 2)
            return requirements;
        if (attributes[0] == attributes[1])
        {
            requirements[attributes[0]] = 20;
        }
        else
        {
            requirements[attributes[0]] = 10;
            requirements[attributes[1]] = 10;
        }
        return requirements;
    }

    /// <summary>
    /// Whether the unit meets the item's requirements, and the text that lists them: what is still
    /// missing in red, what is met in green. Without a unit the full amounts show and nothing counts
    /// as met, also for an item without requirements.
    /// </summary>
    public (bool met, string text) GetProfessionRequirementsDisplay(Item item, Dwarf? dwarf)
    {
        var requirements = GetProfessionRequirements(item);
        if (requirements.Count == 0)
            return (dwarf is not null, "");

        bool met = dwarf is not null;
        var text = new StringBuilder();
        bool first = true;
        foreach (var (stat, required) in requirements)
        {
            if (!first)
                text.Append(", </color>");
            first = false;
            int shown = required;
            if (dwarf is not null)
            {
                // A unit that never grew in the stat has grown 0 in it.
                int missing = required - (dwarf.statsGrowth?.GetValueOrDefault(stat) ?? 0);
                shown = Math.Max(missing, 0);
                met &= missing <= 0;
            }
            text.Append(shown > 0 ? "<color=#ff0000ff>" : "<color=#00ff00ff>")
                .Append(shown.ToString(CultureInfo.InvariantCulture))
                .Append(' ')
                .Append(ClassesAndStatsTexts.Key(DwarfDatabase.AttributesToShort[stat]).Localized());
        }
        text.Append("</color>");
        return (met, text.ToString());
    }
}
