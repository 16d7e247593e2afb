/*
 * Covers three mechanisms on a headless engine: messages sent to components by method name, the
 * persistent singleton, and the check for overridden methods. The constructor registers two empty
 * scenes and enters the first, so every test starts inside a loaded scene and the singleton test
 * has a second one to move to. The nested behaviours at the end are the receivers and types under
 * test.
 */
namespace Grumhold.Engine.Tests.Core;

public sealed class MessagesAndSingletonTests : IDisposable
{
    private readonly HeadlessRunner run = new(TestProject.Settings());

    public MessagesAndSingletonTests()
    {
        run.Register("A", 0, _ => { }).Register("B", 1, _ => { });
        run.Load("A");
        run.Step();
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_message_reaches_every_enabled_receiver_of_an_active_object_and_needs_none()
    {
        var go = new GameObject("Panel");
        var first = go.AddComponent<Receiver>();
        var second = go.AddComponent<DerivedReceiver>();
        var off = go.AddComponent<Receiver>();
        // Disabling the component, with its object still active, shows that the two conditions are
        // checked separately.
        off.Enabled = false;
        go.AddComponent<Silent>();
        go.SendMessage("OnLayerSelected");
        // A message without any receiver must pass quietly; a throw here would fail the test.
        go.SendMessage("NobodyListens");
        Assert.Equal(1, first.Calls);
        Assert.Equal(1, second.Calls);
        Assert.Equal(0, off.Calls);

        go.SetActive(false);
        go.SendMessage("OnLayerSelected");
        Assert.Equal(1, first.Calls);
    }

    [Fact]
    public void The_singleton_is_found_or_created_kept_across_scenes_and_a_later_copy_goes()
    {
        Assert.False(Tracker.Exists);
        var made = Tracker.Singleton;
        Assert.True(Tracker.Exists);
        Assert.Same(made, Tracker.Singleton);
        run.Load("B");
        run.Step();
        Assert.Same(made, Tracker.Singleton);
        Assert.False(made.IsDestroyed);

        // The duplicate is judged after one step, and the earlier instance must win.
        var copy = new GameObject("Copy").AddComponent<Tracker>();
        run.Step();
        Assert.True(copy.IsDestroyed);
        Assert.Same(made, Tracker.Instance);
    }

    /// <summary>
    /// SecondGeneration declares no Hook of its own, yet counts as overriding because it inherits
    /// the one from DerivedReceiver.
    /// </summary>
    [Theory]
    [InlineData(typeof(Receiver), false)]
    [InlineData(typeof(DerivedReceiver), true)]
    [InlineData(typeof(SecondGeneration), true)]
    public void Whether_a_class_overrides_a_method_of_a_base(Type type, bool overrides) =>
        Assert.Equal(overrides, MethodOverrides.IsOverridden(type, typeof(Receiver), "Hook"));

    internal class Receiver : Behaviour
    {
        public int Calls { get; protected set; }

        protected virtual void Hook()
        {
        }

        /// <summary>
        /// Private and reached only by name. The DerivedReceiver case needs the lookup to find
        /// private methods declared on a base class.
        /// </summary>
        private void OnLayerSelected() => Calls++;
    }

    internal class DerivedReceiver : Receiver
    {
        protected override void Hook()
        {
        }
    }

    internal sealed class SecondGeneration : DerivedReceiver;

    internal sealed class Silent : Behaviour;

    internal sealed class Tracker : PersistentSingleton<Tracker>;
}
