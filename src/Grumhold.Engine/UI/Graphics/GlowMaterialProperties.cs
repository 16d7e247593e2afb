namespace Grumhold.Engine.UI;

/// <summary>
/// The glow material: its "_Color" multiplies the graphic's colour channel by channel and may go far
/// above 1 (a charged rune flashes at 64 and settles on its own colour). What stays within 1 is drawn
/// as usual; the part above 1 is added on top of the picture, so a strong glow burns to white where
/// the picture shows and leaves its transparent margin alone.
/// </summary>
public static class GlowMaterialProperties
{
    public const string MaterialPath = "GlowSpriteMaterial";
    public const string Color = "_Color";

    /// <summary>A fresh glow: white, so the graphic shows as it would without it.</summary>
    public static UiMaterial CreateMaterial()
    {
        var m = new UiMaterial(MaterialPath);
        m.SetColor(Color, Engine.Color.White);
        return m;
    }

    public static bool IsGlow(UiMaterial? material) =>
        material is not null && material.Name == MaterialPath && material.HasProperty(Color);

    /// <summary>The colour a graphic tinted <paramref name="tint"/> is drawn in under the material; other materials leave it.</summary>
    public static Color DrawnColor(Color tint, UiMaterial? material) =>
        IsGlow(material) ? tint * material!.GetColor(Color) : tint;

    /// <summary>
    /// A drawn colour split for a drawing pass that cannot go above 1: the colour clamped to 0..1, and
    /// the excess of each colour channel above 1 to add on top (none when nothing exceeds 1), both at
    /// the colour's opacity capped at 1.
    /// </summary>
    public static (Color Base, Color? Added) Split(Color drawn)
    {
        float a = Math.Clamp(drawn.A, 0f, 1f);
        var clamped = new Color(Math.Clamp(drawn.R, 0f, 1f), Math.Clamp(drawn.G, 0f, 1f), Math.Clamp(drawn.B, 0f, 1f), a);
        var excess = new Color(Math.Max(0f, drawn.R - 1f), Math.Max(0f, drawn.G - 1f), Math.Max(0f, drawn.B - 1f), a);
        bool brighter = excess.R > 0f || excess.G > 0f || excess.B > 0f;
        return (clamped, brighter && a > 0f ? excess : null);
    }
}
