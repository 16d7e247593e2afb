using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Game.Tests.Common;

public sealed class DevBattleSpeedTests
{
    // --speed stretches the frames as the window does: one seed must print the same battle at each.
    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 20)]
    public void The_headless_battle_prints_the_same_result_at_every_speed(int seed, int level)
    {
        var normal = DevBattle.RunHeadless(new DevBattleSetup(seed, level), null);
        var fastest = DevBattle.RunHeadless(new DevBattleSetup(seed, level, Speed: 16f), null);

        Assert.NotNull(normal);
        Assert.NotNull(fastest);
        Assert.Equal(normal.Lines(), fastest.Lines());
    }
}
