namespace Grumhold.Engine;

/// <summary>
/// Text placed in the world (floating numbers, labels), drawn among the sprites by sorting layer. It may
/// carry rich-text tags (colour, size, character spacing); it is drawn as one line.
/// </summary>
public sealed class TextMesh : SortedComponent
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    /// <summary>
    /// The widest the drawn line may be, in world units (the object's scale included); a wider line is
    /// drawn smaller until it fits, as a label's auto-size does. 0 or less: no limit.
    /// </summary>
    public float MaxWidth { get; set; }

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool Enabled { get; set; } = true;

    public bool IsVisible => Enabled && Text.Length > 0 && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Texts.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Texts.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
