using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.SkillsScene;

/// <summary>
/// A skill's explanation: its title in its tier's colour, its description with its numbers at the
/// current and the highest level, and, while it cannot be learned, what it still needs.
/// </summary>
public sealed class TooltipInfoSkill : RichTooltip
{
    private static readonly string[] TierColours = ["#42dd42ff", "#00bfffff", "#bd94ffff", "#ffa500ff"];

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);
    private bool _subscribed;

    public static string TierColour(int tier) => TierColours[Math.Clamp(tier, 0, TierColours.Length - 1)];

    protected override void OnCreated()
    {
        CacheTexts();
        LocalizationManager.OnLanguageChanged += CacheTexts;
        // Made hidden, the tooltip never starts before it first shows: it listens from its creation on.
        if (SkillTree.Instance is { } tree)
        {
            tree.OnSkillTreeUpdated += OnTreeUpdated;
            _subscribed = true;
        }
    }

    private void CacheTexts()
    {
        _localizedStrings["requirements"] = SkillTreeTexts.Requirements.LocalizedOrKey();
        _localizedStrings["total points spent"] = SkillTreeTexts.TotalPointsSpent.LocalizedOrKey();
    }

    protected override void OnDestroy()
    {
        LocalizationManager.OnLanguageChanged -= CacheTexts;
        if (_subscribed && SkillTree.Instance is { } tree)
            tree.OnSkillTreeUpdated -= OnTreeUpdated;
        base.OnDestroy();
    }

    public void GenerateTooltip(SkillTree.SkillName skill) => Apply(null, Describe(skill));

    /// <summary>The whole tooltip text of a skill as the tree stands.</summary>
    public string Describe(SkillTree.SkillName skill)
    {
        EnsureReady();
        var tree = SkillTree.Require();
        var node = tree.skills[skill];
        var text = new StringBuilder();
        text.Append("<color=").Append(TierColour(node.tier)).Append("><size=125%>")
            .Append(SkillTreeTexts.Key(node.skillNameString).LocalizedOrKey())
            .Append("</size></color>\n\n<align=left>");
        text.Append(Description(node, SkillDescriptions.SkillScalingNumbers[skill]));
        if (!tree.RequirementsMet(skill))
        {
            int invested = SkillTreeManager.Require().investedSkillPoints;
            int required = tree.GetRequiredInvestedPoints(skill);
            text.Append("\n\n").Append(_localizedStrings["requirements"]).Append(":\n");
            text.Append(invested < required ? "<color=red> - " : "<color=green> - ")
                .Append(_localizedStrings["total points spent"])
                .Append(string.Format(CultureInfo.InvariantCulture, ": {0}/{1}</color>\n", invested, required));
            foreach (var need in node.dependencies)
            {
                var needed = tree.skills[need];
                string line = needed.curLevel >= needed.maxLevel ? "<color=green> - {0}</color>\n" : "<color=red> - {0}</color>\n";
                text.Append(string.Format(CultureInfo.InvariantCulture, line, SkillTreeTexts.Key(needed.skillNameString).LocalizedOrKey()));
            }
        }
        return text.ToString();
    }

    // {0}/{1} the first number at the current and the highest level, {2}/{3} the second, {4}/{5} the third.
    private static string Description(SkillTree.SkillNodeEntry node, IReadOnlyList<int> numbers)
    {
        string format = SkillTreeTexts.Key(node.skillNameString + SkillTreeTexts.DescriptionSuffix).LocalizedOrKey();
        if (numbers.Count == 0)
            return format;
        var arguments = new object[numbers.Count * 2];
        for (int i = 0; i < numbers.Count && i < 3; i++)
        {
            arguments[i * 2] = node.curLevel * numbers[i];
            arguments[i * 2 + 1] = node.maxLevel * numbers[i];
        }
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            // A translated text that asks for more numbers than the skill has shows as it stands.
            Log.Warning("[TooltipInfoSkill] The description \"" + format + "\" does not take " + arguments.Length.ToString(CultureInfo.InvariantCulture) + " numbers");
            return format;
        }
    }

    private void OnTreeUpdated(object? sender, SkillTree.OnSkillTreeUpdatedEventArgs e) => GenerateTooltip(e.skillName);
}
