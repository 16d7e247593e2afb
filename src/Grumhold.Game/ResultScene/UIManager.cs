using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.ResultScene;

/// <summary>
/// The results screen's controller, one per results scene: the one place where a finished battle
/// becomes permanent. It only loads its labels when created; in its opening step, once every panel has
/// applied the battle to its dwarf and the loot area has its raid reward, it applies the battle to the
/// run and to the account's progress, fills the summary and writes the run to disk.
/// </summary>
public sealed partial class UIManager : SingleInstance<UIManager>
{
    public const string Table = "Battle Results";

    /// <summary>The loot area; hidden on game over.</summary>
    public GameObject? lootLayout;

    /// <summary>Where the unlock notices go, each as the last child.</summary>
    public Transform? popoutContainer;

    /// <summary>The template path of one unlock notice.</summary>
    public string unlockedInfoPrefab = ResultTemplates.UnlockedInfo;

    public HintPanel? hintPanel;
    public TextLabel? gameOverText;
    public TextLabel? battlesText;
    public TextLabel? battleTimeText;
    public GemsIndicator? gemsIndicator;

    /// <summary>Battles of this slot left while a dwarf lay fallen, as the save manager counts them.</summary>
    public int desertedBattles;

    private readonly OrderedDictionary<LocalizedStrings, string> _localizedStrings = [];

    /// <summary>The summary's labels.</summary>
    public enum LocalizedStrings
    {
        BATTLES_WON = 0,
        DESERTED_BATTLES = 1,
        BATTLE_TIME = 2,
    }

    /// <summary>The outcome the opening applied; set once it ran.</summary>
    public ResultOutcome? Outcome { get; private set; }

    private static MainManager Main => MainManager.Require();

    private static SaveDataManager Save => SaveDataManager.Require();

    protected override void OnAwake()
    {
        _localizedStrings[LocalizedStrings.BATTLES_WON] = BattleResultsTexts.BattlesWon.Localized();
        _localizedStrings[LocalizedStrings.DESERTED_BATTLES] = BattleResultsTexts.DesertedBattles.Localized();
        _localizedStrings[LocalizedStrings.BATTLE_TIME] = BattleResultsTexts.BattleTime.Localized();
    }

    // The opening step: every object of the screen has run its creation step by now, so the save at
    // its end holds the dwarfs' experience and growth and the raid reward as well.
    protected override void Start()
    {
        var main = Main;
        var save = Save;
        if (main.isFirstRound)
            main.isFirstRound = false;

        desertedBattles = save.GetDeserterCounter();
        if (main.dwarfHasDied)
        {
            // The battle counted itself deserted when a dwarf fell; it was fought to its end after all.
            desertedBattles = save.DeserterCounter(-1);
            main.dwarfHasDied = false;
        }

        var outcome = ResultOutcomes.Classify(main);
        Outcome = outcome;
        bool? scoreAlive = ApplyOutcome(outcome);

        gemsIndicator?.InitializeGemsIndicator();
        UpdateUI();
        CheckNewHallUnlocked();
        if (main.GetAvailableRaid() < 0 && main.battleType == MainManager.BattleType.RaidDemon)
            ShowGameWonInfo();

        save.AddTotalBattleTime(GameMath.TruncateToInt(main.lastBattleTime));
        save.SaveProgress(true);
        if (scoreAlive is { } alive)
            save.SaveHighscores(alive);
        hintPanel?.Init();
    }

    /// <summary>Applies the outcome to the run; the leaderboard's "alive" when a score is due, else null.</summary>
    private bool? ApplyOutcome(ResultOutcome outcome)
    {
        var main = Main;
        var sound = SoundManager.Require();
        switch (outcome)
        {
            case ResultOutcome.Brawl:
                sound.PlayRetreatTheme();
                main.ResetBiome();
                return null;
            case ResultOutcome.GameOver:
                main.IncreaseRetreatCharges(1);
                main.gameHasStarted = false;
                sound.PlayRetreatTheme();
                if (main.blackMarketMode != MainManager.BlackMarketMode.Free)
                    Save.GrantGems(main.GetTotalAcquiredGems() / 2);
                if (main.battleType == MainManager.BattleType.RaidTroll)
                    CheckStoreReviewRequest(main.raidLevel + 1);
                return false;
            case ResultOutcome.Won:
                return ApplyVictory();
            default:
                main.IncreaseRetreatCharges(1);
                sound.PlayRetreatTheme();
                main.ResetBiome();
                if (main.battleType == MainManager.BattleType.RaidTroll)
                    CheckStoreReviewRequest(main.raidLevel + 1);
                return null;
        }
    }

    private bool? ApplyVictory()
    {
        var main = Main;
        main.IncreaseRetreatCharges(1);
        main.RerollCardRandomStates();
        main.battleRerolls = 0;
        SoundManager.Require().PlayVictoryTheme();

        bool? scoreAlive = null;
        if (ResultOutcomes.IsRaid(main))
        {
            Platform.UpdateOnlineStats("battlesWon", 1);
            main.IncreaseRaidLevel();
            CheckConquestVChallenge(true);
            CheckRaidAchievements();
            if (main.IsConquestVLevel(-1))
                main.IncreaseLevel();
        }
        else
        {
            UpdateOnlineStatsAndAchievements();
            scoreAlive = true;
        }

        ResultOutcomes.ApplySpoils(main, Save);
        return scoreAlive;
    }

    /// <summary>Rewrites the summary labels from the run state.</summary>
    public void UpdateUI()
    {
        var main = Main;
        float time = main.lastBattleTime;
        int minutes = GameMath.FloorToInt(time / 60f);
        int seconds = GameMath.FloorToInt(time) % 60;
        if (battleTimeText is not null)
        {
            battleTimeText.Text = "<size=75%>" + _localizedStrings[LocalizedStrings.BATTLE_TIME] + "</size>\n<color=green>"
                + minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture) + "</color>";
        }

        bool gameOver = main.isGameOver();
        if (gameOver)
            lootLayout?.SetActive(false);
        gameOverText?.GameObject.SetActive(gameOver);

        if (battlesText is null)
            return;
        battlesText.Text = desertedBattles <= 0
            ? "<size=75%>" + _localizedStrings[LocalizedStrings.BATTLES_WON] + "</size>\n<color=green>"
                + (main.level - 1).ToString(CultureInfo.InvariantCulture) + "</color>"
            : "<size=75%>" + _localizedStrings[LocalizedStrings.DESERTED_BATTLES] + "</size>\n<color=red>"
                + desertedBattles.ToString(CultureInfo.InvariantCulture) + "</color>";
    }

    /// <summary>Asks the store for a review after the run's first troll raid (won or lost).</summary>
    public void CheckStoreReviewRequest(int levelToCheck)
    {
        if (levelToCheck == 1)
            Platform.RequestStoreReview();
    }

    // The platform object is made with the run state, before any screen.
    private static Platforms.Handler.PlatformHandler Platform =>
        MainManager.PlatformHandler ?? throw new InvalidOperationException("The results screen needs the platform handler.");
}
