namespace Grumhold.Engine;

/// <summary>
/// Draws a sprite at its object's transform: tinted, mirrored, on a sorting layer at an order within
/// it, through a material. Holds state only; the host draws it.
/// </summary>
public sealed class SpriteRenderer : SortedComponent
{
    private Material? sharedMaterial;
    private bool ownMaterial;
    private MaterialPropertyBlock? block;

    public Sprite? Sprite { get; set; }

    /// <summary>Tint; channels above 1 brighten the sprite.</summary>
    public Color Color { get; set; } = Color.White;

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }

    /// <summary>Whether it draws at all (the look hides disabled layers this way).</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The material as shared with other renderers.</summary>
    public Material? SharedMaterial
    {
        get => sharedMaterial;
        set
        {
            sharedMaterial = value;
            ownMaterial = false;
        }
    }

    /// <summary>This renderer's own material: the shared one is copied on first use.</summary>
    public Material Material
    {
        get
        {
            if (!ownMaterial)
            {
                sharedMaterial = sharedMaterial is null ? new Material() : new Material(sharedMaterial);
                ownMaterial = true;
            }
            return sharedMaterial!;
        }
        set
        {
            sharedMaterial = value;
            ownMaterial = true;
        }
    }

    /// <summary>Drawn: enabled, with a sprite, on an active object.</summary>
    public bool IsVisible => Enabled && Sprite is not null && !IsDestroyed && GameObject.ActiveInHierarchy;

    public bool HasPropertyBlock => block is { IsEmpty: false };

    /// <summary>Copies the block's overrides into this renderer; an empty block removes them.</summary>
    public void SetPropertyBlock(MaterialPropertyBlock? properties)
    {
        // Looks set and clear their overrides every frame or every hit: the renderer keeps its one
        // block and refills or empties it, so none of that allocates.
        if (properties is null || properties.IsEmpty)
        {
            block?.Clear();
            return;
        }
        block ??= new MaterialPropertyBlock();
        block.Clear();
        block.CopyFrom(properties);
    }

    /// <summary>Fills <paramref name="into"/> with this renderer's overrides.</summary>
    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        into.Clear();
        if (block is null)
            return;
        into.CopyFrom(block);
    }

    /// <summary>A property as drawn: the renderer's override, else the material's.</summary>
    public bool TryGetDrawnColor(string property, out Color value)
    {
        value = Color.White;
        return (block is not null && block.TryGetColor(property, out value)) || (sharedMaterial is not null && sharedMaterial.TryGetColor(property, out value));
    }

    public bool TryGetDrawnFloat(string property, out float value)
    {
        value = 0f;
        return (block is not null && block.TryGetFloat(property, out value)) || (sharedMaterial is not null && sharedMaterial.TryGetFloat(property, out value));
    }

    /// <summary>The colour the host draws with: the tint times the "_Color" multiplier.</summary>
    public Color DrawnColor => TryGetDrawnColor(Material.ColorProperty, out var multiplier) ? Color * multiplier : Color;

    internal override void OnOwnerActivated() => PresentationSystem.For(GameObject.Core).Renderers.Add(this);

    internal override void OnOwnerDeactivated() => PresentationSystem.Existing(GameObject.Core)?.Renderers.Remove(this);

    internal override void OnRemoved() => OnOwnerDeactivated();
}
