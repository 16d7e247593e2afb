/*
 * Pins down the stack of navigation layers: which one is current, what gets selected, and which
 * events and messages are raised in which order. The stack, the current layer and the sub layer
 * are static, while the stage supplies the elements and records a trace of the events. A change of
 * current layer shows at once, but its events and the new selection arrive only after Settle.
 * Tests therefore clear the trace just before the step they examine. In the trace, a plus marks a
 * layer being selected and a minus one being deselected.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class NavigationLayerTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance for each test and disposes it afterwards, so each test has its
    /// own stage. The checks on the exact stack count on no layer being left from an earlier test.
    /// </summary>
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_second_layer_takes_the_focus_and_closing_it_returns_the_first_to_its_last_selection()
    {
        Selectable? a2 = null;
        var a = stage.Layer("A", layer =>
        {
            layer.FirstSelected = stage.Element<Selectable>("a1", new Vector2(-200f, 0f), layer.Transform);
            a2 = stage.Element<Selectable>("a2", new Vector2(200f, 0f), layer.Transform);
            layer.RememberLastSelection = true;
        });
        stage.Settle();
        Assert.Equal("a1", stage.Selected?.Name);
        // Moves off the first selection, so that a2 coming back at the end can only be the
        // remembered one and not a1.
        a2!.Select();
        stage.Settle();
        Assert.Equal(a2.GameObject, a.LastSelectedGameObject);

        stage.Trace.Clear();
        var b = stage.Layer("B", layer => layer.FirstSelected = stage.Element<Selectable>("b1", Vector2.Zero, layer.Transform));
        // Before any frame has run, B is already current and the old selection is cleared. The
        // trace and b1 follow after Settle.
        Assert.Same(b, NavigationLayer.CurrentLayer);
        Assert.Null(stage.Selected);
        stage.Settle();
        // The old layer is told before the change is announced and the new one after it, and for
        // each layer the message comes before the event.
        Assert.Equal(["pre", "A:msg-", "A-", "changed", "B:msg+", "B+"], stage.Trace);
        Assert.Equal("b1", stage.Selected?.Name);
        Assert.False(a.Interactable);

        stage.Trace.Clear();
        b.GameObject.SetActive(false);
        Assert.Same(a, NavigationLayer.CurrentLayer);
        stage.Settle();
        // The closing layer is already off: its message finds no receiver, its event still fires.
        Assert.Equal(["pre", "B-", "changed", "A:msg+", "A+"], stage.Trace);
        Assert.Equal("a2", stage.Selected?.Name);
        Assert.Equal([a], NavigationLayer.Layers);
    }

    /// <summary>
    /// A lies beneath B, so removing it moves no focus: the trace stays empty and B stays current.
    /// </summary>
    [Fact]
    public void Disabling_a_layer_that_is_not_current_only_takes_it_off_the_stack()
    {
        var a = stage.Layer("A");
        var b = stage.Layer("B");
        stage.Settle();
        stage.Trace.Clear();
        a.GameObject.SetActive(false);
        stage.Settle();
        Assert.Empty(stage.Trace);
        Assert.Same(b, NavigationLayer.CurrentLayer);
        Assert.Equal([b], NavigationLayer.Layers);
    }

    [Fact]
    public void Disabling_the_only_layer_leaves_none_and_still_announces_the_change()
    {
        var a = stage.Layer("A");
        stage.Settle();
        stage.Trace.Clear();
        a.GameObject.SetActive(false);
        stage.Settle();
        Assert.Null(NavigationLayer.CurrentLayer);
        // No layer follows, so the trace ends with the change. The message to A is missing because
        // its object is already inactive.
        Assert.Equal(["pre", "A-", "changed"], stage.Trace);
    }

    [Fact]
    public void Making_the_current_layer_current_again_raises_nothing()
    {
        var a = stage.Layer("A");
        stage.Settle();
        stage.Trace.Clear();
        NavigationLayer.SetCurrentLayer(a);
        stage.Settle();
        Assert.Empty(stage.Trace);
    }

    [Fact]
    public void Leaving_the_gamepad_deselects_the_current_layer_without_changing_it_and_coming_back_selects_it()
    {
        var a = stage.Layer("A", layer => layer.FirstSelected = stage.Element<Selectable>("a1", Vector2.Zero, layer.Transform));
        stage.Settle();
        stage.Trace.Clear();
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        // Checked without Settle: a scheme switch notifies the layer immediately. There is no
        // "pre" or "changed", as the current layer stays the same.
        Assert.Equal(["A:msg-", "A-"], stage.Trace);
        Assert.Same(a, NavigationLayer.CurrentLayer);
        Assert.True(a.Interactable);

        stage.Trace.Clear();
        // Clears the selection by hand, so a1 being selected at the end must come from the return
        // to the gamepad.
        stage.Events.SetSelectedGameObject(null);
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Settle();
        Assert.Equal(["A:msg+", "A+"], stage.Trace);
        Assert.Equal("a1", stage.Selected?.Name);
    }

    /// <summary>
    /// Layer A has a locked child before a usable one, and the locked one is skipped. In layer B
    /// the only usable element sits inside a holder, one level too deep, so nothing is selected and
    /// a message is logged.
    /// </summary>
    [Fact]
    public void An_inactive_first_selection_falls_back_to_the_first_usable_direct_child_only()
    {
        stage.Layer("A", layer =>
        {
            var first = stage.Element<Selectable>("first", Vector2.Zero, layer.Transform);
            first.GameObject.SetActive(false);
            layer.FirstSelected = first;
            stage.Element<Selectable>("locked", new Vector2(0f, 100f), layer.Transform).Interactable = false;
            stage.Element<Selectable>("usable", new Vector2(0f, 200f), layer.Transform);
        });
        stage.Settle();
        Assert.Equal("usable", stage.Selected?.Name);

        using var log = Log.Capture();
        stage.Layer("B", layer =>
        {
            var first = stage.Element<Selectable>("first", Vector2.Zero, layer.Transform);
            first.GameObject.SetActive(false);
            layer.FirstSelected = first;
            var holder = stage.Rect("holder", Vector2.Zero, new Vector2(100f, 100f), layer.Transform);
            stage.Element<Selectable>("deep", Vector2.Zero, holder.Transform);
        });
        stage.Settle();
        Assert.Null(stage.Selected);
        Assert.Contains(log.Entries, e => e.Message == "No Fallback Selectable found");
    }

    /// <summary>
    /// The mark goes only when the layer has a first selection and the scheme isn't the mouse.
    /// Touch clears it without selecting anything; the gamepad clears it and selects; a gamepad
    /// layer with no first selection keeps it.
    /// </summary>
    [Theory]
    [InlineData(EControlScheme.Mouse, true, true)]
    [InlineData(EControlScheme.Touch, true, false)]
    [InlineData(EControlScheme.Gamepad, true, false)]
    [InlineData(EControlScheme.Gamepad, false, true)]
    public void Whether_a_new_layer_keeps_its_just_became_active_mark(EControlScheme scheme, bool hasFirstSelection, bool keepsMark)
    {
        // The scheme must be set before the layer is created, since the outcome is decided as the
        // layer opens and settles.
        MainManager.CurrentControlScheme = scheme;
        var a = stage.Layer("A", layer =>
        {
            if (hasFirstSelection)
                layer.FirstSelected = stage.Element<Selectable>("a1", Vector2.Zero, layer.Transform);
        });
        stage.Settle();
        Assert.Equal(keepsMark, a.JustBecameActive);
        Assert.Equal(scheme == EControlScheme.Gamepad && hasFirstSelection, stage.Selected is not null);
    }

    [Fact]
    public void A_sub_layer_selected_twice_is_on_the_stack_once_and_one_escape_leaves_it()
    {
        var main = stage.Layer("Main");
        var sub = stage.Layer("Sub", layer => layer.IsSubLayer = true);
        // Opening a sub layer only registers it; the main layer stays current until SelectSubLayer
        // is called.
        Assert.Same(sub, NavigationLayer.SubLayer);
        Assert.Same(main, NavigationLayer.CurrentLayer);
        NavigationLayer.SelectSubLayer();
        NavigationLayer.SelectSubLayer();
        Assert.Equal([main, sub], NavigationLayer.Layers);
        // One escape is enough after two selections because the sub layer was put on the stack
        // once. It stays registered, so it could be selected again.
        NavigationLayer.EscapeSubLayer();
        Assert.Same(main, NavigationLayer.CurrentLayer);
        Assert.Equal([main], NavigationLayer.Layers);
        Assert.Same(sub, NavigationLayer.SubLayer);

        using var log = Log.Capture();
        NavigationLayer.EscapeSubLayer();
        Assert.Contains(log.Entries, e => e.Message.StartsWith("EscapingSubLayer does Not work", StringComparison.Ordinal));
        // A disabled sub layer can no longer be selected, and the call leaves the main layer
        // current.
        sub.GameObject.SetActive(false);
        NavigationLayer.SelectSubLayer();
        Assert.Same(main, NavigationLayer.CurrentLayer);
    }

    [Fact]
    public void Reselections_and_scheme_switches_leave_the_layer_on_the_selection_event_once()
    {
        var a = stage.Layer("A", layer => layer.FirstSelected = stage.Element<Selectable>("a1", Vector2.Zero, layer.Transform));
        stage.Settle();
        a.SelectLayer();
        a.SelectLayer();
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        stage.Settle();
        var events = stage.Run.Core.State.Find<SelectableChangeManager.SelectionEvents>()!;
        // The invocation list has one entry per subscription, so a handler added again by a
        // reselection or a scheme switch would show up as a second entry and run twice per change.
        Assert.Single(events.selectionChanged!.GetInvocationList());
    }

    [Fact]
    public void A_button_press_with_nothing_selected_brings_the_selection_back()
    {
        stage.Layer("A", layer => layer.FirstSelected = stage.Element<Selectable>("a1", Vector2.Zero, layer.Transform));
        stage.Settle();
        // Leaves the layer current but with no selection, the state in which a pad press has
        // nothing to act on. The press must bring back the layer's first selection.
        stage.Events.SetSelectedGameObject(null);
        stage.Press(3, Engine.Input.GamepadButton.X);
        stage.Settle();
        Assert.Equal("a1", stage.Selected?.Name);
    }
}
