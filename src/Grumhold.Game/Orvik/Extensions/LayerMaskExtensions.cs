using Grumhold.Engine;

namespace Orvik.Extensions;

public static class LayerMaskExtensions
{
    /// <summary>Whether bit (<paramref name="layer"/> modulo 32) of the mask is set.</summary>
    public static bool Contains(this LayerMask mask, int layer) => (mask.Value & (1 << (layer & 31))) != 0;
}
