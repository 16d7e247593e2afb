using System.Numerics;

namespace Grumhold.Engine;

/// <summary>Named shader properties by kind, shared by materials and per-renderer property blocks.</summary>
public abstract class MaterialProperties
{
    // Each kind's table is made on its first property: most blocks only ever hold a colour (the hit
    // flash), and every renderer of every unit gets a block on its first flash.
    private Dictionary<string, float>? floats;
    private Dictionary<string, Color>? colors;
    private Dictionary<string, Vector4>? vectors;

    protected MaterialProperties()
    {
    }

    protected MaterialProperties(MaterialProperties source)
    {
        ArgumentNullException.ThrowIfNull(source);
        CopyFrom(source);
    }

    public bool IsEmpty => floats is not { Count: > 0 } && colors is not { Count: > 0 } && vectors is not { Count: > 0 };

    public void SetFloat(string name, float value) => (floats ??= new(StringComparer.Ordinal))[name] = value;

    public float GetFloat(string name) => floats?.GetValueOrDefault(name) ?? 0f;

    public bool TryGetFloat(string name, out float value)
    {
        value = 0f;
        return floats?.TryGetValue(name, out value) == true;
    }

    public void SetColor(string name, Color value) => (colors ??= new(StringComparer.Ordinal))[name] = value;

    /// <summary>The colour, or white when the property is not set.</summary>
    public Color GetColor(string name) => TryGetColor(name, out var c) ? c : Color.White;

    public bool TryGetColor(string name, out Color value)
    {
        value = default;
        return colors?.TryGetValue(name, out value) == true;
    }

    public void SetVector(string name, Vector4 value) => (vectors ??= new(StringComparer.Ordinal))[name] = value;

    public Vector4 GetVector(string name) => vectors?.GetValueOrDefault(name) ?? default;

    public bool TryGetVector(string name, out Vector4 value)
    {
        value = default;
        return vectors?.TryGetValue(name, out value) == true;
    }

    public bool HasProperty(string name) =>
        floats?.ContainsKey(name) == true || colors?.ContainsKey(name) == true || vectors?.ContainsKey(name) == true;

    /// <summary>Adds (or overwrites with) every property of another set.</summary>
    public void CopyFrom(MaterialProperties source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (source.floats is { Count: > 0 } f)
        {
            foreach (var (k, v) in f)
                SetFloat(k, v);
        }
        if (source.colors is { Count: > 0 } c)
        {
            foreach (var (k, v) in c)
                SetColor(k, v);
        }
        if (source.vectors is { Count: > 0 } vs)
        {
            foreach (var (k, v) in vs)
                SetVector(k, v);
        }
    }

    public void Clear()
    {
        floats?.Clear();
        colors?.Clear();
        vectors?.Clear();
    }
}
