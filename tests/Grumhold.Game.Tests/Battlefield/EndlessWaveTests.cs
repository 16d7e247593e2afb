/*
 * Runs the endless battle's spawner against one very tough front dwarf and checks its counts, its
 * level progress and where its enemies appear. Spawner() sets up the run and the templates, and
 * the tests then step time and read the spawner's counters. The front unit is made before the
 * spawner, so that a dwarf already stands when spawning begins.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class EndlessWaveTests : BattleTest
{
    /// <summary>
    /// Battle type, level and both managers are set before the first frame is stepped, so the
    /// spawner finds them when it starts. Templates are registered only where they are missing, as
    /// the engine may already hold them.
    /// </summary>
    private DeployEternal Spawner(int level = 10)
    {
        Run.battleType = MainManager.BattleType.Endless;
        Run.level = level;
        var templates = EngineCore.RequireCurrent().Templates;
        if (!templates.Contains(BattleTemplates.DwarfUnit))
            BattleTemplates.Register(templates);
        if (!templates.Contains(BossTemplates.Troll))
            BossTemplates.Register(templates);
        var spawner = new GameObject("DeployEternal").AddComponent<DeployEternal>();
        spawner.playerManager = PlayerSide;
        spawner.enemyManager = EnemySide;
        StepFrames(1);
        return spawner;
    }

    [Fact]
    public void The_enemy_alive_count_of_an_endless_battle_never_goes_below_zero()
    {
        var front = TemplateUnit(new UnitSheet { maxHealth = 1e9f }, 0f);
        var spawner = Spawner();
        StepSeconds(1);
        // Without this check the test could pass with no enemy ever made.
        Assert.True(spawner.EnemiesCreated > 0);

        // Every enemy falls, and one more that the spawner never counted (a straggler of another kind).
        var straggler = Unit(new UnitSheet { isPlayer = false });
        // Loops over a copy, because units that fall may leave the list while it is being walked.
        foreach (var enemy in EnemySide.teamMembersCombat.ToArray())
            enemy.ReceiveDamage(Hit(front, 1e9f));
        straggler.ReceiveDamage(Hit(front, 1e9f));

        for (int i = 0; i < 10; i++)
        {
            Assert.InRange(spawner.GetEnemiesAlive(), 0, 200);
            StepFrames(1);
        }
        Assert.True(spawner.GetExpSinceLastLevel() >= 0);
    }

    [Fact]
    public void Reaching_the_wave_goal_advances_the_level_with_auto_progression_or_shows_the_increase_button()
    {
        var front = TemplateUnit(new UnitSheet { maxHealth = 1e9f }, 0f);
        var spawner = Spawner();
        int goal = spawner.GetOrcsForNextBattle();
        var increase = new GameObject("ButtonIncreaseBattle");
        increase.SetActive(false);
        Battle.buttonIncreaseBattle = increase;
        // Automatic waves off: a reached goal waits for the player's press.
        Battle.ToggleAutoprogression(false);

        // The experience is written straight to the goal instead of being earned by kills. With
        // automatic waves off, the level must stay at 10 and only the button appears.
        EnemySide.totalExp = goal;
        StepFrames(1);
        Assert.True(increase.ActiveSelf);
        Assert.Equal(10, spawner.GetCurrentLevel());

        Battle.ToggleAutoprogression(true);
        spawner.CheckLevelUp();
        StepFrames(1);
        Assert.Equal(11, spawner.GetCurrentLevel());
        // Progress counts from the last level-up, so it is back at 0 although the side's total
        // experience still stands at the old goal.
        Assert.Equal(0, spawner.GetExpSinceLastLevel());
        Assert.NotNull(front);
    }

    [Fact]
    public void Spawns_come_one_per_frame_at_most_and_ahead_of_the_front()
    {
        var front = TemplateUnit(new UnitSheet { maxHealth = 1e9f }, 0f);
        var spawner = Spawner();
        StepFrames(10);
        // The limit is 11 and not 10 because Spawner() has already stepped one frame.
        Assert.InRange(spawner.EnemiesCreated, 1, 11);
        // Enemies appear 10 to 20 units ahead of the front dwarf, and the extra 0.1 on each side
        // allows for small movements.
        Assert.All(EnemySide.teamMembersCombat, e => Assert.InRange(e.Transform.Position.X, front.Transform.Position.X + 9.9f, front.Transform.Position.X + 20.1f));
    }
}
