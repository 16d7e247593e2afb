namespace Grumhold.Engine;

/// <summary>
/// Which pairs of physics layers touch. Symmetric: setting (a, b) sets (b, a). The battle's matrix:
/// the two sides touch each other but not themselves, each side's arrows touch the other side, each
/// side's berries touch their own side, and "IgnoreCollision" and "UI" touch nothing.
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

    /// <summary>The matrix the battle needs; layers without a rule (Default and unnamed ones) touch
    /// every layer but "IgnoreCollision" and "UI".</summary>
    public static CollisionMatrix CreateDefault()
    {
        var m = new CollisionMatrix();
        int[] quiet = [LayerMask.IgnoreCollision, LayerMask.UI];
        int[] battle = [LayerMask.Player, LayerMask.Enemy, LayerMask.ArrowPlayer, LayerMask.ArrowEnemy, LayerMask.HealPlayer, LayerMask.HealEnemy];
        for (int a = 0; a < LayerMask.MaxLayers; a++)
        {
            for (int b = 0; b < LayerMask.MaxLayers; b++)
            {
                bool silent = quiet.Contains(a) || quiet.Contains(b);
                bool bothBattle = battle.Contains(a) && battle.Contains(b);
                if (!silent && !bothBattle)
                    m.rows[a] |= Bit(b);
            }
        }
        m.Set(LayerMask.Player, LayerMask.Enemy, true);
        m.Set(LayerMask.ArrowPlayer, LayerMask.Enemy, true);
        m.Set(LayerMask.ArrowEnemy, LayerMask.Player, true);
        m.Set(LayerMask.HealPlayer, LayerMask.Player, true);
        m.Set(LayerMask.HealEnemy, LayerMask.Enemy, true);
        return m;
    }

    private static int Bit(int layer) => layer >= 0 && layer < LayerMask.MaxLayers ? 1 << layer : 0;
}
