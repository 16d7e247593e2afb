using Grumhold.Engine;
using Orvik.Common;

namespace Orvik.Extensions;

/// <summary>Scene-object helpers: full names, objects made in a chosen scene, scene singletons and look-ups by path.</summary>
public static class GameObjectExtensions
{
    public static string GetFullName(this GameObject gameObj)
    {
        ArgumentNullException.ThrowIfNull(gameObj);
        return gameObj.Transform.FullPath();
    }

    /// <summary>A new object in <paramref name="scene"/>; the scene active before stays active afterwards.</summary>
    public static GameObject CreateGameObjectInScene(string name, Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var before = SceneManager.GetActiveScene();
        SceneManager.SetActiveScene(scene);
        try
        {
            return new GameObject(name);
        }
        finally
        {
            if (before is not null)
                SceneManager.SetActiveScene(before);
        }
    }

    /// <summary>The first <typeparamref name="T"/> on a root object of the scene (roots only, in order); with
    /// <paramref name="bCreate"/>, one made on an object "! " + the type's name when there is none.</summary>
    public static T? GetSceneSingleton<T>(Scene scene, bool bCreate)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(scene);
        foreach (var root in GetRootObjectsEvenIfNotLoaded(scene))
        {
            if (root.GetComponent<T>() is { } found)
                return found;
        }
        return bCreate ? CreateGameObjectInScene("! " + typeof(T).Name, scene).AddComponent<T>() : null;
    }

    /// <summary>The scene's root objects in one list shared by every call: copy it before the next call to keep it.</summary>
    public static List<GameObject> GetRootObjectsEvenIfNotLoaded(Scene? scene)
    {
        var list = OrvikState.Require().RootObjects;
        list.Clear();
        if (scene is null)
            return list;
        var roots = scene.GetRootGameObjects();
        list.EnsureCapacity(roots.Count);
        list.AddRange(roots);
        return list;
    }

    public static T GetOrAddComponent<T>(this GameObject gos)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(gos);
        return gos.GetComponent<T>() ?? gos.AddComponent<T>();
    }

    public static T GetRequiredComponent<T>(this GameObject gameObject)
        where T : Component, new() => gameObject.GetOrAddComponent<T>();

    /// <summary>The object at a path made by <see cref="TransformExtensions.FullPath"/>, in the loaded scenes in order.</summary>
    public static GameObject? FindByAbsolutePath(string absolutePath)
    {
        foreach (var scene in EngineCore.RequireCurrent().Scenes.Loaded)
        {
            if (FindBySceneAndPath(scene, absolutePath) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>
    /// The object at "/Root/Child/..." in the scene: each root of that name is tried in turn, descending by
    /// the first child of each name. A bare name is a root's name; a path of several names without the
    /// leading "/" loses its first name.
    /// </summary>
    public static GameObject? FindBySceneAndPath(Scene scene, string absolutePath)
    {
        ArgumentNullException.ThrowIfNull(absolutePath);
        var parts = absolutePath.Split('/');
        if (parts.Length == 1)
            parts = ["", parts[0]];
        foreach (var root in GetRootObjectsEvenIfNotLoaded(scene).ToArray())
        {
            if (root.Name != parts[1])
                continue;
            var current = root.Transform;
            for (int i = 2; i < parts.Length && current is not null; i++)
                current = FirstChildNamed(current, parts[i]);
            if (current is not null)
                return current.GameObject;
        }
        return null;
    }

    private static Transform? FirstChildNamed(Transform parent, string name)
    {
        foreach (var child in parent.Children)
        {
            if (child.GameObject.Name == name)
                return child;
        }
        return null;
    }
}
