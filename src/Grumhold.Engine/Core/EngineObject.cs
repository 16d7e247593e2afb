namespace Grumhold.Engine;

/// <summary>
/// What game objects and components share: a name, destruction, and the static helpers
/// the game calls from inside its behaviours (Destroy, Instantiate, DontDestroyOnLoad).
/// </summary>
public abstract class EngineObject
{
    public virtual string Name { get; set; } = "";

    /// <summary>True once the object has really been destroyed (at the end of the frame it was destroyed in).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Destroys an object or component at the end of this frame (of this physics step when asked
    /// inside one), or after a delay in game seconds, counted in physics steps.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (target is null || target.IsDestroyed)
            return;
        EngineCore.RequireCurrent().ScheduleDestroy(target, delay);
    }

    /// <summary>Destroys at once. Only for set-up and tear-down code; game rules use <see cref="Destroy"/>.</summary>
    public static void DestroyImmediate(EngineObject? target)
    {
        if (target is null || target.IsDestroyed)
            return;
        EngineCore.RequireCurrent().DestroyNow(target);
    }

    /// <summary>Moves a root object into the persistent scene, which no scene change unloads.</summary>
    public static void DontDestroyOnLoad(GameObject target) =>
        EngineCore.RequireCurrent().Scenes.MakePersistent(target);

    /// <summary>Builds a fresh object tree from the template registered under a path.</summary>
    public static GameObject Instantiate(string templatePath, Transform? parent = null) =>
        EngineCore.RequireCurrent().Templates.Instantiate(templatePath, parent);

    internal abstract void DestroyInternal(EngineCore core);
}
