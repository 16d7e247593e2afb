using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The desktop handler (Windows, Mac, Linux): every save file goes through its encoded storage, and each
/// start checks and trims the dated backups of the global data. A name the storage refuses (one that
/// would reach outside the save root) is logged and treated as a name with nothing under it; a write the
/// file system refuses is logged and announced, and the file that was there stays whole.
/// </summary>
public partial class PcHandler : PlatformHandler
{
    /// <summary>Unfinished writes younger than this may belong to another copy of the game that is writing right now.</summary>
    private static readonly TimeSpan StaleTemporaryAge = TimeSpan.FromMinutes(10);

    private SaveStorage? storage;
    private StoredFiles? files;

    private StoredFiles Files => files ??= new StoredFiles(() => Storage, entry => new PcFile(entry), ReportWriteFailure);

    /// <summary>Where the save files live; the user's data folder unless set before <see cref="Init"/>.</summary>
    public SaveStorage Storage
    {
        get => storage ??= SaveStorage.AtDefaultRoot(ProjectSettings.Current.SavePassword);
        set => storage = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>
    /// When a listed file was created, in local time. The desktop dates its backups by this rather than by
    /// their names; tests set their own times here.
    /// </summary>
    public Func<SaveFileEntry, DateTime> CreationTimeOf { get; set; } = entry => entry.CreationTimeUtc.ToLocalTime();

    /// <summary>
    /// Switches the save encoding on before the handler reports itself ready, so no file is ever written
    /// plain, and clears what crashed writes left behind.
    /// </summary>
    public override void Init()
    {
        Storage.UseEncoding = true;
        int removed = Storage.RemoveStaleTemporaryFiles(StaleTemporaryAge);
        if (removed > 0)
            Log.Info($"Removed {removed} unfinished save files.");
        base.Init();
    }

    public override void Save<T>(string identifier, T value) => Files.Save(identifier, value);

    public override void SaveInOrder(IReadOnlyList<SaveFile> files, Func<bool> goOn) => Files.SaveInOrder(files, goOn);

    // No service of ours serves online boards on the desktop: the answer comes at once and is empty, so
    // the highscore popout shows that the board has no entries instead of loading for ever.
    public override void GetLeaderBoardData(int leaderboardID, string type, int entries)
    {
        base.GetLeaderBoardData(leaderboardID, type, entries);
        Grumhold.Game.ClanScene.HighscoreTable.Instance?.FillLeaderboard([]);
    }

    public override T Load<T>(string identifier, T defaultValue) => Files.Load(identifier, defaultValue);

    public override bool Exists(string identifier) => Files.Exists(identifier);

    public override void Delete(string identifier) => Files.Delete(identifier);

    public override IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern) => Files.GetFiles(identifier, searchPattern);

    public override string? KeepAside(string identifier) => Files.KeepAside(identifier);

    /// <summary>
    /// Creates the backup folder on a first start; otherwise keeps the 10 newest dated backups by their
    /// creation times and returns the newest one's time (25 hours before now when there is none).
    /// </summary>
    public override DateTime GetBackUpTimeAndCheckFiles()
    {
        Log.Info("Checking backup files on PC...");
        var result = LocalClock.Now.AddHours(-25);
        if (!Storage.Exists(BACKUP_DIRECTORY))
        {
            try
            {
                Storage.CreateFolder(BACKUP_DIRECTORY);
            }
            catch (SaveDataException e)
            {
                ReportWriteFailure(e);
            }
            return result;
        }

        var files = (GetFiles(BACKUP_DIRECTORY, BACKUP_PATTERN) ?? []).OfType<PcFile>().Where(file => file.Entry is not null).ToList();
        Log.Info($"Found {files.Count} backup files.");
        if (files.Count == 0)
        {
            Log.Info("Not enough files to require cleanup.");
            return result;
        }

        files = [.. files.OrderBy(file => CreationTimeOf(file.Entry!))];
        result = CreationTimeOf(files[^1].Entry!);
        while (files.Count > MaxBackupCount())
        {
            Log.Info("Deleting oldest file: " + Path.Combine(Storage.Root, BACKUP_DIRECTORY, files[0].Name!));
            Delete(files[0].Entry!.Identifier);
            files.RemoveAt(0);
        }
        return result;
    }

    /// <summary>The handheld is recognised by its built-in pad, which reports its own family.</summary>
    public override bool RunsOnSteamdeck()
    {
        // Without a running engine there are no pads to ask (a handler on its own, as in its tests).
        if (EngineCore.Current is null)
            return false;
        foreach (var pad in Engine.Input.Input.Current.Joysticks)
        {
            if (pad.HardwareKind == Engine.Input.GamepadKind.SteamDeck)
                return true;
        }
        return false;
    }
}
