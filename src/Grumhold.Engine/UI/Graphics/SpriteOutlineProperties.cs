using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// The sprite outline's properties. The host draws an image whose material has a positive thickness
/// as its silhouette in the outline colour, offset by the thickness in eight directions, under the
/// picture itself.
/// </summary>
public static class SpriteOutlineProperties
{
    public const string MaterialPath = "OutlineSpriteMaterial";
    public const string OutlineColor = "_OutlineColor";
    public const string OutlineThickness = "_OutlineThickness";
    public const string Scale = "_Scale";
    public const string Shrink = "_Shrink";
    public const string SpriteBounds = "_SpriteBounds";
    public const string WorldPosition = "_WorldPosition";

    /// <summary>A fresh outline material: white, zero thickness (nothing drawn yet).</summary>
    public static UiMaterial CreateMaterial()
    {
        var m = new UiMaterial(MaterialPath);
        m.SetColor(OutlineColor, Color.White);
        m.SetFloat(OutlineThickness, 0f);
        m.SetVector(Scale, new Vector4(1f, 1f, 0f, 0f));
        m.SetFloat(Shrink, 0f);
        m.SetVector(SpriteBounds, new Vector4(0f, 0f, 1f, 1f));
        m.SetVector(WorldPosition, Vector4.Zero);
        return m;
    }

    /// <summary>Whether the host should draw an outline for this material.</summary>
    public static bool IsOutlined(UiMaterial? material) =>
        material is not null && material.HasProperty(OutlineThickness) && material.GetFloat(OutlineThickness) > 0f;
}
