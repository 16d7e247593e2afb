using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The clan screen's one explanation panel: the clan modes, the run kinds, the rune circle and the
/// leaderboards, and any text a control of the screen hands it. The eternal boards (3 to 5) are
/// explained with the texts of the card boards (0 to 2), the challenge board (6) with the fourth text.
/// </summary>
public sealed class TooltipClanInfo : RichTooltip
{
    /// <summary>The leaderboard shown by the highscore table the panel explains; set by that table.</summary>
    public int highscoreBoard;

    private readonly Dictionary<string, string> _localizedStrings = new(StringComparer.Ordinal);

    /// <summary>The explanation key of each board: the eternal boards reuse the card boards' texts.</summary>
    public static readonly IReadOnlyList<int> BoardTexts = [0, 1, 2, 0, 1, 2, 3];

    protected override void OnCreated()
    {
        _localizedStrings["mode info"] = MainMenuTexts.ModeInfo.Localized();
        _localizedStrings["skills info"] = MainMenuTexts.SkillsInfo.Localized();
        for (int board = 0; board < BoardTexts.Count; board++)
            _localizedStrings["leaderboard" + board.ToString(System.Globalization.CultureInfo.InvariantCulture) + " info"] = MainMenuTexts.LeaderboardInfo(BoardTexts[board]).Localized();
        _localizedStrings["Easy info"] = MainMenuTexts.EasyInfo.Localized();
        _localizedStrings["Normal info"] = MainMenuTexts.NormalInfo.Localized();
        _localizedStrings["Hard info"] = MainMenuTexts.HardInfo.Localized();
        _localizedStrings["Eternal info"] = MainMenuTexts.EternalInfo.Localized();
    }

    public void GenerateModeTooltip() => Show("mode info");

    public void GenerateSkillsTooltip() => Show("skills info");

    public void GenerateLeaderboardTooltip() => Show("leaderboard" + highscoreBoard.ToString(System.Globalization.CultureInfo.InvariantCulture) + " info");

    public void GenerateEasyTooltip() => Show("Easy info");

    public void GenerateNormalTooltip() => Show("Normal info");

    public void GenerateHardTooltip() => Show("Hard info");

    public void GenerateEternalTooltip() => Show("Eternal info");

    /// <summary>Shows a text of the caller's (a leaderboard row's clan, a control's explanation).</summary>
    public void GenerateFormationInfoTooltip(string text) => Apply(null, text ?? "");

    public void Hide() => HideTooltip();

    private void Show(string key)
    {
        EnsureReady();
        Apply(null, _localizedStrings.TryGetValue(key, out var text) ? text : "");
    }
}
