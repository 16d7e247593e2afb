namespace Grumhold.Engine;

/// <summary>
/// A 2D light. The scene's global light tints the whole world by colour × intensity; a spot light
/// adds its colour in a cone below its position (from <see cref="InnerSpotAngle"/>, full, to
/// <see cref="OuterSpotAngle"/>, none; fading out to <see cref="OuterRadius"/>) over the sorting layer
/// it lights. The host draws both; the engine only keeps their state.
/// </summary>
public sealed class Light2D : Component
{
    public Light2DType LightType { get; set; } = Light2DType.Global;

    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public bool Enabled { get; set; } = true;

    /// <summary>The cone's full angle in degrees inside which the spot is at full strength.</summary>
    public float InnerSpotAngle { get; set; } = 30f;

    /// <summary>The cone's full angle in degrees at which the spot has faded out.</summary>
    public float OuterSpotAngle { get; set; } = 60f;

    /// <summary>How far the spot reaches, in world units.</summary>
    public float OuterRadius { get; set; } = 3f;

    /// <summary>The sorting layer the spot is drawn over: it lights what that layer and those under it draw.</summary>
    public string SortingLayerName { get; set; } = "Default";

    /// <summary>What the world's colours are multiplied by (alpha untouched).</summary>
    public Color Tint => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Lights.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Lights.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
