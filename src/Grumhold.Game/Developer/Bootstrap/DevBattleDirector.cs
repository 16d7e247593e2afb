using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Drives one developer battle over the persistent managers: once start-up is ready it rolls the two
/// sides, opens the battlefield through the scene control as a battle card would, watches the units
/// while they fight, and when the results screen opens writes the <see cref="Report"/>.
/// </summary>
public sealed class DevBattleDirector : Behaviour
{
    // Every unit seen on the field, so that the fallen ones still count when the field is gone.
    private readonly List<(DwarfStats Sheet, CombatStats.BattleStats Stats)> enemiesSeen = [];
    private readonly HashSet<DwarfStats> known = [];
    private bool dwarfsWon;
    private bool battleOpened;
    private SceneSystem? scenes;

    public DevBattleSetup Setup { get; set; } = new(1);

    /// <summary>Set once the battle has handed its outcome to the run state.</summary>
    public DevBattleReport? Report { get; private set; }

    /// <summary>The battlefield opened (the rolls are done and the scene control took over).</summary>
    public bool BattleOpened => battleOpened;

    protected override void Awake()
    {
        DontDestroyOnLoad(GameObject);
        scenes = EngineCore.RequireCurrent().Scenes;
        // Game time stands still until the battle sets its speed: however many frames start-up takes,
        // and however long they are, the battle begins at the same physics step, so one seed plays
        // the same battle at every frame length (the rules' timers are floats of the game time).
        Time.TimeScale = 0f;
    }

    protected override void Start() => StartCoroutine(Open());

    protected override void OnDestroy()
    {
        if (scenes is not null)
            scenes.SceneLoaded -= OnSceneLoaded;
    }

    private IEnumerator Open()
    {
        var main = MainManager.Require();
        yield return new WaitUntil(() => MainManager.PlatformHandler?.Initialized == true);
        var sound = SoundManager.Require();
        yield return new WaitUntil(() => sound.IsDestroyed || sound.Ready);
        if (!sound.IsDestroyed)
        {
            var settings = SaveDataManager.Require().playerSettings;
            sound.SetSoundVolume(settings.volumeSound);
            sound.SetMusicVolume(settings.volumeMusic);
        }
        // The language too, as in the game: the battle draws its announcements only once their texts exist.
        var texts = LocalizationManager.Require();
        yield return new WaitUntil(() => texts.IsDestroyed || texts.IsInitialized());
        GameRandom.InitState(Setup.Seed);
        DevBattleSquads.Fill(main, Setup);
        Log.Info($"Developer battle: {main.playerDwarfs.Count} dwarfs against {main.enemyOrcs.Count} orcs, level {main.level}, {main.nextBiome}");
        scenes!.SceneLoaded += OnSceneLoaded;
        SceneControlManager.Require().StartBattle();
        battleOpened = true;
    }

    protected override void Update()
    {
        if (BattleManager.Instance is not { IsDestroyed: false } battle || Report is not null)
            return;
        if (battle.managerEnemy is { } enemy)
        {
            foreach (var unit in enemy.teamMembersCombat)
            {
                if (unit.dwarfStats is { } sheet && unit.combatStats is { } stats && known.Add(sheet))
                    enemiesSeen.Add((sheet, stats.battleStats));
            }
            dwarfsWon = enemy.IsBattleOver() && battle.managerPlayer?.IsBattleOver() != true;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != SceneBuildList.ResultScene || Report is not null)
            return;
        var main = MainManager.Require();
        scenes!.SceneLoaded -= OnSceneLoaded;
        var report = new DevBattleReport(Setup, main.currentBiome, dwarfsWon, main.lastBattleTime,
            main.GetGoldIncreaseFromBattle(), main.lastBattleExp, main.loot.Count, [.. Dwarfs(main), .. Orcs()]);
        if (Setup.StayInResults)
            DevRun.PointRunAt(Setup.SaveSlot ?? 1);
        else if (Setup.SaveSlot is int slot)
        {
            var savedRun = DevRun.SaveAfterBattle(slot, dwarfsWon);
            report = report with { SavedRun = savedRun, SaveFailure = DevRun.LastSaveFailure };
        }
        Report = report;
    }

    private static IEnumerable<DevBattleUnit> Dwarfs(MainManager main)
    {
        foreach (var dwarf in main.playerDwarfs)
        {
            var stats = main.battleStats.GetValueOrDefault(dwarf.id);
            double Stat(string name) => stats?.GetValueOrDefault(name) ?? 0d;
            yield return new DevBattleUnit(true, dwarf.id, dwarf.name, (int)Stat("kills"), Stat("damageDealt"), Stat("damageReceived"), !dwarf.hasFallen);
        }
    }

    private IEnumerable<DevBattleUnit> Orcs()
    {
        foreach (var (sheet, s) in enemiesSeen)
        {
            double dealt = s.damageAutoAttack + s.damageUltimate + s.damageDoT + s.damageReflected + s.damageBattlerune + s.damageOther;
            double received = s.defenseTaken + s.defenseReduction + s.defenseDodged + s.defenseBlocked;
            yield return new DevBattleUnit(false, sheet.id, sheet.dwarfName, s.killCount, dealt, received, !sheet.isDead);
        }
    }
}
