/*
 * Checks how the next selectable in a direction is chosen, and how selections are tracked and
 * delayed. Elements are placed by coordinates on one stage, and the search runs from a source at
 * the origin along +X. The search has two forms with different scoring: one is called with an
 * array and a skip list, the other takes a wrap flag as well. The tracker and the delayed select
 * depend on frames, so those tests step the run between actions.
 */
using System.Numerics;
using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class SelectableHelperTests : IDisposable
{
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    private Selectable At(string name, float x, float y) => stage.Element<Selectable>(name, new Vector2(x, y), stage.Canvas.Transform, new Vector2(20f, 20f));

    [Fact]
    public void The_two_forms_score_differently_the_list_form_favouring_what_lies_straight_ahead()
    {
        var source = At("source", 0f, 0f);
        // Near but off the line, and far but on it: the cosine over the distance takes the near one,
        // the cosine to the fourth over the distance the one straight ahead.
        var near = At("near", 100f, 80f);
        var ahead = At("ahead", 300f, 0f);
        Selectable[] candidates = [near, ahead];
        // Near is 128 away with a cosine of 0.78, ahead is 300 away with a cosine of 1. Cosine
        // over distance gives 0.0061 against 0.0033, so near wins; the fourth power gives 0.0029
        // against 0.0033, so ahead wins.
        Assert.Same(near, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, candidates, null));
        Assert.Same(ahead, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, (IReadOnlyList<Selectable>)candidates, null, false));
    }

    [Fact]
    public void A_forced_wrap_takes_the_farthest_behind_when_nothing_lies_ahead()
    {
        var source = At("source", 0f, 0f);
        var behindNear = At("behind near", -100f, 0f);
        var behindFar = At("behind far", -400f, 10f);
        var list = new List<Selectable> { behindNear, behindFar };
        // Both candidates lie behind the source, so a search to the right finds nothing until the
        // last argument forces a wrap. The form without that argument returns null too.
        Assert.Null(SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, list, null, false));
        Assert.Same(behindFar, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, list, null, true));
        Assert.Null(SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, list.ToArray(), null));
    }

    [Fact]
    public void Equal_scores_go_to_the_earlier_entry_and_skipped_entries_never_win()
    {
        var source = At("source", 0f, 0f);
        // The two mirror each other across the search line, so distance and cosine are equal and
        // the order in the collection decides.
        var up = At("up", 200f, 100f);
        var down = At("down", 200f, -100f);
        Assert.Same(up, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, new List<Selectable> { up, down }, null, false));
        Assert.Same(down, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, new[] { down, up }, null));
        // The fourth argument lists entries to pass over: up comes first and would win the tie.
        Assert.Same(down, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, new[] { up, down }, [up]));
        up.Interactable = false;
        Assert.Same(down, SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, new List<Selectable> { up, down }, null, false));
        // With up not interactable and down inactive, no candidate is left.
        down.GameObject.SetActive(false);
        Assert.Null(SelectableHelper.FindSelectableOfList(source, Vector2.UnitX, new[] { up, down }, null));
    }

    [Fact]
    public void The_selection_tracker_announces_new_selections_only()
    {
        var first = At("first", 0f, 0f);
        var second = At("second", 100f, 0f);
        var announced = new List<string>();
        SelectableChangeManager.OnSelectionChanged += obj => announced.Add(obj.Name);
        var tracker = SelectableChangeManager.Singleton;
        first.Select();
        stage.Run.Step();
        second.Select();
        stage.Run.Step();
        // An empty selection is not announced and does not clear CurrentSelection. Second is
        // therefore still the current one when it is selected again, and the list stays at two
        // names.
        stage.Events.SetSelectedGameObject(null);
        stage.Run.Step();
        second.Select();
        stage.Run.Step();
        Assert.Equal(["first", "second"], announced);
        Assert.Equal("second", tracker.CurrentSelection?.Name);
        Assert.Equal("first", tracker.PreviousSelection?.Name);
        Assert.Same(tracker, SelectableChangeManager.Singleton);
    }

    [Fact]
    public void A_delayed_select_lands_one_frame_later()
    {
        var target = At("target", 0f, 0f);
        SelectableHelper.DelayedSelect(target);
        // Nothing may be selected in the calling frame itself; the selection arrives with the next
        // step.
        Assert.Null(stage.Selected);
        stage.Run.Step();
        Assert.Same(target.GameObject, stage.Selected);
    }
}
