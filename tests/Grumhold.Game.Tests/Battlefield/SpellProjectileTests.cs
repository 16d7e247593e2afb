using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class SpellProjectileTests : BattleTest
{
    private static GameObject Spawn(string path, float x, float y)
    {
        var templates = EngineCore.RequireCurrent().Templates;
        if (!templates.Contains(SpellTemplates.Frostbolt))
            SpellTemplates.Register(templates);
        var made = templates.Instantiate(path);
        made.Transform.Position = new Vector3(x, y, 0f);
        return made;
    }

    private DwarfCombat Caster(int numTargets, int ultimateAmount)
    {
        var caster = Unit(new UnitSheet { profession = Profession.Mage });
        caster.dwarfStats.numTargets = numTargets;
        caster.dwarfStats.ultimateAttackNumbers = [ultimateAmount];
        return caster;
    }

    [Fact]
    public void A_frostbolt_that_touches_an_enemy_hands_it_the_blizzard_record_and_then_goes_back_to_its_pool()
    {
        var caster = Caster(1, 40);
        var enemy = TemplateUnit(new UnitSheet { isPlayer = false }, 1f);
        var at = enemy.Transform.Position;
        var bolt = Spawn(SpellTemplates.Frostbolt, at.X, at.Y + 0.15f).GetComponent<FrostboltBehaviour>()!;
        bolt.Init();
        bolt.SetCaster(caster, 5f);

        StepFrames(3);

        Assert.Equal(960f, enemy.dwarfStats.currentHealth, 3);
        Assert.Equal(40.0, caster.combatStats.battleStats.damageUltimate, 3);
        Assert.True(bolt.IsDisappearing);
        Assert.False(bolt.GetComponent<Collider2D>()!.Enabled);
        StepSeconds(1);
        Assert.Equal(960f, enemy.dwarfStats.currentHealth, 3);
        StepSeconds(1.1);
        Assert.False(bolt.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(40, 5f)]
    [InlineData(40, 0f)]
    public void A_frostbolt_dives_steeper_the_closer_the_front(int casts, float distance)
    {
        var caster = Caster(1, 1);
        float lowest = 90f, highest = 0f;
        for (int i = 0; i < casts; i++)
        {
            var bolt = Spawn(SpellTemplates.Frostbolt, 0f, 5f).GetComponent<FrostboltBehaviour>()!;
            bolt.Init();
            bolt.SetCaster(caster, distance);
            lowest = MathF.Min(lowest, -bolt.TargetAngle);
            highest = MathF.Max(highest, -bolt.TargetAngle);
        }
        Assert.InRange(lowest, 10f, 70f);
        Assert.InRange(highest, 10f, distance >= 5f ? 30f : 70f);
        if (distance == 0f)
            Assert.True(highest > 30f, "a close front allows the steep dives");
    }

    public static TheoryData<string, double> FrameLengths => new()
    {
        { "50 fps", 0.02 },
        { "144 fps", 1.0 / 144.0 },
        { "15 fps", 1.0 / 15.0 },
    };

    [Theory]
    [MemberData(nameof(FrameLengths))]
    public void A_thunderwave_pulses_every_fifth_of_a_second_whatever_the_frame_rate(string name, double frame)
    {
        var caster = Caster(3, 10);
        var enemy = TemplateUnit(new UnitSheet { isPlayer = false }, 2f);
        var at = enemy.Transform.Position;
        var wave = Spawn(SpellTemplates.Thunderwave, at.X, at.Y + 0.15f).GetComponent<ThunderwaveBehaviour>()!;
        wave.combatOrigin = caster;

        var hitTimes = new List<float>();
        float health = enemy.dwarfStats.currentHealth;
        float start = Time.GameTime;
        while (Time.GameTime - start < 1f)
        {
            StepSeconds(frame, frame);
            if (enemy.dwarfStats.currentHealth < health)
            {
                health = enemy.dwarfStats.currentHealth;
                hitTimes.Add(Time.GameTime - start);
            }
        }

        Assert.True(hitTimes.Count == 3, $"{name}: {hitTimes.Count} hits");
        Assert.Equal(970f, enemy.dwarfStats.currentHealth, 3);
        // One hit per pulse: the pulses are 0.2 s apart in game time, seen at the frame's granularity.
        Assert.InRange(hitTimes[1] - hitTimes[0], 0.2f - (float)frame - 0.001f, 0.2f + (float)frame + 0.001f);
        Assert.InRange(hitTimes[2] - hitTimes[1], 0.2f - (float)frame - 0.001f, 0.2f + (float)frame + 0.001f);
        Assert.True(wave.IsDestroyed, $"{name}: the spent wave is gone");
    }

    [Theory]
    [InlineData("three heals, nobody else near", 3)]
    [InlineData("caster without targets", 0)]
    public void A_chain_heal_with_nobody_left_to_jump_to_heals_once_and_ends(string name, int numTargets)
    {
        var healer = Unit(new UnitSheet { profession = Profession.Priest, stats = new() { [SecondaryStat.critDamage] = 100f } });
        healer.dwarfStats.numTargets = numTargets;
        healer.dwarfStats.ultimateAttackNumbers = [100];
        var first = TemplateUnit(new UnitSheet(), 0f);
        var far = TemplateUnit(new UnitSheet(), 5f);
        first.dwarfStats.currentHealth = 500f;
        far.dwarfStats.currentHealth = 500f;
        var at = first.Transform.Position;
        var chain = Spawn(SpellTemplates.ChainHeal, at.X - 1f, at.Y).GetComponent<ChainHealBehaviour>()!;
        chain.SetCasterAndTarget(healer, first);

        StepSeconds(2);

        Assert.True(600f == first.dwarfStats.currentHealth, name);
        Assert.Equal(500f, far.dwarfStats.currentHealth);
        Assert.True(chain.IsDestroyed, name);
    }

    [Fact]
    public void A_chain_heal_jumps_between_nearby_allies_until_its_heals_are_spent()
    {
        var healer = Unit(new UnitSheet { profession = Profession.Priest, stats = new() { [SecondaryStat.critDamage] = 100f } });
        healer.dwarfStats.numTargets = 3;
        healer.dwarfStats.ultimateAttackNumbers = [100];
        var a = TemplateUnit(new UnitSheet(), 0f);
        var b = TemplateUnit(new UnitSheet(), 0.5f);
        a.dwarfStats.currentHealth = b.dwarfStats.currentHealth = 100f;
        var chain = Spawn(SpellTemplates.ChainHeal, -1f, a.Transform.Position.Y).GetComponent<ChainHealBehaviour>()!;
        chain.SetCasterAndTarget(healer, a);

        StepSeconds(3);

        // a, b, a: never the same ally twice in a row.
        Assert.Equal(300f, a.dwarfStats.currentHealth, 3);
        Assert.Equal(200f, b.dwarfStats.currentHealth, 3);
        Assert.True(chain.IsDestroyed);
    }
}
