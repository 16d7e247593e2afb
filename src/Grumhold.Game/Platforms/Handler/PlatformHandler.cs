using System.Text.RegularExpressions;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The one platform service object, reached as <see cref="MainManager.PlatformHandler"/>: save files,
/// dated backups, achievements, statistics and scores, the user's name and id, the store review and the
/// platform's text input. It sits on the run-state manager's object as plain data: it has no engine
/// callbacks of its own, because the manager alone drives it (<see cref="Init"/> once, <see cref="Update"/>
/// every frame, <see cref="Release"/> at quit). This base is a platform with no storage and no services:
/// saves are dropped, loads give their default and services say they are not supported.
/// </summary>
public class PlatformHandler : Component
{
    public const string BACKUP_DIRECTORY = "backup";
    public const string BACKUP_PATTERN = "globalData_*.save";

    private static readonly Regex BackupName = new(@"^globalData_(\d{8})_(\d{6})\.save$", RegexOptions.CultureInvariant);

    /// <summary>Set by <see cref="Init"/>; the bootstrap waits for it and nothing is reported before.</summary>
    public bool Initialized { get; protected set; }

    /// <summary>True while the splash sequence runs; the title camera waits for the end of start-up then.</summary>
    public bool InSplashscreen { get; private set; }

    /// <summary>
    /// A save or delete the file system refused (a full disk, no access). Raised once per refused write,
    /// after it was logged; the game goes on and the file that was there stays whole.
    /// </summary>
    public event Action<SaveDataException>? OnWriteFailed;

    /// <summary>How many dated backups of the global data a trim keeps.</summary>
    public virtual int MaxBackupCount() => 10;

    /// <summary>Prepares the platform and marks the handler initialised.</summary>
    public virtual void Init() => Initialized = true;

    /// <summary>Frees the platform's resources when the program quits.</summary>
    public virtual void Release()
    {
    }

    /// <summary>The per-frame tick; run by the run-state manager once a frame and by nothing else.</summary>
    public virtual void Update()
    {
    }

    /// <summary>Asks for more processor speed while the title loads.</summary>
    public virtual void SetCpuBoost(bool boostEnabled)
    {
    }

    public virtual void NotifySplashScreenStart() => InSplashscreen = true;

    public virtual void NotifySplashscreenEnd() => InSplashscreen = false;

    /// <summary>A run ended; the phones keep the finished runs.</summary>
    public virtual void OnRunCompleted(Guid runId)
    {
    }

    /// <summary>The runs this platform knows as finished; none but the phones keep any.</summary>
    public virtual ICompletedRuns CompletedRuns => NoCompletedRuns.Instance;

    /// <summary>Writes a record whole under the save root. A platform without save storage keeps nothing.</summary>
    public virtual void Save<T>(string identifier, T value)
    {
    }

    /// <summary>
    /// Writes the files one after the other in the order given, each through <see cref="Save{T}"/>'s rules,
    /// and stops after the file where <paramref name="goOn"/> says no. A handler whose files take work to
    /// make (their text, their encoding) makes the later ones while the earlier ones are written; the
    /// writes themselves keep the order.
    /// </summary>
    public virtual void SaveInOrder(IReadOnlyList<SaveFile> files, Func<bool> goOn)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(goOn);
        foreach (var file in files)
        {
            file.SaveThrough(this);
            if (!goOn())
                return;
        }
    }

    /// <summary>The record stored under the identifier, or <paramref name="defaultValue"/> when there is none.</summary>
    /// <exception cref="SaveDataException">A file is there but cannot be read, deciphered or parsed.</exception>
    public virtual T Load<T>(string identifier, T defaultValue) => defaultValue;

    /// <summary>Whether a file or folder exists under the identifier.</summary>
    public virtual bool Exists(string identifier) => false;

    /// <summary>Removes the file, or the folder with its contents; a missing one is no error.</summary>
    public virtual void Delete(string identifier)
    {
    }

    /// <summary>
    /// The files directly in the folder named by the identifier (the empty text: the save root) whose
    /// names match the pattern ("*" for any run of characters; none: every file). None without storage.
    /// </summary>
    public virtual IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern) => null;

    /// <summary>Every file directly in the save root.</summary>
    public IReadOnlyList<PlatformFile>? GetFiles() => GetFiles("", null);

    /// <summary>
    /// Keeps a copy of a file that failed to load beside it before the fall-back may write over it;
    /// returns the copy's identifier. Nothing without storage.
    /// </summary>
    public virtual string? KeepAside(string identifier) => null;

    /// <summary>The dated backups of the global data, by name without the folder.</summary>
    public IReadOnlyList<PlatformFile>? GetBackupFiles() => GetFiles(BACKUP_DIRECTORY, BACKUP_PATTERN);

    /// <summary>
    /// The local time in a dated backup's name ("globalData_20240131_235959.save"): exactly eight digits,
    /// an underscore and six digits. False for any other name and for an impossible date.
    /// </summary>
    public static bool TryParseBackupDate(string backupName, out DateTime date)
    {
        date = default;
        var match = BackupName.Match(backupName ?? "");
        if (!match.Success)
            return false;
        return SaveFormats.TryParseExactTime(match.Groups[1].Value + match.Groups[2].Value, "yyyyMMddHHmmss", out date);
    }

    /// <summary>
    /// The time of the newest dated backup by the dates in the names, or 25 hours before now when there
    /// is none, so that the first save after such a start makes one at once.
    /// </summary>
    public virtual DateTime GetBackUpTimeAndCheckFiles()
    {
        DateTime? newest = null;
        foreach (var file in GetBackupFiles() ?? [])
        {
            if (file.Name is { } name && TryParseBackupDate(name, out var date) && (newest is null || date > newest))
                newest = date;
        }
        return newest ?? LocalClock.Now.AddHours(-25);
    }

    /// <summary>
    /// Deletes the oldest dated backups above <see cref="MaxBackupCount"/> (a name that does not parse
    /// counts as the oldest) and returns the newest backup time.
    /// </summary>
    public virtual DateTime CleanupBackupFiles()
    {
        var files = GetBackupFiles() ?? [];
        var last = GetBackUpTimeAndCheckFiles();
        if (files.Count > 0)
        {
            var ordered = files
                .Select(file => (file, date: file.Name is { } name && TryParseBackupDate(name, out var date) ? date : DateTime.MinValue))
                .OrderBy(entry => entry.date)
                .Select(entry => entry.file)
                .ToList();
            while (ordered.Count > MaxBackupCount())
            {
                Log.Info("Deleting oldest file: " + ordered[0].Name);
                Delete(BACKUP_DIRECTORY + "/" + ordered[0].Name);
                ordered.RemoveAt(0);
            }
        }
        else
        {
            Log.Info("Not enough files to require cleanup.");
        }
        Log.Info("Last backup time: " + last.ToString("yyyy-MM-dd HH:mm:ss", SaveFormats.Culture));
        return last;
    }

    /// <summary>Asks the platform for rows of a leaderboard; no kind answers it.</summary>
    public virtual void GetLeaderBoardData(int leaderboardID, string type, int entries) => NotSupported(nameof(GetLeaderBoardData));

    /// <summary>
    /// The platform's adapter to its game service, which keeps the statistics and completes the
    /// achievements; none on every platform of this build, so reports are logged and dropped.
    /// </summary>
    public AchievementHandler? AchievementHandler { get; set; }

    /// <summary>
    /// Relays a statistic ("killsOrcs", "deathsDwarves", "lootAcquired", "battlesWon", "maxShopTier") to
    /// the achievement handler. Nothing before the handler is ready, nor in a run whose black market is free.
    /// </summary>
    public void UpdateOnlineStats(string statName, int value)
    {
        if (!Initialized)
            return;
        if (AchievementHandler is not { } achievements)
        {
            Log.Info("PlatformHandler build does not support: UpdateOnlineStats, no achievement Handler found");
            return;
        }
        if (IsFreeBlackMarketRun())
            return;
        switch (statName)
        {
            case "killsOrcs": achievements.AddKillsOrcs(value); break;
            case "deathsDwarves": achievements.AddDeathsDwarves(value); break;
            case "lootAcquired": achievements.AddLootAcquired(value); break;
            case "battlesWon": achievements.AddBattlesWon(value); break;
            case "maxShopTier": achievements.CompareMaxShopTier(value); break;
            default: Log.Info("Stat not found: " + statName); break;
        }
    }

    /// <summary>Posts a score to a board (0 to 6); <paramref name="live"/> tells whether the run goes on.</summary>
    public virtual void UpdateOnlineScore(int score, int leaderboardID, bool live) => NotSupported(nameof(UpdateOnlineScore));

    /// <summary>
    /// Reports an achievement to the achievement handler; for <see cref="Achievement.ACH_FORGE_GOOD"/>,
    /// <paramref name="value"/> is the forged item's rarity (2 rare to 5 mythic) and picks the forging
    /// achievement. Nothing is reported before the handler is ready, nor in a run whose black market is
    /// free (such a run earns no achievements).
    /// </summary>
    public void UnlockAchievement(Achievement achievement, int value)
    {
        if (!Initialized)
            return;
        if (AchievementHandler is not { } achievements)
        {
            Log.Info("PlatformHandler build does not support: Unlock Achievement, no achievement Handler found");
            return;
        }
        if (IsFreeBlackMarketRun())
            return;
        achievements.UnlockAchievement(ForgeAchievement(achievement, value));
    }

    /// <summary>The forging achievement of a rarity number: 2 to 5 make the good one rare, epic, legendary or mythic.</summary>
    public static Achievement ForgeAchievement(Achievement achievement, int value) =>
        achievement == Achievement.ACH_FORGE_GOOD && value is >= 2 and <= 5 ? (Achievement)(value + 4) : achievement;

    /// <summary>Whether the game runs on the handheld whose built-in pad has its own button pictures; never on this base.</summary>
    public virtual bool RunsOnSteamdeck() => false;

    public virtual bool IsDownloading() => false;

    public virtual string GetUserName() => "";

    /// <summary>The id stored with a run and compared for highscores; no platform of this build has one.</summary>
    public virtual string GetUserID() => "";

    public virtual void RequestStoreReview() => NotSupported(nameof(RequestStoreReview));

    public virtual bool IsGamepadTextInputOpen() => false;

    /// <summary>Opens the platform's own keyboard for a text field; whether it did.</summary>
    public virtual bool ShowGamepadTextInput(InputField inputField, string description, bool clearTextInField) => false;

    // Optional: without a run-state manager there is no run, and so no free black market.
    private static bool IsFreeBlackMarketRun() => MainManager.Instance?.blackMarketMode == MainManager.BlackMarketMode.Free;

    /// <summary>Logs a refused write at error level and tells whoever shows it.</summary>
    protected void ReportWriteFailure(SaveDataException failure)
    {
        Log.Error("Could not write " + failure.Identifier + ": " + failure.Message);
        OnWriteFailed?.Invoke(failure);
    }

    private static void NotSupported(string operation) => Log.Info("PlatformHandler build does not support: " + operation);
}
