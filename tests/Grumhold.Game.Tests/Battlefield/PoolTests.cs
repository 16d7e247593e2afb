/*
 * Checks how the pool hands out effects, popup numbers and arrows, and when it takes a used object
 * again. An effect is busy while it is active and becomes free when its alive time runs out, so
 * the tests step past that time before asking again. Each side has its own lists, and the bool
 * passed to the pool selects the player's or the enemy's. The constructor registers the arrow
 * template and fetches the pool of the running battle for all tests.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using static Grumhold.Game.Battlefield.ObjectPoolingManager;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class PoolTests : BattleTest
{
    private readonly ObjectPoolingManager pool;

    public PoolTests()
    {
        // A bare object is enough for an arrow, because the arrows are only counted here.
        EngineCore.RequireCurrent().Templates.Register(ArrowPath, () => new GameObject("Arrow"));
        pool = ObjectPoolingManager.Require();
    }

    [Fact]
    public void A_busy_effect_is_not_handed_out_twice_and_an_idle_one_is_reused_keeping_its_alive_time()
    {
        var first = pool.GetPooledSpecialEffect(SpecialEffect.Execute, true, 0.5f)!;
        // An alive time of 0 asks for the default, which is the clip length on a newly made
        // effect. On a reused one it keeps the time set before, so the first effect still has 0.5
        // at the end.
        var second = pool.GetPooledSpecialEffect(SpecialEffect.Execute, true, 0f)!;
        Assert.NotSame(first, second);
        Assert.Equal(BattlefieldTemplates.EffectClipLength, second.GetComponent<SpecialEffectBehavior>()!.aliveTime);

        StepSeconds(0.6);
        Assert.False(first.ActiveSelf);
        var again = pool.GetPooledSpecialEffect(SpecialEffect.Execute, true, 0f);

        Assert.Same(first, again);
        Assert.Equal(0.5f, first.GetComponent<SpecialEffectBehavior>()!.aliveTime);
        Assert.Equal(2, pool.pooledSpecialEffectsPlayer[SpecialEffect.Execute].Count);
    }

    [Fact]
    public void An_enemy_void_slash_drifts_towards_the_player_side_mirrored()
    {
        var slash = pool.GetPooledSpecialEffect(SpecialEffect.VoidSlash, false, 2f)!;
        float x = slash.Transform.Position.X;
        StepSeconds(0.5);

        // About -3 in half a second, a drift of 6 units per second to the left.
        Assert.InRange(slash.Transform.Position.X - x, -3.1f, -2.9f);
        Assert.True(slash.GetComponent<SpriteRenderer>()!.FlipX);
        Assert.Equal("void_slash", slash.GetComponent<SpecialEffectBehavior>()!.specialEffectName);
    }

    [Fact]
    public void The_pyromaniac_effect_shows_at_its_own_alpha_on_every_use()
    {
        var effect = pool.GetPooledSpecialEffect(SpecialEffect.Pyromaniac, true, 2f)!;
        var sprite = effect.GetComponent<SpriteRenderer>()!;
        StepFrames(2);
        // It starts red and fades back to its own colour.
        Assert.True(sprite.Color.G < 0.2f);
        StepSeconds(1);
        Assert.Equal(new Color(1f, 1f, 1f, 0.9f), sprite.Color);

        // With the second before, 2.5 s have passed, more than the alive time of 2, so the same
        // object is free again.
        StepSeconds(1.5);
        Assert.Same(effect, pool.GetPooledSpecialEffect(SpecialEffect.Pyromaniac, true, 2f));
        Assert.Equal(0.9f, sprite.Color.A);
        StepSeconds(1);
        Assert.Equal(new Color(1f, 1f, 1f, 0.9f), sprite.Color);
    }

    [Fact]
    public void An_effect_destroyed_with_a_fallen_unit_is_skipped_and_destroying_twice_is_harmless()
    {
        var unit = Unit();
        var effect = pool.GetPooledSpecialEffect(SpecialEffect.LastPrayer, true, 5f)!;
        effect.Transform.SetParent(unit.Transform, true);
        // The effect goes down with its parent and is then destroyed directly as well, before and
        // after the step that carries the destruction out; none of these calls may throw.
        EngineObject.Destroy(unit.GameObject);
        EngineObject.Destroy(unit.GameObject);
        EngineObject.Destroy(effect);
        StepFrames(1);
        EngineObject.Destroy(effect);

        var fresh = pool.GetPooledSpecialEffect(SpecialEffect.LastPrayer, true, 0f);
        Assert.NotNull(fresh);
        Assert.False(fresh.IsDestroyed);
        // The destroyed effect must also have left the list, not merely been passed over.
        Assert.Equal([fresh], pool.pooledSpecialEffectsPlayer[SpecialEffect.LastPrayer]);
    }

    [Fact]
    public void With_low_effect_details_no_effect_is_served_but_numbers_are()
    {
        // The old pool is removed at once and the setting changed before the new pool is built, so
        // that the new one is created under "low".
        EngineObject.DestroyImmediate(pool.GameObject);
        SaveDataManager.Instance!.playerSettings.effectDetails = "low";
        var lowPool = BattlefieldSceneBuilder.CreatePool();

        Assert.Null(lowPool.GetPooledSpecialEffect(SpecialEffect.Execute, true, 1f));
        Assert.NotNull(lowPool.GetPooledPopupNumber());
    }

    [Theory]
    [InlineData(100, 6f)]
    [InlineData(150, 4f)]
    [InlineData(201, 2f)]
    [InlineData(500, 2f)]
    [InlineData(501, 1f)]
    public void A_landed_arrow_stays_shorter_the_more_arrows_the_pools_hold(int arrows, float delay)
    {
        // Alternates between the sides, so the limits are tested against both pools' total: at 500
        // arrows, 250 a side, the delay is still 2, and one more brings it to 1.
        for (int i = 0; i < arrows; i++)
            pool.GetPooledArrow(i % 2 == 0);
        Assert.Equal(delay, pool.getArrowDestroyDelay());
    }
}
