using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// The game's scenes and persistent managers with a recording platform and the English texts: fill the
/// run state as a battle hands it back, open the results screen and read what it applied. Every save,
/// gem grant and platform report is recorded in order in <see cref="Calls"/>.
/// </summary>
internal sealed class ResultStage : IDisposable
{
    private readonly LogCapture log;

    public ResultStage()
    {
        Run = new HeadlessRunner(GameProjectSettings.Create());
        UiSystem.Install(Run.Core);
        SceneBuildList.Register(Run.Scenes);
        Saves = TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        Main = MainManager.Require();
        Save = SaveDataManager.Require();
        // The English tables as shipped, so the screen's texts read as the player reads them.
        LocalizationManager.Require().TablesRoot = Path.Combine(EnglishTables.RepositoryRoot, "assets", "Localization");
        Save.playerSettings.language = "en";
        MainManager.UsePlatformHandler(RecordingPlatform.Create());
        // A run of the live season started by this user, as a new clan is: its scores may be posted.
        Main.season = MainManager.SEASON;
        Main.steamUserName = MainManager.PlatformHandler!.GetUserID();
        Assert.True(Run.StepUntil(LocalizationManager.Require().IsInitialized, maxFrames: 30));
        log = Log.Capture();
    }

    public HeadlessRunner Run { get; }

    public TemporarySaves Saves { get; }

    public MainManager Main { get; }

    public SaveDataManager Save { get; }

    /// <summary>The results screen's controller once the screen is open.</summary>
    public UIManager Manager => UIManager.Instance ?? throw new InvalidOperationException("The results screen is not open.");

    public LootLayoutCreator Loot => GameObject.FindObjectOfType<LootLayoutCreator>(includeInactive: true)!;

    public LayoutCreator Panels => GameObject.FindObjectOfType<LayoutCreator>()!;

    /// <summary>Saves, gem grants and platform reports, in the order they happened.</summary>
    public List<string> Calls => [.. log.Entries.Select(e => Call(e.Message)).OfType<string>()];

    /// <summary>Builds the screen (the creation phase) and runs its first frame (the opening phase).</summary>
    public void Open()
    {
        Run.Load(SceneBuildList.ResultScene);
        Run.Step();
    }

    /// <summary>What a battle hands back: the bounty, the experience, the records and the loot.</summary>
    public void HandBack(double gold, int exp, OrderedDictionary<int, OrderedDictionary<string, double>> stats,
        OrderedDictionary<int, OrderedDictionary<string, string>>? deaths = null, List<Item>? loot = null)
    {
        Main.IndicateBattleOver();
        Main.AddGold(gold);
        Main.lastBattleExp = exp;
        Main.SetBattleStats(stats, deaths ?? []);
        Main.SetLoot(loot ?? []);
        Main.lastBattleTime = 125.5f;
    }

    public void Dispose()
    {
        log.Dispose();
        Run.Dispose();
        Saves.Dispose();
    }

    private static string? Call(string message)
    {
        if (message.StartsWith(RecordingPlatform.Prefix, StringComparison.Ordinal))
            return message[RecordingPlatform.Prefix.Length..];
        // The run save's first line: a banner's slot is written, slot 0 (no banner) is only named.
        if (message.StartsWith("Saving data in slot ", StringComparison.Ordinal) || message == "Cannot save data for slot 0!")
            return "save";
        if (message.StartsWith("Granted gems: ", StringComparison.Ordinal))
            return "gems " + message["Granted gems: ".Length..];
        return null;
    }
}
