using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The guide's hints tab: twenty beginner hints, worded for the pad where the "Switch" table has a
/// wording while the pad is in use, then fifteen intermediate ones, alternately white and grey.
/// Rebuilt each time it shows, so it follows the language and the control scheme.
/// </summary>
public sealed class GuideHintsPanel : Behaviour
{
    public const int BeginnerHints = 20;
    public const int IntermediateHints = 15;

    public TextLabel? statsText;

    protected override void OnEnable()
    {
        if (statsText is not null)
            statsText.Text = BuildText(MainManager.CurrentControlScheme == EControlScheme.Gamepad, key => key.Exists() ? key.Localized() : null);
    }

    /// <param name="gamepad">Whether the pad is the control scheme.</param>
    /// <param name="localize">A text, or null when its table lacks the key.</param>
    public static string BuildText(bool gamepad, Func<TextKey, string?> localize)
    {
        ArgumentNullException.ThrowIfNull(localize);
        var text = new StringBuilder();
        int line = 0;
        for (int i = 0; i < BeginnerHints; i++)
        {
            string key = "beginner hint " + i.ToString(CultureInfo.InvariantCulture);
            string? hint = gamepad ? localize(SwitchTexts.Key(key)) : null;
            Append(text, line++, hint ?? localize(BattleResultsTexts.Key(key)) ?? "");
        }
        for (int i = 0; i < IntermediateHints; i++)
            Append(text, line++, localize(BattleResultsTexts.Key("intermediate hint " + i.ToString(CultureInfo.InvariantCulture))) ?? "");
        return text.ToString();
    }

    private static void Append(StringBuilder text, int line, string hint) =>
        text.Append(line % 2 == 0 ? "<color=white>" : "<color=#aaaaaaff>").Append(hint).Append("</color>\n\n");
}
