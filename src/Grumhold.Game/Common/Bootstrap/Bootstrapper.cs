using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// Drives start-up: once the run-state manager's platform handler is ready it brings up the title scene
/// behind the bootstrap scene and makes it active while the sound effects load, asks for the menu theme,
/// ends the splash where it stands and then removes the bootstrap scene with the splash in it. The title
/// never waits for the sounds: the theme starts when they are in, and an effect asked for before then is
/// not heard (a click in the title's first moments). While <see cref="Loading"/> is
/// set, gamepad input to the interface and the sound manager's own load wait.
/// </summary>
public sealed class Bootstrapper : Behaviour
{
    /// <summary>The splash of the bootstrap scene; none skips the wait for it.</summary>
    public SplashScreen? _splashScreen;

    /// <summary>The sound manager of the bootstrap scene, whose load start-up begins; none takes the running one.</summary>
    public SoundManager? _soundManager;

    /// <summary>Makes the persistent managers in the frame after the splash's first; none when they were made before.</summary>
    internal Action? createManagers;

    /// <summary>How the title scene is loaded; tests hold the load back for some frames.</summary>
    internal Func<int, AsyncOperation> loadSceneAsync = static index => SceneManager.LoadSceneAsync(index, LoadSceneMode.Additive);

    // The running engine's: each engine (the game's, or each test's) runs its own start-up.
    private static StartUp State => EngineState.Current.Get<StartUp>();

    /// <summary>Set from the bootstrapper's creation until start-up has finished.</summary>
    public static bool Loading
    {
        get => State.loading;
        private set => State.loading = value;
    }

    /// <summary>Raised once, at the end of start-up.</summary>
    public static event Action? OnFinished
    {
        add => State.onFinished += value;
        remove => State.onFinished -= value;
    }

    protected override void Awake() => Loading = true;

    // Gone part-way (an engine shut down during start-up): nothing waits on it any more.
    protected override void OnDestroy() => Loading = false;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        StartCoroutine(IW_LoadSceneWhenReady());
    }

    private IEnumerator IW_LoadSceneWhenReady()
    {
        if (createManagers is { } create)
        {
            // The splash alone is drawn first; the catalogues, the save load and the managers follow.
            yield return null;
            create();
            _soundManager ??= SoundManager.Instance;
        }
        Log.Info("Bootstrap: Waiting for PlatformHandler to be ready");
        yield return new WaitUntil(() => MainManager.Instance is not null);
        yield return new WaitUntil(() => MainManager.PlatformHandler?.Initialized == true);
        var ownScene = SceneManager.GetActiveScene();
        var platform = MainManager.PlatformHandler!;

        platform.SetCpuBoost(true);
        // The sounds decode on workers while the title is built.
        var sound = _soundManager ?? SoundManager.Require();
        sound.StartAsyncLoad();
        Log.Info("Bootstrap: Loading Scene");
        var load = loadSceneAsync(1);
        yield return new WaitUntil(() => load.IsDone);
        if (SceneManager.SceneCount > 1)
            SceneManager.SetActiveScene(SceneManager.GetSceneAt(1));
        platform.SetCpuBoost(false);

        // Played once the sounds are in (at once when they are); a sound manager destroyed while it loaded
        // (a second copy of the bootstrap scene) has no theme to play.
        SoundManager.Instance?.PlayMenuTheme();

        // The splash covers loading and no more: a title that is ready is never held back by its cards.
        if (_splashScreen is { IsDestroyed: false, IsFinished: false })
            _splashScreen.EndNow();
        Log.Info("Bootstrap: Splash finished");

        if (ownScene is not null && SceneManager.UnloadSceneAsync(ownScene) is { } unload)
            yield return new WaitUntil(() => unload.IsDone);
        Loading = false;
        Log.Info("Bootstrap: Finished, the title takes input");
        State.onFinished?.Invoke();
        Destroy(GameObject);
    }

    private sealed class StartUp
    {
        public bool loading;
        public Action? onFinished;
    }
}
