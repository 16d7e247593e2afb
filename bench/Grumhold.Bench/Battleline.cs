using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Bench;

/// <summary>
/// The unit-like scene both physics benchmarks build: two sides of circle bodies on one ground line,
/// walking at each other with a force while slower than their walking speed, as battle units do.
/// </summary>
internal static class Battleline
{
    public const float Radius = 0.25f;
    public const float WalkForce = 6f;
    public const float WalkSpeed = 1.5f;
    public const float Step = 0.02f;
    public const int WarmUpSteps = 200;

    /// <summary>Start x of the i-th unit of a side: the sides start 2 units apart, each in a column 0.2 apart.</summary>
    public static float StartX(int i, int direction) => -direction * (1f + i * 0.2f);

    /// <summary>A small height offset so contacts are not all exactly horizontal.</summary>
    public static float StartY(int i) => (i % 5) * 0.03f;

    /// <summary>
    /// The line in bare Aether: <paramref name="players"/> bodies walking right and
    /// <paramref name="enemies"/> walking left, added in turns while both sides have some left.
    /// </summary>
    public static List<(Body Body, int Direction)> AddBareUnits(World world, int players, int enemies)
    {
        var units = new List<(Body, int)>();
        int p = 0, e = 0;
        while (p < players || e < enemies)
        {
            if (p < players)
                units.Add((AddBare(world, p++, 1), 1));
            if (e < enemies)
                units.Add((AddBare(world, e++, -1), -1));
        }
        return units;
    }

    /// <summary>One step of the bare line: walking forces, the step, and a walk over the touching contacts.</summary>
    public static int BareStep(World world, List<(Body Body, int Direction)> units)
    {
        foreach (var (body, direction) in units)
        {
            if (body.LinearVelocity.X * direction < WalkSpeed)
                body.ApplyForce(new AVector2(WalkForce * direction, 0f));
        }
        world.Step(Step);
        return AetherContacts.CountTouching(world);
    }

    private static Body AddBare(World world, int i, int direction)
    {
        var body = world.CreateBody(new AVector2(StartX(i, direction), StartY(i)), 0f, BodyType.Dynamic);
        body.FixedRotation = true;
        var fixture = body.CreateCircle(Radius, 1f);
        fixture.Friction = 0.4f;
        fixture.CollisionCategories = direction > 0 ? Category.Cat1 : Category.Cat2;
        fixture.CollidesWith = direction > 0 ? Category.Cat2 : Category.Cat1;
        body.Mass = 1f;
        return body;
    }
}
