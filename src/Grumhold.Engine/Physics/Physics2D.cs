using System.Numerics;

namespace Grumhold.Engine;

/// <summary>
/// The current engine's physics, for game code: gravity, the layer matrix and the overlap queries.
/// Every query filters by layer mask (and triggers), and reports colliders in creation order.
/// </summary>
public static class Physics2D
{
    /// <summary>Every layer.</summary>
    public const int AllLayers = int.MaxValue;

    /// <summary>The current engine's physics world (created on first use).</summary>
    public static PhysicsWorld World
    {
        get
        {
            var core = EngineCore.RequireCurrent();
            // Kept at hand in the engine's state: the battle's queries ask for it many times a step.
            var atHand = core.State.Get<WorldAtHand>();
            return atHand.world ??= PhysicsWorld.For(core);
        }
    }

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    public static bool QueriesHitTriggers
    {
        get => World.QueriesHitTriggers;
        set => World.QueriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => World.Matrix.Set(layerA, layerB, !ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => !World.Matrix.Collides(layerA, layerB);

    /// <summary>The first collider (in creation order) overlapping the circle, or null.</summary>
    public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        First(World.Queries.Circle(point, radius, MaskFilter(layerMask)));

    /// <summary>Fills <paramref name="results"/> with at most its length of colliders; returns how many.</summary>
    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, Collider2D[] results) =>
        CopyCapped(World.Queries.Circle(point, radius, filter), results);

    /// <summary>Fills <paramref name="results"/> with every overlapping collider; returns how many.</summary>
    public static int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, List<Collider2D> results) =>
        CopyAll(World.Queries.Circle(point, radius, filter), results);

    public static int OverlapCircleNonAlloc(Vector2 point, float radius, Collider2D[] results, int layerMask = AllLayers) =>
        CopyCapped(World.Queries.Circle(point, radius, MaskFilter(layerMask)), results);

    public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        All(World.Queries.Circle(point, radius, MaskFilter(layerMask)));

    /// <summary>The first collider overlapping the unrotated rectangle between two corners, or null.</summary>
    public static Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = AllLayers) =>
        First(World.Queries.Area(pointA, pointB, MaskFilter(layerMask)));

    public static int OverlapArea(Vector2 pointA, Vector2 pointB, ContactFilter2D filter, Collider2D[] results) =>
        CopyCapped(World.Queries.Area(pointA, pointB, filter), results);

    public static int OverlapArea(Vector2 pointA, Vector2 pointB, ContactFilter2D filter, List<Collider2D> results) =>
        CopyAll(World.Queries.Area(pointA, pointB, filter), results);

    public static int OverlapAreaNonAlloc(Vector2 pointA, Vector2 pointB, Collider2D[] results, int layerMask = AllLayers) =>
        CopyCapped(World.Queries.Area(pointA, pointB, MaskFilter(layerMask)), results);

    public static Collider2D[] OverlapAreaAll(Vector2 pointA, Vector2 pointB, int layerMask = AllLayers) =>
        All(World.Queries.Area(pointA, pointB, MaskFilter(layerMask)));

    /// <summary>The first collider overlapping an unrotated box of <paramref name="size"/> centred on <paramref name="point"/>.</summary>
    public static Collider2D? OverlapBox(Vector2 point, Vector2 size, int layerMask = AllLayers) =>
        OverlapArea(point - Vector2.Abs(size) * 0.5f, point + Vector2.Abs(size) * 0.5f, layerMask);

    public static int OverlapBox(Vector2 point, Vector2 size, ContactFilter2D filter, Collider2D[] results) =>
        OverlapArea(point - Vector2.Abs(size) * 0.5f, point + Vector2.Abs(size) * 0.5f, filter, results);

    public static Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, int layerMask = AllLayers) =>
        OverlapAreaAll(point - Vector2.Abs(size) * 0.5f, point + Vector2.Abs(size) * 0.5f, layerMask);

    private static ContactFilter2D MaskFilter(int layerMask) =>
        new() { UseLayerMask = true, LayerMask = layerMask, UseTriggers = World.QueriesHitTriggers };

    // The queries' shared list is emptied once its answer is copied out: the world outlives every scene,
    // and the last answer would otherwise keep the colliders of a scene long gone (and all they reach) alive.
    private static Collider2D? First(List<Collider2D> found)
    {
        var first = found.Count > 0 ? found[0] : null;
        found.Clear();
        return first;
    }

    private static Collider2D[] All(List<Collider2D> found)
    {
        Collider2D[] all = [.. found];
        found.Clear();
        return all;
    }

    private static int CopyCapped(List<Collider2D> found, Collider2D[] results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int count = Math.Min(found.Count, results.Length);
        found.CopyTo(0, results, 0, count);
        found.Clear();
        return count;
    }

    private static int CopyAll(List<Collider2D> found, List<Collider2D> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(found);
        found.Clear();
        return results.Count;
    }

    private sealed class WorldAtHand
    {
        public PhysicsWorld? world;
    }
}
