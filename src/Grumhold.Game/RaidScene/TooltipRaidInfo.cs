using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.RaidScene;

/// <summary>The explanation of a raid passive: its name in red, then its description with the raid's numbers in blue.</summary>
public sealed class TooltipRaidInfo : RichTooltip
{
    public const string DescriptionSuffix = " description";

    protected override void OnCreated()
    {
    }

    public void GenerateTooltip(string passiveString, IReadOnlyList<int>? scalingNumbers)
    {
        ArgumentNullException.ThrowIfNull(passiveString);
        string text = "<align=center><size=125%><color=red>" + RaidTexts.Key(passiveString).LocalizedOrKey() + "</color></size>\n\n<align=left>";
        string description = RaidTexts.Key(passiveString + DescriptionSuffix).LocalizedOrKey();
        if (scalingNumbers is { Count: > 0 })
        {
            object[] numbers = scalingNumbers
                .Select(n => (object)string.Format(CultureInfo.InvariantCulture, "{0}{1}</color>", UIHelpers.blueColorString, n))
                .ToArray();
            text += FormatDescription(description, numbers);
        }
        else
        {
            text += description;
        }
        Apply(null, text);
    }

    /// <summary>A description whose placeholders do not match its numbers shows unformatted, not as a broken screen.</summary>
    private static string FormatDescription(string description, object[] numbers)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, description, numbers);
        }
        catch (FormatException)
        {
            Log.Warning("[TooltipRaidInfo] The description \"" + description + "\" does not take " + numbers.Length.ToString(CultureInfo.InvariantCulture) + " numbers");
            return description;
        }
    }
}
