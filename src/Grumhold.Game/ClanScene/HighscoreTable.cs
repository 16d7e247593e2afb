using System.Collections;
using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// The clan screen's highscore popout: one of the seven online boards in one of three scopes, its best
/// ten rows with their clans in the tooltip. The platform answers a request with <see cref="FillLeaderboard"/>.
/// </summary>
public sealed class HighscoreTable : SingleInstance<HighscoreTable>
{
    public const int HIGHSCORE_TABLE_NUM = 7;
    public const int MaxRows = 10;
    public const float LoadDelay = 0.5f;

    public static readonly IReadOnlyList<TextKey> titles =
    [
        MainMenuTexts.Key("LOOT_LEADERBOARD"), MainMenuTexts.Key("GLORY_LEADERBOARD"), MainMenuTexts.Key("DEATH_LEADERBOARD"),
        MainMenuTexts.Key("LOOT_LEADERBOARD_ETERNAL"), MainMenuTexts.Key("GLORY_LEADERBOARD_ETERNAL"), MainMenuTexts.Key("DEATH_LEADERBOARD_ETERNAL"),
        MainMenuTexts.Key("CHALLENGE_LEADERBOARD"),
    ];

    public TextLabel? highscoreTitle;
    public TextLabel? buttonGlobalText;
    public TextLabel? buttonLocalText;
    public TextLabel? buttonFriendsText;
    public TextLabel? loadingText;
    public TooltipClanInfo? tooltipClanInfo;
    public Func<Transform, LeaderboardEntry>? leaderboardEntryPrefab;
    public Transform? leaderboardEntryContainer;

    private int _leaderboardID;
    private string _mode = "global";
    private readonly List<LeaderboardEntry> _currentEntryObjects = [];

    public int GetLeaderboardID() => _leaderboardID;

    public string Mode => _mode;

    public IReadOnlyList<LeaderboardEntry> Rows => _currentEntryObjects;

    /// <summary>The clan banners, which make way while the boards show.</summary>
    public GameObject? coveredPanel;

    protected override void OnEnable()
    {
        coveredPanel?.SetActive(false);
        StartCoroutine(OpenBoard());
    }

    protected override void OnDisable() => coveredPanel?.SetActive(true);

    // Whatever was shown goes at once; the board follows a moment later.
    private IEnumerator OpenBoard()
    {
        ClearRows();
        if (loadingText is not null)
            loadingText.Text = MainMenuTexts.LoadingLeaderboard.Localized();
        yield return new WaitForSecondsRealtime(LoadDelay);
        LoadLeaderboard();
    }

    public void Close() => GameObject.SetActive(false);

    public void LoadLeaderboard()
    {
        if (highscoreTitle is not null)
            highscoreTitle.Text = "<size=50%>" + MainMenuTexts.Season.Localized() + " " + MainManager.SEASON.ToString(CultureInfo.InvariantCulture) + "\n</size>" + titles[_leaderboardID].Localized();
        if (tooltipClanInfo is not null)
            tooltipClanInfo.highscoreBoard = _leaderboardID;
        Request();
    }

    public void GlobalButton() => SetMode("global");

    public void LocalButton() => SetMode("local");

    public void FriendsButton() => SetMode("friends");

    private void SetMode(string mode)
    {
        _mode = mode;
        Request();
    }

    private static bool Downloading => MainManager.PlatformHandler?.IsDownloading() == true;

    private void Request()
    {
        if (Downloading)
            return;
        ClearRows();
        if (loadingText is not null)
            loadingText.Text = MainMenuTexts.LoadingLeaderboard.Localized();
        var green = new Color(0f, 1f, 0f, 1f);
        if (buttonGlobalText is not null)
            buttonGlobalText.Color = _mode == "global" ? green : Color.White;
        if (buttonLocalText is not null)
            buttonLocalText.Color = _mode == "local" ? green : Color.White;
        if (buttonFriendsText is not null)
            buttonFriendsText.Color = _mode == "friends" ? green : Color.White;
        MainManager.PlatformHandler?.GetLeaderBoardData(_leaderboardID, _mode, MaxRows);
    }

    public void NextButton() => Page(1);

    public void PrevButton() => Page(-1);

    private void Page(int step)
    {
        if (Downloading)
            return;
        _leaderboardID = (_leaderboardID + step + HIGHSCORE_TABLE_NUM) % HIGHSCORE_TABLE_NUM;
        LoadLeaderboard();
    }

    /// <summary>The platform's answer: at most ten rows in the order given, or the no-entries text.</summary>
    public void FillLeaderboard(List<LeaderboardData> rows)
    {
        ClearRows();
        foreach (var row in (rows ?? []).Take(MaxRows))
        {
            if (leaderboardEntryPrefab is null || leaderboardEntryContainer is null)
                break;
            var entry = leaderboardEntryPrefab(leaderboardEntryContainer);
            entry.tooltipClanInfo = tooltipClanInfo;
            entry.SetEntry(RowText(row), row.rank, TooltipText(row));
            _currentEntryObjects.Add(entry);
        }
        if (loadingText is not null)
            loadingText.Text = _currentEntryObjects.Count > 0 ? "" : MainMenuTexts.NoLeaderboardEntry.Localized();
    }

    private void ClearRows()
    {
        foreach (var entry in _currentEntryObjects)
            Destroy(entry.GameObject);
        _currentEntryObjects.Clear();
    }

    /// <summary>Rank, name and score in their columns, in the pet's colour when the clan has one. The name is the player's own text, shown as typed.</summary>
    public static string RowText(LeaderboardData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var c = CultureInfo.InvariantCulture;
        string? colour = row.wyvernHatchlingColorInt > 0 ? PetColour(row.wyvernHatchlingColorInt - 1) : null;
        string text = (colour is null ? "" : "<b><color=" + colour + ">") + row.rank.ToString(c) + ".<indent=80>" + PlainText.Escape(row.username ?? "")
            + "<indent=350>" + row.score.ToString(c) + "</indent></indent>\n";
        return colour is null ? text : text + "</color></b>";
    }

    // A colour number from a newer or damaged answer leaves the row uncoloured.
    private static string? PetColour(int index)
    {
        var colours = DwarfDatabase.WyvernHatchlingColors;
        return index < colours.Count ? colours.Values.ElementAt(index) : null;
    }

    /// <summary>The clan behind a row: its time and state, its dwarfs and its formations; the no-info text without professions.</summary>
    public static string TooltipText(LeaderboardData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        string professions = ProfessionsText(row.professions);
        if (professions.Length == 0)
            return MainMenuTexts.NoInfoAvailable.Localized();
        const string gap = "<line-height=75%>\n\n</line-height>";
        return StatusText(row) + gap + professions + gap + FormationsText(row.formations);
    }

    public static string StatusText(LeaderboardData row)
    {
        ArgumentNullException.ThrowIfNull(row);
        return "<color=grey>" + MainMenuTexts.TotalBattleTime.Localized() + "</color>\n<indent=20>" + (row.isAlive ? "<color=green>" : "<color=red>")
            + FormatBattleTime(row.totalBattleTime) + " (" + (row.isAlive ? MainMenuTexts.StatusAlive : MainMenuTexts.StatusDead).Localized() + ")</color></indent>";
    }

    /// <summary>Whole hours, then minutes and seconds of two digits: 605 s is "0:10:05".</summary>
    public static string FormatBattleTime(int seconds)
    {
        var time = TimeSpan.FromSeconds(Math.Max(0, seconds));
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", (int)time.TotalHours, time.Minutes, time.Seconds);
    }

    public static string ProfessionsText(IReadOnlyDictionary<Profession, int>? professions)
    {
        if (professions is null || professions.Count == 0)
            return "";
        var c = CultureInfo.InvariantCulture;
        string list = string.Join(", ", professions.Select(p => ClassesAndStatsTexts.Key(EnumNames<Profession>.Name(p.Key)).Localized() + " (" + p.Value.ToString(c) + ")"));
        return "<color=grey>" + MainMenuTexts.Dwarves.Localized() + "</color>\n<indent=20>" + list + "</indent>";
    }

    public static string FormationsText(IReadOnlyDictionary<ClanHelpers.Formation, int>? formations)
    {
        if (formations is null || formations.Count == 0)
            return MainMenuTexts.NoFormations.Localized();
        var c = CultureInfo.InvariantCulture;
        string list = string.Join(", ", formations.Select(f => BattlePreparationTexts.Key(EnumNames<ClanHelpers.Formation>.Name(f.Key)).Localized() + (f.Value > 1 ? " (" + f.Value.ToString(c) + ")" : "")));
        return "<color=grey>" + (formations.Count == 1 ? MainMenuTexts.Formation : MainMenuTexts.Formations).Localized() + "</color>\n<indent=20>" + list + "</indent>";
    }
}

/// <summary>One row of the highscore popout: its text, a medal for the first three ranks, and its clan in the tooltip.</summary>
public sealed class LeaderboardEntry : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public static readonly UiSpriteRef goldMedalSprite = new("Sprites/Medals/medal_gold", 36, 36);
    public static readonly UiSpriteRef silverMedalSprite = new("Sprites/Medals/medal_silver", 36, 36);
    public static readonly UiSpriteRef bronzeMedalSprite = new("Sprites/Medals/medal_bronze", 36, 36);

    public TextLabel? entryText;
    public Image? medalImage;
    public Image? backgroundImage;
    public TooltipClanInfo? tooltipClanInfo;
    private string _tooltipText = "";

    public string TooltipText => _tooltipText;

    public void SetEntry(string text, int rank, string tooltipText)
    {
        // A row is one line: its closing line break would only push the text out of its row.
        if (entryText is not null)
            entryText.Text = text.Replace("\n", "", StringComparison.Ordinal);
        _tooltipText = tooltipText;
        if (medalImage is null)
            return;
        var medal = rank switch { 1 => goldMedalSprite, 2 => silverMedalSprite, 3 => bronzeMedalSprite, _ => null };
        medalImage.GameObject.SetActive(medal is not null);
        medalImage.Sprite = medal;
    }

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (backgroundImage is not null)
            backgroundImage.Color = new Color(0.75f, 0.75f, 0.75f, 1f);
        tooltipClanInfo?.GenerateFormationInfoTooltip(_tooltipText);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (backgroundImage is not null)
            backgroundImage.Color = Color.White;
        tooltipClanInfo?.Hide();
    }
}

/// <summary>Explains the board shown in the clan tooltip; a click does nothing.</summary>
public sealed class ButtonHighscoreInfoClan : ClanIconButton
{
    public HighscoreTable? highscoreTable;

    protected override TextKey? TooltipKey => MainMenuTexts.LeaderboardInfo(0);

    public override void ShowTooltip()
    {
        if (clanTooltip is null)
            return;
        clanTooltip.highscoreBoard = highscoreTable?.GetLeaderboardID() ?? 0;
        clanTooltip.GenerateLeaderboardTooltip();
    }

    protected override void SymbolClicked()
    {
    }
}

/// <summary>A button of the highscore popout: a scope, a page or its close.</summary>
public sealed class ButtonHighscoreClan : ClanIconButton
{
    public Action? action;

    protected override void SymbolClicked() => action?.Invoke();
}
