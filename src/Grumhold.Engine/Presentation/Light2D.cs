namespace Grumhold.Engine;

/// <summary>The scene's one global 2D light: the host tints the whole world by colour × intensity.</summary>
public sealed class Light2D : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1f;

    public bool Enabled { get; set; } = true;

    /// <summary>What the world's colours are multiplied by (alpha untouched).</summary>
    public Color Tint => new(Color.R * Intensity, Color.G * Intensity, Color.B * Intensity, 1f);

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Lights.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Lights.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
