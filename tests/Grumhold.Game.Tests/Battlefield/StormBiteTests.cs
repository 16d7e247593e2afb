using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class StormBiteTests
{
    private sealed class Field : BattleTest;

    /// <summary>
    /// A wyvern whose body bobs its head with the frames, as its art's clips do, biting into a row of
    /// standing dwarfs whose last ones stand at the edge of its bite, for some seconds in frames of the
    /// given length: the health each lost, and the generator after.
    /// </summary>
    private static (string Lost, RandomState Random) Bites(double frame)
    {
        using var field = new Field();
        field.Run.level = 100;
        var dragon = BossUnits.Spawn<DragonCombat>(field, BossTemplates.Dragon,
            new UnitSheet { isPlayer = false, race = Race.Dragon, maxHealth = 1e7f, baseAttack = 1, stats = new() { [SecondaryStat.attackSpeed] = 300f } }, 2f);
        var body = dragon.GameObject.GetComponentsInChildren<Animator>(true).Single(a => a.GameObject.Name == "Body");
        DwarfOutfitter.PlayState(body, "dragon_body", bodyFrames: true);
        // The first stands in the wyvern's reach and keeps it biting; the others, once it has settled,
        // stand across the bite's edge.
        var front = field.TemplateUnit(new UnitSheet { maxHealth = 1e7f, speed = 0 }, 1.8f);
        front.GetRigidbody()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        field.StepSeconds(1, frame);
        float head = dragon.GetBodyAnimation()!.GetHeadRestPosition().X;
        var row = Enumerable.Range(0, 40)
            .Select(i => field.TemplateUnit(new UnitSheet { maxHealth = 1e7f, speed = 0 }, head - 1.1f - i * 0.0125f))
            .Prepend(front)
            .ToList();
        // Held where they stand, so that the bite's throw does not carry the row out of its reach at the first bite.
        foreach (var unit in row)
            unit.GetRigidbody()!.Constraints = RigidbodyConstraints2D.FreezeAll;
        var poses = new HashSet<float>();
        for (double t = 0; t < 12; t += frame)
        {
            field.StepSeconds(frame, frame);
            poses.Add(dragon.GetBodyAnimation()!.GetHeadPosition().Y);
        }

        Assert.True(poses.Count > 3, "the head did not bob");
        var lost = row.Select(unit => unit.dwarfStats._maxHealth - unit.dwarfStats.currentHealth).ToList();
        Assert.True(lost[0] > 10f, "the wyvern did not keep biting");
        Assert.Contains(lost, health => health > 0f);
        Assert.Contains(lost, health => health == 0f);
        return (string.Join(" ", lost.Select(health => health.ToString(CultureInfo.InvariantCulture))), GameRandom.State);
    }

    [Fact]
    public void A_wyvern_bites_the_same_dwarfs_at_every_frame_length()
    {
        var slow = Bites(1.0 / 30.0);
        Assert.Equal(slow, Bites(1.0 / 144.0));
    }
}
