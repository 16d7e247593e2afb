using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// Opens one run screen over a fresh clan, as the game opens it: the event map alone, and the
/// inventory and the halls additively over it. Restoring a saved run into it comes with the save slots.
/// </summary>
public sealed class DevRunScreen : Behaviour
{
    public string sceneName = SceneBuildList.EventScene;

    /// <summary>Seeds the game's draws just before the clan is built, so that a scripted run meets the same clan and cards every time.</summary>
    public int? seed;

    public static void Open(EngineCore core, string sceneName, int? seed = null)
    {
        ArgumentNullException.ThrowIfNull(core);
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        RunScreenTemplates.Register(core.Templates);
        SpriteSheets.RegisterAll(PresentationSystem.For(core).Sprites);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var opener = new GameObject(nameof(DevRunScreen)).AddComponent<DevRunScreen>();
        opener.sceneName = sceneName;
        opener.seed = seed;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(OpenScreen());

    private IEnumerator OpenScreen()
    {
        // The managers finish their own start first, so the clan is built on a ready run state.
        yield return null;
        if (seed is int value)
            GameRandom.InitState(value);
        MainManager.Require().ResetClan(applyRuneEffects: true);
        SceneManager.LoadScene(SceneBuildList.EventScene);
        if (sceneName != SceneBuildList.EventScene)
        {
            yield return null;
            SceneManager.LoadSceneAsync(sceneName, LoadSceneMode.Additive);
        }
        Destroy(GameObject);
    }
}
