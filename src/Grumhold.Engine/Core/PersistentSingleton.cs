namespace Grumhold.Engine;

/// <summary>
/// A single instance that code reaches without knowing which scene holds it: <see cref="Singleton"/>
/// finds the live copy (or one waiting in a loaded scene) and creates one when there is none. The
/// first copy keeps its object across scene changes; a later copy destroys its own object at once.
/// </summary>
public abstract class PersistentSingleton<T> : SingleInstance<T> where T : PersistentSingleton<T>, new()
{
    /// <summary>The instance, found in the loaded scenes or created on its own object.</summary>
    public static T Singleton =>
        Instance ?? GameObject.FindObjectOfType<T>() ?? new GameObject(typeof(T).Name).AddComponent<T>();

    /// <summary>Whether an instance is there, without creating one.</summary>
    public static bool Exists => Instance is not null || GameObject.FindObjectOfType<T>() is not null;

    protected sealed override bool Persistent => true;
}
