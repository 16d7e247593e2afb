namespace Grumhold.Engine;

/// <summary>What the game loads by path at run time, for the current engine. Sprites for now.</summary>
public static class Resources
{
    /// <summary>The asset at the path, or null (logged once) when there is none or the type is not loadable.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
            return PresentationSystem.For(EngineCore.RequireCurrent()).Sprites.Get(path) as T;
        Log.Warning($"Resources cannot load {typeof(T).Name} assets ('{path}').");
        return null;
    }

    /// <summary>Every asset at the path (the sprites of a sheet, in order).</summary>
    public static T[] LoadAll<T>(string path) where T : class
    {
        if (typeof(T) == typeof(Sprite))
            return [.. PresentationSystem.For(EngineCore.RequireCurrent()).Sprites.GetAll(path).Cast<T>()];
        Log.Warning($"Resources cannot load {typeof(T).Name} assets ('{path}').");
        return [];
    }
}
