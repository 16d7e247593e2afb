using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Opens one run screen as the game opens it, over a fresh clan or the run of a saved slot: the event
/// map alone, the inventory and the halls over it through the hub's navigation, the pause menu by its
/// toggle, the results alone.
/// </summary>
public sealed class DevRunScreen : Behaviour
{
    public string sceneName = SceneBuildList.EventScene;

    /// <summary>Seeds the game's draws just before the clan is built, so that a scripted run meets the same clan and cards every time.</summary>
    public int? seed;

    /// <summary>The banner slot whose saved run the screen opens on, restored as a banner's "Continue" does; none for a new clan.</summary>
    public int? continueSlot;

    /// <summary>The guided first run's step the run is put at before the screen opens; none outside the tutorial.</summary>
    public int? tutorialStep;

    public static bool Open(EngineCore core, string sceneName, int? seed = null) => Open(core, sceneName, new DevScreenStart(seed));

    /// <summary>Opens the screen; false, with the reason logged, when the slot to continue holds no run.</summary>
    public static bool Open(EngineCore core, string sceneName, DevScreenStart start)
    {
        ArgumentNullException.ThrowIfNull(core);
        ArgumentNullException.ThrowIfNull(start);
        RegisterGame(core);
        BootstrapSceneBuilder.CreatePersistentManagers();
        // A test that meant a saved run must never go on with a new clan in its place.
        if (start.ContinueSlot is int slot && !DevRun.HasRun(slot))
        {
            Log.Error($"--continue {slot}: banner slot {slot} of the save root holds no run to continue (a run is saved after its first battle).");
            return false;
        }
        var opener = new GameObject(nameof(DevRunScreen)).AddComponent<DevRunScreen>();
        opener.sceneName = sceneName;
        opener.seed = start.Seed;
        opener.continueSlot = start.ContinueSlot;
        opener.tutorialStep = start.TutorialStep;
        return true;
    }

    /// <summary>The game's scenes, templates and sprite sheets, as the start-up puts them into the engine.</summary>
    public static void RegisterGame(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        RunScreenTemplates.Register(core.Templates);
        SpriteSheets.RegisterAll(PresentationSystem.For(core).Sprites);
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(OpenScreen());

    // What opens over the map opens as the game opens it: the pause menu by its toggle, a hall by the hub's navigation.
    private void OverTheMap(HallRow? row)
    {
        var scenes = SceneControlManager.Require();
        if (row?.Option == NavigationOption.Menu)
            scenes.LoadOrUnloadPauseMenu();
        else if (row is { Option: not NavigationOption.Invalid })
            scenes.NavigateScene(row.Option);
        else
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
    }

    private IEnumerator OpenScreen()
    {
        // The managers finish their own start first, so the clan is built on a ready run state.
        yield return null;
        if (continueSlot is int slot)
        {
            DevRun.RestoreSlot(slot);
        }
        else
        {
            if (seed is int value)
                GameRandom.InitState(value);
            // The guided first run starts without the rune circle's bonuses, as the title's offer does.
            MainManager.Require().ResetClan(applyRuneEffects: tutorialStep is null);
        }
        if (tutorialStep is int step)
            MainManager.Require().tutorialNumber = step;
        var row = HallTable.Of(sceneName);
        if (row?.Opening == HallRow.DevOpening.AfterBattle)
        {
            SceneManager.LoadScene(sceneName);
            Destroy(GameObject);
            yield break;
        }
        SceneManager.LoadScene(SceneBuildList.EventScene);
        if (sceneName != SceneBuildList.EventScene)
        {
            yield return null;
            OverTheMap(row);
        }
        Destroy(GameObject);
    }
}
