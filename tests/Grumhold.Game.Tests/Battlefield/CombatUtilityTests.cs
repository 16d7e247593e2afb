/*
 * Checks three separate battle helpers: the force scale of lobbed projectiles, the pooled circle
 * query and the icons on a unit's debuff panel. The first is plain arithmetic, while the other two
 * build objects in the test world and step frames before they look at the results.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Battlefield.Support;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield;

public class CombatUtilityTests : BattleTest
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, 0.4f)]
    [InlineData(90f, 0.72f)]
    public void Lobbed_projectiles_scale_their_force_with_distance(float distance, float expected) =>
        Assert.Equal(expected, CombatHelpers.CalculateForceScale(distance), 4);

    [Fact]
    public void A_query_reports_at_most_twenty_and_a_returned_array_holds_nothing()
    {
        // The bodies lie 0.01 apart, from 0 to 0.24, so all 25 are well inside the radius of 2 and
        // only the array size can hold the count at 20.
        for (int i = 0; i < 25; i++)
        {
            var body = new GameObject("Body") { Layer = GameLayers.Enemy };
            body.Transform.Position = new Vector3(0.01f * i, 0f, 0f);
            body.AddComponent<CircleCollider2D>();
        }
        StepFrames(1);

        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(Vector2.Zero, 2f, ContactFilter2D.ForLayers(1 << GameLayers.Enemy));
        Assert.Equal(ColliderArrayPool.DefaultArraySize, count);
        ColliderArrayPool.Return(colliders);

        // The test keeps its reference after Return to see the array emptied. A caller must finish
        // reading the colliders before returning them, because the next Get hands out the same
        // array.
        Assert.All(colliders, c => Assert.Null(c));
        Assert.Same(colliders, ColliderArrayPool.Get());
    }

    [Fact]
    public void Debuff_icons_exist_exactly_while_their_debuff_is_on()
    {
        var unit = Unit();
        var panelObject = new GameObject("StatusPanel");
        panelObject.Transform.SetParent(unit.Transform, false);
        var panel = panelObject.AddComponent<BattleDebuffPanel>();
        StepFrames(5);

        // The second Burning must not add a second icon, and FrozenTomb must add none although it
        // is applied as well.
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, null, 1, 0f);
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, null, 1, 0f);
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.FrozenTomb, 5f, null, 1, 0f);
        Assert.Equal([StatusHandler.Debuff.Burning], panel.GetIcons().Keys);

        unit.statusHandler.RemoveDebuff(StatusHandler.Debuff.FrozenTomb, true);
        unit.statusHandler.RemoveDebuff(StatusHandler.Debuff.Burning, true);
        Assert.Empty(panel.GetIcons());
    }
}
