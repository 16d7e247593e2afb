using System.Globalization;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class FrameRateIndependenceTests
{
    private const int Seed = 2;
    private const int Level = 15;

    private sealed record Outcome(bool DwarfsWon, float BattleTime, double HandBackTime, RandomState Random, string Units,
        int UltimateUsers, int Ranged, int Melee, int Fallen);

    /// <summary>
    /// Five recruits, each with a weapon that carries an ultimate (three in melee, a bow and a fire staff),
    /// against the orc squad the level rolls, fought to the hand-back in frames of the given length at the
    /// given speed index. Every unit that stood on the field is read as the battle left it.
    /// </summary>
    private static Outcome Fight(double frame, int speed)
    {
        using var stage = new BattlefieldStage(standingUnits: false);
        GameRandom.InitState(Seed);
        var main = stage.Main;
        DevBattleSquads.Fill(main, new DevBattleSetup(Seed, Level));
        main.currentBiome = main.nextBiome;
        string[] weapons = ["Battle Axe", "Warhammer", "Bow of Wrath", "Wizard Staff", "Warblade"];
        for (int i = 0; i < weapons.Length; i++)
            main.playerDwarfs[i].GiveItem(ItemHelpers.Instance!.GetItem(weapons[i], "normal", true)!);
        stage.Settings.battleSpeed = speed;

        var seen = new HashSet<DwarfCombat>();
        bool dwarfsWon = false;
        double handBack = -1d;
        RandomState random = default;
        stage.Run.Load(SceneBuildList.Battlefield);
        bool ended = stage.Run.StepUntil(() =>
        {
            // Checked before every frame: the first look after the hand-back sees that frame's time and
            // the generator as the battle left it.
            if (handBack < 0d && main.lastBattleTime > 0f)
            {
                handBack = stage.Run.Time.GameTime;
                random = GameRandom.State;
            }
            if (handBack < 0d && BattleManager.Instance is { IsDestroyed: false, managerPlayer: { } dwarfs, managerEnemy: { } orcs })
            {
                foreach (var unit in dwarfs.teamMembersCombat.Concat(orcs.teamMembersCombat))
                    seen.Add(unit);
                dwarfsWon = orcs.IsBattleOver() && !dwarfs.IsBattleOver();
            }
            return stage.Loaded.SequenceEqual(["ResultScene"]) && handBack >= 0d;
        }, (int)(600 / frame), frame);
        Assert.True(ended, "the battle did not end within ten minutes");

        var units = new StringBuilder();
        int ultimates = 0, ranged = 0, fallen = 0;
        foreach (var unit in seen.OrderBy(u => u.isPlayer).ThenBy(u => u.dwarfStats.id))
        {
            var s = unit.combatStats.battleStats;
            units.Append(CultureInfo.InvariantCulture,
                $"[{(unit.isPlayer ? "dwarf" : "orc")} {unit.dwarfStats.id} {(unit.dwarfStats.isDead ? "fallen" : "alive")} kills {s.killCount} ")
                .Append(CultureInfo.InvariantCulture,
                $"dealt {s.damageAutoAttack:R}/{s.damageUltimate:R}/{s.damageDoT:R}/{s.damageReflected:R}/{s.damageOther:R} ")
                .Append(CultureInfo.InvariantCulture,
                $"taken {s.defenseTaken:R}/{s.defenseReduction:R}/{s.defenseDodged:R}/{s.defenseBlocked:R} ")
                .Append(CultureInfo.InvariantCulture,
                $"support {s.supportHealAutoAttack:R}/{s.supportHealUltimate:R}/{s.supportShield:R}/{s.supportRegeneration:R}]");
            if (s.damageUltimate > 0d || s.supportHealUltimate > 0d || s.supportShield > 0d)
                ultimates++;
            if (unit.IsRanged())
                ranged++;
            if (unit.dwarfStats.isDead)
                fallen++;
        }
        return new Outcome(dwarfsWon, main.lastBattleTime, handBack, random, units.ToString(), ultimates, ranged, seen.Count - ranged, fallen);
    }

    [Fact]
    public void One_seed_plays_the_same_battle_at_every_frame_length_and_battle_speed()
    {
        int fastest = BattleManager.MaxBattleSpeed;
        var reference = Fight(1.0 / 60.0, 1);
        // The battle is one worth comparing: ultimates, both kinds of fighter, fallen on both sides.
        Assert.InRange(reference.UltimateUsers, 3, int.MaxValue);
        Assert.InRange(reference.Ranged, 1, int.MaxValue);
        Assert.InRange(reference.Melee, 1, int.MaxValue);
        Assert.InRange(reference.Fallen, 3, int.MaxValue);

        foreach (double frame in new[] { 1.0 / 30.0, 1.0 / 60.0, 1.0 / 144.0 })
        {
            foreach (int speed in new[] { 1, fastest })
            {
                var run = Fight(frame, speed);
                string label = $"frames of 1/{1.0 / frame:0} s at speed index {speed}";
                Assert.True(reference.DwarfsWon == run.DwarfsWon, $"another winner with {label}");
                Assert.True(reference.Units == run.Units, $"other statistics with {label}:\n{reference.Units}\n{run.Units}");
                Assert.True(reference.Random == run.Random, $"another random state after the hand-back with {label}");
                Assert.True(reference.BattleTime == run.BattleTime, $"another battle time with {label}");
                // The hand-back waits for the end of the frame that holds the deciding step.
                double frameGameSeconds = Math.Max(frame * (speed == fastest ? 4 : 1), 1.0 / 60.0);
                Assert.InRange(run.HandBackTime - reference.HandBackTime, -frameGameSeconds, frameGameSeconds);
            }
        }
    }
}
