using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield;

public class LookRandomTests
{
    // Looks move shoulder points and so where some shots leave from: a battle in a new engine must
    // not depend on what looks an earlier engine on the same thread drew.
    [Fact]
    public void Each_engine_starts_the_look_sequence_afresh()
    {
        static float[] DrawsInANewEngine()
        {
            using var run = new HeadlessRunner(GameProjectSettings.Create(), 1);
            return [LookRandom.Next(), LookRandom.Next(), LookRandom.Next()];
        }

        var first = DrawsInANewEngine();
        var second = DrawsInANewEngine();

        Assert.Equal(first, second);
        Assert.Equal(3, first.Distinct().Count());
        Assert.All(first, v => Assert.InRange(v, 0f, 1f));
    }
}
