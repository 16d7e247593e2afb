namespace Grumhold.Engine;

/// <summary>Which colliders an overlap query reports: those on the mask's layers, with or without triggers.</summary>
public struct ContactFilter2D
{
    public ContactFilter2D()
    {
    }

    public bool UseLayerMask = false;

    public LayerMask LayerMask = LayerMask.Everything;

    public bool UseTriggers = true;

    /// <summary>A filter on the layers of <paramref name="mask"/>, triggers included.</summary>
    public static ContactFilter2D ForLayers(int mask) => new() { UseLayerMask = true, LayerMask = mask };

    public void SetLayerMask(int mask)
    {
        LayerMask = mask;
        UseLayerMask = true;
    }

    internal readonly bool Accepts(Collider2D collider) =>
        (UseTriggers || !collider.IsTrigger) && (!UseLayerMask || LayerMask.Contains(collider.GameObject.Layer));
}
