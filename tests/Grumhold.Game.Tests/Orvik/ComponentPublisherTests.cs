/*
 * Checks the registry behind ComponentPublisher, which keeps one entry per published type and
 * turns later candidates away. Radio publishes itself when it is added to an object, Loud is a
 * component that a test has to publish by hand, and Loose is a plain object with no engine side.
 * Together they cover duplicates, refusals, withdrawal, stale entries and lookup by type. A
 * HeadlessRunner must be open first because the registry belongs to the running game, and a step
 * is taken where a deferred destruction has to finish.
 */
using Grumhold.Game.Common;
using Grumhold.Engine;
using Orvik.Common;

namespace Grumhold.Game.Tests.Orvik;

public sealed class ComponentPublisherTests
{
    /// <summary>
    /// The type argument is the key under which the component is published. Each hook only writes
    /// its name down, so a test can check which ones ran and in what order.
    /// </summary>
    private class Radio : ComponentPublishBehaviour<Radio>
    {
        public List<string> Hooks { get; } = [];

        protected override void OnPublish() => Hooks.Add("publish");

        protected override void OnStart() => Hooks.Add("start");

        protected override void OnWithdraw() => Hooks.Add("withdraw");

        protected override void Destroyed() => Hooks.Add("destroyed");
    }

    /// <summary>
    /// Inherits publication under Radio and names no key of its own, so a lookup by LoudRadio finds
    /// nothing.
    /// </summary>
    private sealed class LoudRadio : Radio;

    private sealed class Loose : IComponentPublish<Loose>
    {
        public void ResetStatics() { }
    }

    [Fact]
    public void A_second_component_of_a_published_type_loses_only_its_component_and_runs_no_publish_hooks()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var first = new GameObject("First").AddComponent<Radio>();
        var secondObject = new GameObject("Second");
        // A second component on the same object is the witness that only the duplicate Radio is
        // removed, not its neighbours or the object.
        var keep = secondObject.AddComponent<Loud>();
        var second = secondObject.AddComponent<Radio>();
        run.Step(2);

        Assert.Same(first, Radio.Instance);
        Assert.Same(first, ComponentPublisher.GetComponent<Radio>());
        Assert.Equal(["publish", "start"], first.Hooks);
        Assert.True(second.IsDestroyed);
        // The duplicate was never published, so it gets neither "publish" nor "withdraw"; its
        // destruction leaves the entry of the first untouched.
        Assert.Equal(["destroyed"], second.Hooks);
        Assert.False(secondObject.IsDestroyed);
        Assert.False(keep.IsDestroyed);
    }

    [Fact]
    public void Publish_without_destroy_refuses_and_leaves_the_newcomer_alive_and_the_entry_as_it_was()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var first = new GameObject("First").AddComponent<Radio>();
        var other = new Loose();
        Assert.True(ComponentPublisher.Publish(other, destroy: false));
        var newcomer = new GameObject("Late").AddComponent<Radio>();
        run.Step();

        // Even the instance that is already the entry gets false when it is published again.
        Assert.False(ComponentPublisher.Publish<Radio>(first, destroy: false));
        // Only the current entry can be withdrawn, so the call for the duplicate is refused and
        // the first stays published.
        Assert.False(ComponentPublishHelper.Withdraw<Radio>(newcomer));
        Assert.True(newcomer.IsDestroyed); // created as a duplicate, it destroyed itself
        // Resolve is handed the destroyed duplicate and still gives back the published component.
        Assert.Same(first, ComponentPublishHelper.Resolve<Radio>(newcomer));
        Assert.Same(other, ComponentPublisher.GetComponent<Loose>());

        var bystander = new Loose();
        Assert.False(ComponentPublisher.Publish(bystander, destroy: true)); // no engine object to destroy
        Assert.False(ComponentPublisher.Withdraw(bystander));
        Assert.Same(other, ComponentPublisher.GetComponent<Loose>());
        Assert.True(ComponentPublisher.Withdraw(other));
        Assert.Null(ComponentPublisher.GetComponent<Loose>());
    }

    [Fact]
    public void A_destroyed_entry_is_withdrawn_with_its_hooks_in_order_and_the_type_can_be_published_again()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var first = new GameObject("First").AddComponent<Radio>();
        run.Step();
        EngineObject.Destroy(first.GameObject);
        run.Step();

        // The withdrawal comes before the destruction hook, and afterwards the type is free, so
        // the next Radio is published as soon as it is added.
        Assert.Equal(["publish", "start", "withdraw", "destroyed"], first.Hooks);
        Assert.Null(Radio.Instance);
        Assert.Null(ComponentPublisher.GetComponent<Radio>());
        Assert.False(ComponentPublisher.TryGetComponent<Radio>(out _));

        var next = new GameObject("Next").AddComponent<Radio>();
        Assert.Same(next, Radio.Instance);
    }

    [Fact]
    public void An_entry_destroyed_without_withdrawal_is_stale_set_but_not_alive_and_still_blocks_a_newcomer()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var stale = new GameObject("Stale").AddComponent<Loud>();
        Assert.True(ComponentPublisher.Publish<Loud>(stale, destroy: false));
        // Loud does not withdraw itself when it is destroyed, so its entry remains and points to a
        // dead component.
        EngineObject.DestroyImmediate(stale);

        // The result is false because the entry is not alive, yet the out value is still filled
        // with it. A caller must go by the result and not by whether the value is null.
        Assert.False(ComponentPublisher.TryGetComponent<Loud>(out var value));
        Assert.Same(stale, value);
        var newcomer = new GameObject("New").AddComponent<Loud>();
        // The stale entry still occupies the type. The newcomer is refused and, because destroy is
        // true, is gone after the next step.
        Assert.False(ComponentPublisher.Publish<Loud>(newcomer, destroy: true));
        run.Step();
        Assert.True(newcomer.IsDestroyed);
    }

    [Fact]
    public void A_component_published_under_its_base_type_is_not_found_by_its_own_class()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        var loud = new GameObject("Loud").AddComponent<LoudRadio>();

        Assert.Same(loud, ComponentPublisher.GetComponent<Radio>());
        Assert.Same(loud, Radio.Instance);
        Assert.Null(ComponentPublisher.GetComponent<LoudRadio>());
        Assert.False(ComponentPublisher.TryGetComponent<LoudRadio>(out _));
    }

    [Fact]
    public void Each_running_game_has_its_own_registry()
    {
        Radio? inFirst;
        // The block disposes the first game before the second one is created. The test never
        // withdraws this Radio, so the null seen afterwards comes from the change of game.
        using (var run = new HeadlessRunner(GameProjectSettings.Create()))
        {
            inFirst = new GameObject("First").AddComponent<Radio>();
            Assert.Same(inFirst, Radio.Instance);
        }
        using var second = new HeadlessRunner(GameProjectSettings.Create());
        Assert.Null(Radio.Instance);
        Assert.Null(ComponentPublisher.GetComponent<Radio>());
    }

    /// <summary>
    /// Unlike Radio, it does not publish itself when added, which lets a test decide when to
    /// publish it and with which destroy flag.
    /// </summary>
    private sealed class Loud : Behaviour, IComponentPublish<Loud>
    {
        public void ResetStatics() { }
    }
}
