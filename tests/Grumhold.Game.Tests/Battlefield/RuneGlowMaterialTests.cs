/*
 * Drives a rune row and the cast effect through simulated frames and checks which material their
 * images draw with. The rune test follows one stone from plain through flash and settling back to
 * plain, holding on to the first material as its reference. The effect test plays two effects in
 * turn on one object, to show that nothing of the first glow carries over into the second.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The battlerune stones and the cast effect draw through the glow material: a flash far above white that settles.</summary>
public sealed class RuneGlowMaterialTests : BattleTest
{
    /// <summary>
    /// All four channels are 64, alpha included, so this matches the raw value held by the material
    /// and not a colour that could be shown.
    /// </summary>
    private static readonly Color Flash = new(64f, 64f, 64f, 64f);

    [Fact]
    public void A_charged_stone_takes_its_own_glow_flashing_then_settling_on_its_colour_and_a_cast_puts_the_plain_stone_back()
    {
        var row = BattleHudBuilder.RuneRow(null, "Row", BattleruneManager.SlotsOf(BattleruneManager.Inferno), null, 0f, BattleruneManager.Inferno);
        row.Show(true);
        StepFrames(1);
        var first = row.rune1!;
        var second = row.rune2!;
        var image = first.GetComponent<Image>()!;
        // Kept so that the end of the test can prove this very instance returns, not merely some
        // material without a glow.
        var plain = image.Material;
        Assert.False(GlowMaterialProperties.IsGlow(plain));

        row.ActivateBattlerune(1);
        Assert.Same(first.GlowMaterial, image.Material);
        Assert.True(GlowMaterialProperties.IsGlow(image.Material));
        Assert.Equal(Flash, image.Material!.GetColor(GlowMaterialProperties.Color));
        // The stones must not share a glow material, or charging the first would also tint the
        // second, whose glow has to stay white.
        Assert.NotSame(first.GlowMaterial, second.GlowMaterial);
        Assert.Equal(Color.White, second.GlowColor);
        // At the flash the stone is drawn burnt white, whatever its own colour.
        Assert.Equal(Color.White, GlowMaterialProperties.Split(GlowMaterialProperties.DrawnColor(image.Color, image.Material)).Base);

        // Long enough for the flash to have faded, so the material's colour should now equal the
        // image's own.
        StepSeconds(1.1);
        var settled = image.Material.GetColor(GlowMaterialProperties.Color);
        Assert.Equal((image.Color.R, image.Color.G, image.Color.B, image.Color.A), (Round(settled.R), Round(settled.G), Round(settled.B), Round(settled.A)));

        row.DeactivateAllBattlerunes();
        Assert.Same(plain, image.Material);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), image.Color);
    }

    /// <summary>
    /// Four decimals absorb the small remainder the fade can leave in a channel.
    /// </summary>
    private static float Round(float value) => MathF.Round(value, 4);

    [Fact]
    public void The_cast_effect_glows_from_its_peak_and_starts_plain_again()
    {
        var effect = BattleHudBuilder.BattleruneEffect(null);
        var image = effect.GetComponent<Image>()!;
        Battle.StartBattleruneSpell();
        Assert.True(effect.PlayEffect("battlerune_inferno_effect"));
        Assert.False(GlowMaterialProperties.IsGlow(image.Material));

        // The effect opened on a plain material; thirty frames on, it has passed the peak where
        // the glow takes over.
        StepFrames(30);
        Assert.True(effect.Glowing);
        Assert.Same(effect.GlowMaterial, image.Material);
        StepSeconds(1.2);
        Assert.False(effect.IsShowing);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), effect.GlowColor);

        // The second play reuses the effect that has just glowed and hidden itself, so a leftover
        // glow material would show up here.
        Battle.StartBattleruneSpell();
        Assert.True(effect.PlayEffect("battlerune_cataclysm_effect"));
        Assert.False(GlowMaterialProperties.IsGlow(image.Material));
    }
}
