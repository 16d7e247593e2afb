/*
 * Gives game code static access to scenes by forwarding each call to the SceneSystem of the
 * current engine. It keeps no state of its own, so results and failures are those of that system.
 */
namespace Grumhold.Engine;

/// <summary>The current engine's scenes, for game code.</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each call and not cached, so a call follows whichever engine is current at that
    /// moment.
    /// </summary>
    private static SceneSystem Scenes => EngineCore.RequireCurrent().Scenes;

    public static Scene? GetActiveScene() => Scenes.ActiveScene;

    public static bool SetActiveScene(Scene scene) => Scenes.SetActiveScene(scene);

    /// <summary>
    /// Leaving out the mode means Single, which replaces the loaded scenes; pass Additive to keep
    /// them.
    /// </summary>
    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadScene(name, mode);

    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadScene(buildIndex, mode);

    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.LoadSceneAsync(name, mode);

    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Scenes.LoadSceneAsync(buildIndex, mode);

    /// <summary>
    /// The result can be null, so check it before yielding or reading it.
    /// </summary>
    public static AsyncOperation? UnloadSceneAsync(string name) => Scenes.UnloadSceneAsync(name);

    public static AsyncOperation? UnloadSceneAsync(Scene scene) => Scenes.UnloadSceneAsync(scene);

    public static Scene? GetSceneByName(string name) => Scenes.GetSceneByName(name);

    public static int SceneCount => Scenes.SceneCount;

    public static Scene GetSceneAt(int index) => Scenes.GetSceneAt(index);
}
