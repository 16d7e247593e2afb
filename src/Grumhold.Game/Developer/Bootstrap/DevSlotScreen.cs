using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Opens a screen of one banner slot over the title, with the slot chosen as the clan screen chooses
/// it: the slot's number and its clan's mode (a slot with no run counts as a fresh "Glory" clan). The
/// skill tree, which no screen of the game opens, is reached this way.
/// </summary>
public sealed class DevSlotScreen : Behaviour
{
    /// <summary>The slot the screen opens on when none is given: the title's banner.</summary>
    public const int DefaultSlot = 1;

    public string sceneName = SceneBuildList.SkillsScene;
    public int slot = DefaultSlot;

    public static bool Open(EngineCore core, string sceneName, DevScreenStart start)
    {
        ArgumentNullException.ThrowIfNull(core);
        ArgumentNullException.ThrowIfNull(start);
        DevRunScreen.RegisterGame(core);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var opener = new GameObject(nameof(DevSlotScreen)).AddComponent<DevSlotScreen>();
        opener.sceneName = sceneName;
        opener.slot = start.ContinueSlot ?? DefaultSlot;
        return true;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(OpenScreen());

    private IEnumerator OpenScreen()
    {
        // The managers finish their own start (the save root's account and slot files) first.
        yield return null;
        var main = MainManager.Require();
        main.saveSlotID = slot;
        main.modeForSkillTree = SaveDataManager.Require().GetGameData(slot, false).clanMode;
        SceneManager.LoadScene(SceneBuildList.TitleScene);
        yield return null;
        SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        Destroy(GameObject);
    }
}
