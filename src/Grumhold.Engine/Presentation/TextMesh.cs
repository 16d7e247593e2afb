namespace Grumhold.Engine;

/// <summary>Text placed in the world (floating numbers, labels), drawn among the sprites by sorting layer.</summary>
public sealed class TextMesh : Component
{
    private string sortingLayerName = SortingLayers.Default;

    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float Size { get; set; } = 0.3f;

    public Color Color { get; set; } = Color.White;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public bool Enabled { get; set; } = true;

    public string SortingLayerName
    {
        get => sortingLayerName;
        set
        {
            sortingLayerName = value ?? SortingLayers.Default;
            SortingLayerIndex = SortingLayers.IndexOf(sortingLayerName);
        }
    }

    public int SortingLayerIndex { get; private set; } = SortingLayers.DefaultIndex;

    public int SortingOrder { get; set; }

    public bool IsVisible => Enabled && Text.Length > 0 && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Texts.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Texts.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
