namespace Grumhold.Engine;

/// <summary>Per-renderer overrides of material properties ("_Color" for the hit flash), leaving the material shared.</summary>
public sealed class MaterialPropertyBlock : MaterialProperties;
