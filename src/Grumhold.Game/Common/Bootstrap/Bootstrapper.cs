using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// Once the run-state manager's platform handler is ready, brings up the title scene behind the
/// bootstrap scene and makes it active, waits for the sound effects and starts the menu theme, then
/// removes the bootstrap scene. While <see cref="Loading"/> is set, interface input waits.
/// </summary>
public sealed class Bootstrapper : Behaviour
{
    // The running engine's: each engine (the game's, or each test's) runs its own start-up.
    private static StartUp State => EngineState.Current.Get<StartUp>();

    /// <summary>Set from start-up until the title scene has taken over.</summary>
    public static bool Loading
    {
        get => State.loading;
        private set => State.loading = value;
    }

    /// <summary>Raised once the bootstrap scene is gone.</summary>
    public static event Action? OnFinished
    {
        add => State.onFinished += value;
        remove => State.onFinished -= value;
    }

    protected override void Awake() => Loading = true;

    // Gone with its scene (or with an engine shut down part-way through start-up): nothing waits on it any more.
    protected override void OnDestroy() => Loading = false;

    protected override void Start() => StartCoroutine(Run());

    private IEnumerator Run()
    {
        MainManager.Require();
        yield return new WaitUntil(() => MainManager.PlatformHandler?.Initialized == true);
        Log.Info("Bootstrap: Loading Scene");
        var ownScene = GameObject.Scene;
        var load = SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
        yield return load;
        var title = SceneManager.GetSceneByName(SceneBuildList.TitleScene);
        if (title is not null)
            SceneManager.SetActiveScene(title);
        var sound = SoundManager.Require();
        sound.StartAsyncLoad();
        yield return new WaitUntil(() => sound.IsDestroyed || sound.Ready);
        if (!sound.IsDestroyed)
            sound.PlayMenuTheme();
        if (ownScene is not null)
            SceneManager.UnloadSceneAsync(ownScene);
        Loading = false;
        State.onFinished?.Invoke();
    }

    private sealed class StartUp
    {
        public bool loading;
        public Action? onFinished;
    }
}
