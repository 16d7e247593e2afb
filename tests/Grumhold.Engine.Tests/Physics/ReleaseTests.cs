using System.Numerics;
using System.Runtime.CompilerServices;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

/// <summary>
/// The physics outlives every scene: a body destroyed with its scene must leave nothing behind in the
/// simulation that keeps its object (and everything that object reaches) alive.
/// </summary>
public sealed class ReleaseTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData("object destroyed")]
    [InlineData("touching, then destroyed")]
    [InlineData("found by a query, then destroyed")]
    [InlineData("collider destroyed")]
    [InlineData("body destroyed")]
    public void A_destroyed_body_is_not_kept_alive_by_the_simulation(string how)
    {
        var stays = Units.Spawn("stays", 0f, TestLayers.Enemy);
        var gone = SpawnAndDestroy(how);
        run.Step(3, Units.Step);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), $"{how}: the simulation still holds the object");
        Assert.False(stays.IsDestroyed);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<GameObject> SpawnAndDestroy(string how)
    {
        var unit = Units.Spawn("gone", how.StartsWith("touching", StringComparison.Ordinal) ? 0.1f : 5f, TestLayers.Player);
        run.Step(3, Units.Step);
        var go = unit.GameObject;
        switch (how)
        {
            case "found by a query, then destroyed":
                Assert.NotNull(Physics2D.OverlapCircle(new Vector2(5f, 0f), 0.1f));
                EngineObject.Destroy(go);
                break;
            case "collider destroyed":
                EngineObject.Destroy(go.GetComponent<CircleCollider2D>()!);
                EngineObject.Destroy(go);
                break;
            case "body destroyed":
                EngineObject.Destroy(go.GetComponent<Rigidbody2D>()!);
                EngineObject.Destroy(go);
                break;
            default:
                EngineObject.Destroy(go);
                break;
        }
        return new WeakReference<GameObject>(go);
    }
}
