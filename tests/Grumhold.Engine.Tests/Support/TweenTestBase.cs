using System.Numerics;
using Grumhold.Engine.Tweens;

namespace Grumhold.Engine.Tests.Tweens;

/// <summary>A headless engine with the tween system installed at the game's capacity; 60 frames a second.</summary>
public abstract class TweenTestBase : IDisposable
{
    protected const double Frame = 1.0 / 60.0;

    protected TweenTestBase()
    {
        Run = new HeadlessRunner(TestProject.Settings());
        Tweens = TweenSystem.Install(Run.Core, 500, 200);
    }

    protected HeadlessRunner Run { get; }

    protected TweenSystem Tweens { get; }

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Frames(int count) => Run.Step(count, Frame);

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>A float field to tween, reached through a getter and setter as every tween is.</summary>
    protected sealed class Box
    {
        public float Value;
    }
}
