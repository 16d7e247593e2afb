using Grumhold.Engine;

namespace Grumhold.Game.Utility;

/// <summary>Layer tests of the touch controller's hit masks.</summary>
public static class LayerMaskExtension
{
    /// <summary>Whether the mask has the bit of <paramref name="layer"/> (taken modulo 32): setting it would change nothing.</summary>
    public static bool Contains(this LayerMask mask, int layer) => (mask.Value | (1 << (layer & 31))) == mask.Value;
}
