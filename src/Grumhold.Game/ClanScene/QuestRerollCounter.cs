using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// Under the quest banners: the rerolls left today and the time until the next daily reset, at local
/// midnight. Its labels come with the clan screen's quest panel; the texts are worked out here.
/// </summary>
public sealed class QuestRerollCounter : Behaviour
{
    public TextLabel? rerollText;
    public TextLabel? resetText;
    private int _rerollCount = -1;

    protected override void Update()
    {
        var manager = QuestManager.Require();
        if (manager.dailyRerolls != _rerollCount)
        {
            _rerollCount = manager.dailyRerolls;
            if (rerollText is not null)
                rerollText.Text = RerollText(_rerollCount);
        }
        if (resetText is not null)
            resetText.Text = MainMenuTexts.ResetsIn.Localized() + ":\n<color=#fadd8cff>" + FormatTimeUntilReset(manager.GetTimeUntilReset()) + "</color>";
    }

    /// <summary>The rerolls left, green while there are some, red at none.</summary>
    public static string RerollText(int count) =>
        MainMenuTexts.Rerolls.Localized() + (count > 0 ? ": <color=green>" : ": <color=red>") + count.ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>Hours, minutes and seconds, two digits each: "00:00:05" five seconds before midnight.</summary>
    public static string FormatTimeUntilReset(TimeSpan timeLeft) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)timeLeft.TotalHours, timeLeft.Minutes, timeLeft.Seconds);
}
