using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The halo behind a battlerune stone: it flares as the stone's glow flashes when charged, settles to a
/// soft shine while the stone stays charged, and is gone while the stone is grey.
/// </summary>
public class RuneGlow : Behaviour
{
    private const float SteadyShine = 0.35f;
    private const float FlashRange = 63f;

    public BattleruneIndicator? indicator;
    public Image? halo;
    public Color tint = Color.White;

    protected override void LateUpdate()
    {
        if (indicator is null || halo is null)
            return;
        if (!indicator.IsLit)
        {
            halo.Color = Color.Clear;
            return;
        }
        // The glow colour tweens from a flash far above white down to the stone's own colour.
        float flash = Math.Clamp((indicator.GlowColor.A - 1f) / FlashRange, 0f, 1f);
        halo.Color = tint with { A = SteadyShine + (1f - SteadyShine) * flash };
        float size = 1f + 0.6f * flash;
        halo.Transform.LocalScale = new System.Numerics.Vector3(size, size, 1f);
    }
}
