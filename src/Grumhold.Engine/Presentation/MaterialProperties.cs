using System.Numerics;

namespace Grumhold.Engine;

/// <summary>Named shader properties by kind, shared by materials and per-renderer property blocks.</summary>
public abstract class MaterialProperties
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Vector4> vectors = new(StringComparer.Ordinal);

    protected MaterialProperties()
    {
    }

    protected MaterialProperties(MaterialProperties source)
    {
        floats = new(source.floats, StringComparer.Ordinal);
        colors = new(source.colors, StringComparer.Ordinal);
        vectors = new(source.vectors, StringComparer.Ordinal);
    }

    public bool IsEmpty => floats.Count == 0 && colors.Count == 0 && vectors.Count == 0;

    public void SetFloat(string name, float value) => floats[name] = value;

    public float GetFloat(string name) => floats.GetValueOrDefault(name);

    public bool TryGetFloat(string name, out float value) => floats.TryGetValue(name, out value);

    public void SetColor(string name, Color value) => colors[name] = value;

    /// <summary>The colour, or white when the property is not set.</summary>
    public Color GetColor(string name) => colors.TryGetValue(name, out var c) ? c : Color.White;

    public bool TryGetColor(string name, out Color value) => colors.TryGetValue(name, out value);

    public void SetVector(string name, Vector4 value) => vectors[name] = value;

    public Vector4 GetVector(string name) => vectors.GetValueOrDefault(name);

    public bool TryGetVector(string name, out Vector4 value) => vectors.TryGetValue(name, out value);

    public bool HasProperty(string name) => floats.ContainsKey(name) || colors.ContainsKey(name) || vectors.ContainsKey(name);

    /// <summary>Adds (or overwrites with) every property of another set.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        foreach (var (k, v) in source.floats)
            floats[k] = v;
        foreach (var (k, v) in source.colors)
            colors[k] = v;
        foreach (var (k, v) in source.vectors)
            vectors[k] = v;
    }

    public void Clear()
    {
        floats.Clear();
        colors.Clear();
        vectors.Clear();
    }
}
