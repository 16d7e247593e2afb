using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// Lends every area query of the battle an array of 20 colliders, so the many queries a big battle
/// runs allocate nothing once enough arrays exist. A query finds at most 20; the caller reads the
/// first count entries and gives the array back.
/// </summary>
public static class ColliderArrayPool
{
    public const int DefaultArraySize = 20;

    // The running engine's arrays: a finished engine's go with it.
    private static Queue<Collider2D?[]> Pool => EngineState.Current.Get<Shelf>().arrays;

    public static Collider2D?[] Get() => Pool.TryDequeue(out var array) ? array : new Collider2D?[DefaultArraySize];

    /// <summary>Clears the array (it keeps no references) and puts it back.</summary>
    public static void Return(Collider2D?[] array)
    {
        if (array is null || array.Length != DefaultArraySize)
            return;
        Array.Clear(array);
        Pool.Enqueue(array);
    }

    public static (int count, Collider2D?[] colliders) CheckCollisionsCircle(Vector2 position, float radius, ContactFilter2D contactFilter)
    {
        var array = Get();
        int count = Physics2D.OverlapCircle(position, radius, contactFilter, array!);
        return (count, array);
    }

    public static (int count, Collider2D?[] colliders) CheckCollisionsArea(Vector2 positionA, Vector2 positionB, ContactFilter2D contactFilter)
    {
        var array = Get();
        int count = Physics2D.OverlapArea(positionA, positionB, contactFilter, array!);
        return (count, array);
    }

    private sealed class Shelf
    {
        public readonly Queue<Collider2D?[]> arrays = new();
    }
}
