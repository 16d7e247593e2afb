/*
 * Evaluates the condition objects against the persistent managers, both before those managers
 * exist and after they are created. Conditions read the current state on each IsValid call, so the
 * tests change a manager's data and ask the same instance again. A new headless runner per test
 * gives each one a fresh start.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Conditions;
using Grumhold.Game.Platforms;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class ConditionTests : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    public void Dispose() => run.Dispose();

    [Fact]
    public void The_hall_conditions_are_false_before_the_save_manager_and_follow_the_unlocked_halls()
    {
        Condition forge = new ForgeUnlockedCondition(), runes = new RunesUnlockedCondition();
        Assert.False(forge.IsValid());
        Assert.False(runes.IsValid());
        PersistentManagers.Create();
        // This is the live collection, so adding a hall to it changes the next answer without
        // rebuilding the condition.
        var halls = SaveDataManager.Require().globalData.unlockedHalls;
        Assert.False(forge.IsValid());
        halls.Add("forge");
        Assert.True(forge.IsValid());
        Assert.False(runes.IsValid());
        halls.Add("runes");
        Assert.True(runes.IsValid());
    }

    [Fact]
    public void The_new_run_condition_reads_the_rune_circle()
    {
        var condition = new NewRunCondition();
        // With no rune circle manager yet, the answer is false rather than an exception.
        Assert.False(condition.IsValid());
        PersistentManagers.Create();
        var circle = RuneCircleManager.Require();
        circle.canReset = false;
        Assert.False(condition.IsValid());
        circle.canReset = true;
        Assert.True(condition.IsValid());
    }

    [Fact]
    public void The_platform_condition_holds_on_its_platform_only_and_the_sell_mode_counts_as_selling_outside_the_gamepad()
    {
        PersistentManagers.Create();
        Assert.True(new PlatformCondition(MainManager.CurrentPlatform).IsValid());
        // The second platform must differ from the one the tests run on for this to be false.
        Assert.False(new PlatformCondition(EPlatform.Android).IsValid());
        Assert.True(new SellModeCondition().IsValid());
        Assert.Equal("Returns True when Forge is Unlocked", new ForgeUnlockedCondition()._infoText());
    }
}
