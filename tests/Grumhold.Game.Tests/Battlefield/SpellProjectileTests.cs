/*
 * Casts spells straight from their templates, without a caster's attack cycle, and checks whom
 * they hit, how often, for how much and when they end. A test makes a caster with fixed numbers,
 * places the units, spawns the spell and hands it its caster, and only then steps time. Units
 * start with 1000 health, so the damage can be read as the difference from that. The sound tests
 * also swap the global audio system for a silent one and put the old one back afterwards.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class SpellProjectileTests : BattleTest
{
    /// <summary>
    /// Instantiates a spell template at a point in the world. Its caster and target are still
    /// unset, so the test must supply them before stepping any frames.
    /// </summary>
    private static GameObject Spawn(string path, float x, float y)
    {
        var templates = EngineCore.RequireCurrent().Templates;
        // Frostbolt stands for the whole set: if it is known, the templates are taken as
        // registered and are not registered a second time.
        if (!templates.Contains(SpellTemplates.Frostbolt))
            SpellTemplates.Register(templates);
        var made = templates.Instantiate(path);
        made.Transform.Position = new Vector3(x, y, 0f);
        return made;
    }

    /// <summary>
    /// Overwrites the target count and puts a single value in the ultimate numbers, so the damage
    /// or healing of a spell is known in advance.
    /// </summary>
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
        // Spawned almost on top of the enemy, so that the contact comes within the three frames
        // stepped below.
        var bolt = Spawn(SpellTemplates.Frostbolt, at.X, at.Y + 0.15f).GetComponent<FrostboltBehaviour>()!;
        bolt.Init();
        bolt.SetCaster(caster, 5f);

        StepFrames(3);

        // 1000 health less the blizzard's 40. The same 40 must be credited to the caster as
        // ultimate damage.
        Assert.Equal(960f, enemy.dwarfStats.currentHealth, 3);
        Assert.Equal(40.0, caster.combatStats.battleStats.damageUltimate, 3);
        Assert.True(bolt.IsDisappearing);
        // With its collider off, the fading bolt cannot strike again, which the unchanged health a
        // second later confirms.
        Assert.False(bolt.GetComponent<Collider2D>()!.Enabled);
        StepSeconds(1);
        Assert.Equal(960f, enemy.dwarfStats.currentHealth, 3);
        StepSeconds(1.1);
        // The object is switched off, not destroyed, so that the pool can hand it out again.
        Assert.False(bolt.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(40, 5f)]
    [InlineData(40, 0f)]
    public void A_frostbolt_dives_steeper_the_closer_the_front(int casts, float distance)
    {
        var caster = Caster(1, 1);
        // Both start at the far end of the scale, so the first bolt replaces them.
        float lowest = 90f, highest = 0f;
        for (int i = 0; i < casts; i++)
        {
            var bolt = Spawn(SpellTemplates.Frostbolt, 0f, 5f).GetComponent<FrostboltBehaviour>()!;
            bolt.Init();
            bolt.SetCaster(caster, distance);
            // A dive is a negative angle; the sign is turned so that steeper reads as larger.
            lowest = MathF.Min(lowest, -bolt.TargetAngle);
            highest = MathF.Max(highest, -bolt.TargetAngle);
        }
        Assert.InRange(lowest, 10f, 70f);
        Assert.InRange(highest, 10f, distance >= 5f ? 30f : 70f);
        // The range check alone would also pass if a close front never gave more than 30 degrees,
        // so one of the forty casts has to go beyond that.
        if (distance == 0f)
            Assert.True(highest > 30f, "a close front allows the steep dives");
    }

    /// <summary>
    /// The name is there for the failure messages; the number is the length of a frame in seconds.
    /// </summary>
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
        // Measured in game time, the clock the pulses run on.
        float start = Time.GameTime;
        while (Time.GameTime - start < 1f)
        {
            // Advances one frame at a time, so that a drop in health is noted in the very frame
            // where it shows.
            StepSeconds(frame, frame);
            if (enemy.dwarfStats.currentHealth < health)
            {
                health = enemy.dwarfStats.currentHealth;
                hitTimes.Add(Time.GameTime - start);
            }
        }

        // Three targets on the caster give three pulses, and these may all strike the same enemy:
        // 3 × 10 leaves 970.
        Assert.True(hitTimes.Count == 3, $"{name}: {hitTimes.Count} hits");
        Assert.Equal(970f, enemy.dwarfStats.currentHealth, 3);
        // One hit per pulse: the pulses are 0.2 s apart in game time, seen at the frame's granularity.
        Assert.InRange(hitTimes[1] - hitTimes[0], 0.2f - (float)frame - 0.001f, 0.2f + (float)frame + 0.001f);
        // A hit can show up to a frame late, so at 15 fps a gap may read anywhere from about 0.132
        // to 0.268 s.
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
        // Five units away, out of reach of a jump, so its health must not change.
        var far = TemplateUnit(new UnitSheet(), 5f);
        first.dwarfStats.currentHealth = 500f;
        far.dwarfStats.currentHealth = 500f;
        var at = first.Transform.Position;
        var chain = Spawn(SpellTemplates.ChainHeal, at.X - 1f, at.Y).GetComponent<ChainHealBehaviour>()!;
        chain.SetCasterAndTarget(healer, first);

        StepSeconds(2);

        // 500 + 100 = 600 in both cases: a target count of 0 still gives the first ally its heal.
        Assert.True(600f == first.dwarfStats.currentHealth, name);
        Assert.Equal(500f, far.dwarfStats.currentHealth);
        Assert.True(chain.IsDestroyed, name);
    }

    [Fact]
    public void A_chain_heal_jumps_between_nearby_allies_until_its_heals_are_spent()
    {
        var healer = Unit(new UnitSheet { profession = Profession.Priest, stats = new() { [SecondaryStat.critDamage] = 100f } });
        // Three heals for two allies force the chain to come back to the first one: a gets 100 + 2
        // × 100, b gets 100 + 100.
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

    [Fact]
    public void A_disintegrate_beam_burns_its_target_each_second_and_its_blast_reaches_only_the_targets_close_neighbours()
    {
        var caster = Caster(1, 10);
        var target = TemplateUnit(new UnitSheet { isPlayer = false }, 2f);
        // Standing 0.15 from the target, it is caught by the blast; the one a whole unit away is
        // not.
        var neighbour = TemplateUnit(new UnitSheet { isPlayer = false }, 2.15f);
        var far = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        var beam = Spawn(SpellTemplates.Disintegrate, 2f, target.Transform.Position.Y + 0.72f).GetComponent<DisintegrateBehaviour>()!;

        beam.SetCasterAndTarget(caster, target, 2.5f);
        // Past the beam's 2.5 s, so the strikes at 0, 1 and 2 s have landed and the beam has
        // ended.
        StepSeconds(2.9);

        // Strikes at 0, 1 and 2 s of a fifth of the target's health each; the blast spares the target itself.
        Assert.Equal(1000f - 3 * 200f, target.dwarfStats.currentHealth, 2);
        // The blast does the neighbour the same harm as the beam does the target, 200 a strike.
        Assert.Equal(1000f - 3 * 200f, neighbour.dwarfStats.currentHealth, 2);
        Assert.Equal(1000f, far.dwarfStats.currentHealth);
        Assert.True(beam.IsDestroyed);
    }

    /// <summary>The spells that carry a sound source of their own, and the moment each is heard.</summary>
    [Theory]
    [InlineData("thunderwave", ThunderwaveBehaviour.RollSound)]
    [InlineData("disintegrate beam", DisintegrateBehaviour.BeamSound)]
    [InlineData("skull", SkullBehaviour.GasSound)]
    [InlineData("ball lightning", KugelblitzBehaviour.JumpSound)]
    public void A_spell_plays_its_sound_on_its_own_source(string spell, string sound)
    {
        // The default audio system is shared by the whole process, so it is kept here and restored
        // in the finally block even when an assertion throws.
        var previous = Engine.Audio.AudioSystem.Default;
        var loader = new Engine.Audio.AudioClipLoader(Path.Combine(Path.GetTempPath(), "grumhold-no-assets"));
        // One second of silent mono sound, registered under the expected name so that the spell
        // finds a clip without any asset on disk.
        loader.Register(sound, new Engine.Audio.AudioClip(sound, new short[22050], 1, 22050));
        Engine.Audio.AudioSystem.Default = new Engine.Audio.AudioSystem(new Engine.Audio.NullAudioBackend(), loader);
        try
        {
            PlaysOnItsOwnSource(spell, sound);
        }
        finally
        {
            Engine.Audio.AudioSystem.Default = previous;
        }
    }

    /// <summary>
    /// Spawns the named spell, brings it to the moment its sound is due and checks its own source.
    /// The silent audio system must already be in place, as the clip is looked up there.
    /// </summary>
    private void PlaysOnItsOwnSource(string spell, string sound)
    {
        var caster = Caster(2, 10);
        var enemy = TemplateUnit(new UnitSheet { isPlayer = false }, 2f);
        var next = TemplateUnit(new UnitSheet { isPlayer = false }, 2.5f);
        var at = enemy.Transform.Position;
        Engine.Audio.AudioSource source;
        switch (spell)
        {
            case "thunderwave":
                source = Spawn(SpellTemplates.Thunderwave, at.X - 1f, at.Y + 0.18f).GetComponent<ThunderwaveBehaviour>()!.Audio;
                break;
            case "disintegrate beam":
                var beam = Spawn(SpellTemplates.Disintegrate, at.X, at.Y + 0.72f).GetComponent<DisintegrateBehaviour>()!;
                beam.SetCasterAndTarget(caster, enemy, 5f);
                source = beam.Audio;
                break;
            case "skull":
                var skull = Spawn(SpellTemplates.Skull, at.X, at.Y + 0.5f).GetComponent<SkullBehaviour>()!;
                skull.Initialize(new DamageAndEffectContainer(caster, 10f));
                Assert.False(skull.Audio.IsPlaying, "the gas is heard only when the skull bursts");
                // Waits for the landing for at most 200 frames; a skull that never lands ends the
                // loop and then fails as silent.
                for (int i = 0; i < 200 && !skull.HasLanded; i++)
                    StepFrames(1);
                source = skull.Audio;
                break;
            default:
                var ball = Spawn(SpellTemplates.Kugelblitz, at.X - 0.05f, at.Y).GetComponent<KugelblitzBehaviour>()!;
                ball.SetCasterAndTarget(new DamageAndEffectContainer(caster, 10f), caster, enemy, 0, 0f);
                // Two frames take the ball to its first jump, the moment its sound starts; Life
                // then reads 1.
                StepFrames(2);
                Assert.Equal(1, ball.Life);
                source = ball.Audio;
                break;
        }

        Assert.True(source.IsPlaying, $"{spell}: silent");
        Assert.Equal(sound, source.Clip?.Name);
        // A caster without an attack source counts as silent.
        Assert.False(caster.attackAudio?.IsPlaying ?? false, $"{spell}: heard on the caster instead");
        Assert.NotNull(next);
    }
}
