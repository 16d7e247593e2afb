using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_inputs_give_the_same_trajectories()
    {
        Assert.Equal(Trajectories(), Trajectories());
    }

    private static List<string> Trajectories()
    {
        using var battle = new HeadlessRunner(TestProject.Settings(), seed: 7);
        var units = new List<ContactLog>();
        for (int i = 0; i < 20; i++)
        {
            units.Add(Units.Spawn($"p{i}", -3f - i * 0.3f, TestLayers.Player, walkForce: 4f + i % 3, y: (i % 4) * 0.05f));
            units.Add(Units.Spawn($"e{i}", 3f + i * 0.3f, TestLayers.Enemy, walkForce: -4f - i % 2, y: (i % 3) * 0.05f));
        }
        var samples = new List<string>();
        for (int frame = 0; frame < 200; frame++)
        {
            battle.Step(1, Units.Step);
            if (frame % 10 == 0)
                samples.Add(string.Join(";", units.Select(u => $"{u.Transform.Position.X:R},{u.Transform.Position.Y:R},{u.Body.Velocity.X:R}")));
        }
        samples.Add(string.Join("|", units.Select(u => string.Join(",", u.Events))));
        return samples;
    }
}
