using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// The side's lines in the middle of the view: deaths, killing sprees, rescues and heals.
public partial class TeamManager
{
    /// <summary>A text drawn uniformly from the list and formatted with the arguments; none while the lists are not built.</summary>
    private static string? DrawMessage(IReadOnlyList<string>? messages, params object[] args)
    {
        if (messages is not { Count: > 0 })
            return null;
        string text = messages[LookRandom.Range(0, messages.Count)];
        try
        {
            return string.Format(CultureInfo.InvariantCulture, text, args);
        }
        catch (FormatException)
        {
            // A translated line with broken placeholders still shows, unformatted.
            return text;
        }
    }

    private static void Announce(string? text, Color color, int priority)
    {
        if (text is not null)
            BattleManager.Require().DisplayAnnouncement(text, color, priority);
    }
}
