namespace Grumhold.Engine.UI;

/// <summary>Materials loaded by resource path; callers copy the template before changing it.</summary>
public static class UiMaterials
{
    private static readonly Dictionary<string, Func<UiMaterial>> Factories = new(StringComparer.Ordinal)
    {
        [SpriteOutlineProperties.MaterialPath] = SpriteOutlineProperties.CreateMaterial,
        [GlowMaterialProperties.MaterialPath] = GlowMaterialProperties.CreateMaterial,
    };

    public static void Register(string path, Func<UiMaterial> factory)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentNullException.ThrowIfNull(factory);
        lock (Factories)
            Factories[path] = factory;
    }

    /// <summary>A new material from the template at that path, or null (logged) when there is none.</summary>
    public static UiMaterial? Load(string path)
    {
        Func<UiMaterial>? factory;
        lock (Factories)
            Factories.TryGetValue(path, out factory);
        if (factory is null)
        {
            Log.Warning($"No material at '{path}'.");
            return null;
        }
        return factory();
    }
}
