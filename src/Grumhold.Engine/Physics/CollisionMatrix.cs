namespace Grumhold.Engine;

/// <summary>
/// Which pairs of physics layers touch. Symmetric: setting (a, b) sets (b, a). A new matrix has no
/// pair touching; the game's project settings build its own rules.
/// </summary>
public sealed class CollisionMatrix
{
    private readonly int[] rows = new int[LayerMask.MaxLayers];

    /// <summary>Raised after any pair changed, so the physics world can refilter its shapes.</summary>
    public event Action? Changed;

    /// <summary>The mask of layers that touch <paramref name="layer"/>.</summary>
    public int MaskOf(int layer) => layer >= 0 && layer < LayerMask.MaxLayers ? rows[layer] : 0;

    public bool Collides(int a, int b) => (MaskOf(a) & Bit(b)) != 0;

    public void Set(int a, int b, bool collide)
    {
        if (a < 0 || b < 0 || a >= LayerMask.MaxLayers || b >= LayerMask.MaxLayers)
            throw new ArgumentOutOfRangeException(nameof(a), $"Layers are 0..{LayerMask.MaxLayers - 1}.");
        if (Collides(a, b) == collide)
            return;
        if (collide)
        {
            rows[a] |= Bit(b);
            rows[b] |= Bit(a);
        }
        else
        {
            rows[a] &= ~Bit(b);
            rows[b] &= ~Bit(a);
        }
        Changed?.Invoke();
    }

    /// <summary>A matrix in which every pair of layers touches, for rules that mostly take pairs away.</summary>
    public static CollisionMatrix Everything()
    {
        var m = new CollisionMatrix();
        Array.Fill(m.rows, LayerMask.Everything.Value);
        return m;
    }

    private static int Bit(int layer) => layer >= 0 && layer < LayerMask.MaxLayers ? 1 << layer : 0;
}
