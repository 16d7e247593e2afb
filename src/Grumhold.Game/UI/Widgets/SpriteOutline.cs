using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>An outline around an image's picture while the component is on; each image has its own copy of the material.</summary>
public sealed class SpriteOutline : Behaviour
{
    public int Thickness = 4;
    private Image? _image;

    public Image? Image => _image;

    /// <summary>The outline material's property names.</summary>
    public static class ShaderProperties
    {
        public const string SpriteBounds = SpriteOutlineProperties.SpriteBounds;
        public const string OutlineColor = SpriteOutlineProperties.OutlineColor;
        public const string OutlineThickness = SpriteOutlineProperties.OutlineThickness;
        public const string WorldPosition = SpriteOutlineProperties.WorldPosition;
        public const string Scale = SpriteOutlineProperties.Scale;
        public const string Shrink = SpriteOutlineProperties.Shrink;
    }

    protected override void Awake()
    {
        _image = GameObject.GetComponent<Image>() ?? throw new InvalidOperationException($"{nameof(SpriteOutline)} on '{GameObject.Name}' needs an image.");
        // Outlines of different images never share their settings.
        _image.Material = _image.Material is { } own ? new UiMaterial(own) : UiMaterials.Load(SpriteOutlineProperties.MaterialPath);
        UpdateOutline(0);
    }

    protected override void OnEnable() => UpdateOutline(Thickness);

    protected override void Update() => UpdateOutline(Thickness);

    protected override void OnDisable() => UpdateOutline(0);

    public void UpdateOutline(int thickness) => SpriteOutlineHelper.UpdateOutline(_image, thickness);
}
