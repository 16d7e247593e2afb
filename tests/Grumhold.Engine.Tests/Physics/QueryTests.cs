using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

public sealed class QueryTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_circle_over_25_colliders_fills_a_20_array_in_creation_order()
    {
        var orcs = Enumerable.Range(0, 25).Select(i => Units.Spawn($"orc{i}", (i % 5) * 0.1f, TestLayers.Enemy, y: (i / 5) * 0.1f)).ToList();
        Units.Spawn("dwarf", 0f, TestLayers.Player);
        var results = new Collider2D[20];

        int count = Physics2D.OverlapCircle(Vector2.Zero, 2f, ContactFilter2D.ForLayers(LayerMask.GetMask("Enemy")), results);

        Assert.Equal(20, count);
        Assert.Equal(orcs.Take(20).Select(o => o.GameObject), results.Select(c => c.GameObject));
        Assert.Equal(25, Physics2D.OverlapCircleAll(Vector2.Zero, 2f, LayerMask.GetMask("Enemy")).Length);
        Assert.Equal(26, Physics2D.OverlapCircleAll(Vector2.Zero, 2f).Length);
    }

    [Fact]
    public void Queries_test_the_real_shapes_and_layers()
    {
        var orc = Units.Spawn("orc", 0f, TestLayers.Enemy); // radius 0.25 at the origin
        var wall = new GameObject("wall") { Layer = TestLayers.Enemy };
        wall.Transform.Position = new Vector3(3f, 0f, 0f);
        wall.Transform.Rotation = 45f;
        wall.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f); // a diamond reaching x = 3 ± 0.707
        int enemy = LayerMask.GetMask("Enemy");

        Assert.Same(orc.GameObject, Physics2D.OverlapCircle(new Vector2(0.5f, 0f), 0.3f, enemy)?.GameObject);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0.6f, 0f), 0.3f, enemy));
        Assert.Null(Physics2D.OverlapCircle(new Vector2(0f, 0f), 1f, LayerMask.GetMask("Player")));
        // The box's corner pokes left to x = 2.29; its bounding square would reach 2.29 everywhere.
        Assert.Same(wall, Physics2D.OverlapCircle(new Vector2(2.1f, 0f), 0.2f, enemy)?.GameObject);
        Assert.Null(Physics2D.OverlapCircle(new Vector2(2.4f, 0.6f), 0.1f, enemy));
        Assert.Same(wall, Physics2D.OverlapArea(new Vector2(2.2f, -0.1f), new Vector2(2.35f, 0.1f), enemy)?.GameObject);
        Assert.Null(Physics2D.OverlapArea(new Vector2(2.3f, 0.55f), new Vector2(2.4f, 0.65f), enemy));
        Assert.Same(orc.GameObject, Physics2D.OverlapBox(new Vector2(0f, 0.4f), new Vector2(0.2f, 0.4f), enemy)?.GameObject);
        Assert.Equal(2, Physics2D.OverlapAreaAll(new Vector2(-1f, -1f), new Vector2(4f, 1f), enemy).Length);
    }

    [Fact]
    public void Triggers_and_inactive_objects_are_left_out_when_asked()
    {
        var arrow = Units.Spawn("arrow", 0f, TestLayers.ArrowEnemy, trigger: true);
        var pooled = Units.Spawn("pooled", 0f, TestLayers.ArrowEnemy);
        pooled.GameObject.SetActive(false);

        Assert.Single(Physics2D.OverlapCircleAll(Vector2.Zero, 1f));
        var solidOnly = new ContactFilter2D { UseTriggers = false };
        Assert.Equal(0, Physics2D.OverlapCircle(Vector2.Zero, 1f, solidOnly, new List<Collider2D>()));

        pooled.GameObject.SetActive(true);
        arrow.GetComponent<CircleCollider2D>()!.Enabled = false;
        Assert.Same(pooled.GameObject, Physics2D.OverlapCircle(Vector2.Zero, 1f)?.GameObject);
    }
}
