using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>The glow colours of the rune types, and the colour tweens of a node's lit material.</summary>
public static class RuneGlow
{
    public static readonly Color Offensive = new(1f, 0f, 0f, 1f);
    public static readonly Color Defensive = new(0f, 1f, 0f, 1f);
    public static readonly Color Support = new(1f, 0.92156863f, 0.015686275f, 1f);
    public static readonly Color Ultimate = new(1f, 0f, 1f, 1f);

    /// <summary>The lit colour of a type; none for a value outside the four.</summary>
    public static Color? Of(RuneType type) => type switch
    {
        RuneType.Offensive => Offensive,
        RuneType.Defensive => Defensive,
        RuneType.Support => Support,
        RuneType.Ultimate => Ultimate,
        _ => null,
    };

    /// <summary>Tweens the material's "_Color" to <paramref name="end"/>.</summary>
    public static Tweener<Color> To(UiMaterial material, Color end, float duration) =>
        TweenTargets.To(material, static m => m.GetColor(GlowMaterialProperties.Color), static (m, c) => m.SetColor(GlowMaterialProperties.Color, c), end, duration);

    /// <summary>A flash of 2^intensity settling on the glow colour over a second.</summary>
    public static void Flash(UiMaterial? material, float intensity, Color glow)
    {
        if (material is null)
            return;
        Tween.Kill(material);
        float k = MathF.Pow(2f, intensity);
        material.SetColor(GlowMaterialProperties.Color, new Color(k, k, k, k));
        To(material, glow, 1f);
    }
}
