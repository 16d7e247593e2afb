using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Opens the rune circle as the clan screen opens it from a fresh banner: the banner's circle loaded,
/// refunds allowed (its run has not started), over the title. With <c>--continue N</c> the circle opens
/// as a hall of that slot's run instead (see <see cref="DevScreens"/>).
/// </summary>
public sealed class DevRuneCircle : Behaviour
{
    /// <summary>The banner whose circle opens.</summary>
    public const int Slot = DevFixtures.Slot;

    public static bool Open(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        DevRunScreen.RegisterGame(core);
        BootstrapSceneBuilder.CreatePersistentManagers();
        new GameObject(nameof(DevRuneCircle)).AddComponent<DevRuneCircle>();
        return true;
    }

    protected override void Awake() => DontDestroyOnLoad(GameObject);

    protected override void Start() => StartCoroutine(OpenScreen());

    private IEnumerator OpenScreen()
    {
        // The managers finish their own start first, so the circle loads on a ready save manager.
        yield return null;
        var circle = RuneCircleManager.Require();
        circle.Init(Slot);
        circle.canReset = true;
        SceneManager.LoadScene(SceneBuildList.TitleScene);
        yield return null;
        SceneManager.LoadScene(SceneBuildList.RuneCircleScene, LoadSceneMode.Additive);
        Destroy(GameObject);
    }
}
