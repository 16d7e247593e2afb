/*
 * Proves that what looks like global state (random numbers, input, screen size, quit requests,
 * single instances) belongs to one engine and goes with it. Engines are run one after the other
 * and side by side on two threads, and each must behave as if it were alone. OnTwoThreads supplies
 * the threads and carries results and failures back to the test. Probe, Other and Manager are
 * small types that make disposal and ownership visible.
 */
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using EngineInput = Grumhold.Engine.Input.Input;

namespace Grumhold.Engine.Tests.Core;

public sealed class EngineStateTests
{
    [Fact]
    public void The_home_makes_each_value_once_and_disposes_what_it_made_last_first_with_its_engine()
    {
        var disposed = new List<string>();
        using (var engine = new HeadlessRunner(TestProject.Settings()))
        {
            var state = engine.Core.State;
            Assert.Same(EngineState.Current, state);
            Assert.Same(state.Get<Probe>(), state.Get<Probe>());
            // Find looks without making, unlike Get, so a type nobody asked for is still absent.
            Assert.Null(state.Find<Other>());
            state.Get<Probe>().disposed = disposed;
            // Other arrives after Probe and through Set, not Get. It is disposed all the same, and
            // before Probe.
            state.Set(new Other { disposed = disposed });
        }
        Assert.Equal([nameof(Other), nameof(Probe)], disposed);
    }

    [Fact]
    public void Two_engines_one_after_the_other_share_nothing()
    {
        int heard = 0;
        uint firstDraw;
        using (var first = new HeadlessRunner(TestProject.Settings(), seed: 3))
        {
            firstDraw = GameRandom.NextUInt();
            new GameObject("Manager").AddComponent<Manager>();
            // This handler must not be heard in the second engine. Quit does not call it either,
            // as the count is still 0 at the end.
            Application.WantsToQuit += () => { heard++; return true; };
            Application.Quit();
            UiScreen.SetSize(new System.Numerics.Vector2(640f, 480f));
            EngineInput.Current.BeginFrame(new InputFrame { Keys = { KeyCode.A } });
            Assert.True(EngineInput.GetKey(KeyCode.A));
        }

        using var second = new HeadlessRunner(TestProject.Settings(), seed: 3);
        Assert.Null(Manager.Instance);
        Assert.False(Application.QuitRequested);
        Assert.True(Application.ConfirmQuit());
        Assert.Equal(0, heard);
        Assert.NotEqual(new System.Numerics.Vector2(640f, 480f), UiScreen.Size);
        Assert.False(EngineInput.GetKey(KeyCode.A));
        // With the same seed the first draw is the same again. A generator carried over would give
        // the second number of the sequence here.
        Assert.Equal(firstDraw, GameRandom.NextUInt());
    }

    [Fact]
    public void Two_engines_on_two_threads_share_nothing()
    {
        // Used twice by each thread: first so that neither draws before both engines exist, then
        // so that neither engine goes before both have drawn. The 30 second limit turns a partner
        // that failed into a failed check instead of a hang.
        using var bothReady = new Barrier(2);
        (uint Draw, bool OwnManager) Run(int seed)
        {
            using var engine = new HeadlessRunner(TestProject.Settings(), seed);
            var manager = new GameObject("Manager").AddComponent<Manager>();
            Assert.True(bothReady.SignalAndWait(TimeSpan.FromSeconds(30)));
            // Both engines are alive and seeded now: each still draws its own sequence and sees its own manager.
            uint draw = GameRandom.NextUInt();
            Assert.True(bothReady.SignalAndWait(TimeSpan.FromSeconds(30)));
            return (draw, ReferenceEquals(Manager.Instance, manager));
        }

        // The expected draw comes from an engine with the same seed that runs after both threads
        // have ended.
        uint Alone(int seed)
        {
            using var engine = new HeadlessRunner(TestProject.Settings(), seed);
            return GameRandom.NextUInt();
        }

        var (left, right) = OnTwoThreads(() => Run(5), () => Run(6));

        Assert.Equal((Alone(5), true), left);
        Assert.Equal((Alone(6), true), right);
    }

    /// <summary>Each on a thread of its own, as an engine binds itself to the thread that made it.</summary>
    internal static (T Left, T Right) OnTwoThreads<T>(Func<T> left, Func<T> right)
    {
        var results = new T[2];
        // An exception that escaped a plain thread would end the whole test process, so it is kept
        // here and thrown on the caller's thread.
        var failures = new Exception?[2];
        Thread Start(int i, Func<T> work)
        {
            var thread = new Thread(() =>
            {
                try
                {
                    results[i] = work();
                }
                catch (Exception e)
                {
                    failures[i] = e;
                }
            });
            thread.Start();
            return thread;
        }
        var threads = new[] { Start(0, left), Start(1, right) };
        // Both threads are joined before either array is read, so the results are complete and
        // visible to this thread. If both failed, the left failure is the one reported.
        foreach (var thread in threads)
            thread.Join();
        if (failures.FirstOrDefault(f => f is not null) is { } failure)
            throw new AggregateException(failure);
        return (results[0], results[1]);
    }

    private sealed class Probe : IDisposable
    {
        /// <summary>
        /// Filled in by the test after Get has made the probe, hence nullable; without a list
        /// Dispose records nothing.
        /// </summary>
        public List<string>? disposed;

        public void Dispose() => disposed?.Add(nameof(Probe));
    }

    private sealed class Other : IDisposable
    {
        public List<string>? disposed;

        public void Dispose() => disposed?.Add(nameof(Other));
    }

    private sealed class Manager : SingleInstance<Manager>
    {
        protected override bool Persistent => true;
    }
}
