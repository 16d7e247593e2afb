/*
 * Tests two things that meet in the registry: how FindableManager stores and returns objects by
 * type, and when tooltips, which register there themselves, show and hide. The registry tests add
 * and remove plain findables by hand. The tooltip tests build small objects on a NavigationStage,
 * feed it touch frames and read ActiveSelf after stepping. Input has to be queued before the step
 * that is to consume it.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Findable;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UI;

/// <summary>The findables registry's slot rule and exact types, and the tooltip bases' hiding rules.</summary>
public sealed class FindableAndTooltipTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Mouse);

    public void Dispose() => stage.Dispose();

    private static FindableManager Registry => FindableManager.Singleton;

    /// <summary>
    /// The object stays inactive for the whole test, so the registry has to return findables
    /// whether or not they are active.
    /// </summary>
    private static T Findable<T>(string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        var f = go.AddComponent<T>();
        return f;
    }

    /// <summary>
    /// Each step adds (+) or removes (-) a named object, and "-" as the result means nothing is
    /// left. In "+A +B +C -A +D" the three take slots 0, 1 and 2, then D fills the freed slot 0, so
    /// C in slot 2 is still the highest. In the last row a second add of A must leave nothing
    /// behind after one removal.
    /// </summary>
    [Theory]
    [InlineData("+A +B", "B")]
    [InlineData("+A +B -B", "A")]
    [InlineData("+A +B -B -A", "-")]
    [InlineData("+A +B +C -A +D", "C")]
    [InlineData("+A +B +C -A +D -C -B", "D")]
    [InlineData("+A +A -A", "-")]
    public void The_entry_in_the_highest_occupied_slot_is_returned_and_a_freed_slot_is_taken_again(string steps, string expected)
    {
        var made = new Dictionary<string, PlainFindable>();
        foreach (var step in steps.Split(' '))
        {
            string name = step[1..];
            // A name met again reuses its object, since a removal has to be given the very
            // instance that was added.
            var f = made.TryGetValue(name, out var known) ? known : made[name] = Findable<PlainFindable>(name);
            if (step[0] == '+')
                Registry.AddFindable(f);
            else
                Registry.RemoveFindable(f);
        }
        Assert.Equal(expected, Registry.GetFindable<PlainFindable>()?.Name ?? "-");
    }

    [Fact]
    public void A_subclass_is_found_under_its_own_type_only()
    {
        var derived = Findable<DerivedFindable>("D");
        // The type argument says PlainFindable, but the entry is filed under the object's runtime
        // type, so only a lookup for DerivedFindable finds it.
        Registry.AddFindable<PlainFindable>(derived);
        Assert.Null(Registry.GetFindable<PlainFindable>());
        Assert.Same(derived, Registry.GetFindable<DerivedFindable>());
    }

    /// <summary>
    /// Builds the tooltip while its object is inactive, so the text label is already there when it
    /// first becomes active. The tooltip hides itself on that first activation, so tests must call
    /// UpdateLayoutAndActivate to show it.
    /// </summary>
    private TooltipBase Tooltip(string name)
    {
        var rect = stage.Rect(name, Vector2.Zero, new Vector2(300f, 100f));
        rect.GameObject.SetActive(false);
        stage.Rect("Text", Vector2.Zero, new Vector2(280f, 80f), rect.Transform).GameObject.AddComponent<TextLabel>();
        var tooltip = rect.GameObject.AddComponent<TooltipBase>();
        rect.GameObject.SetActive(true);
        return tooltip;
    }

    [Fact]
    public void A_tooltip_starts_hidden_registers_itself_and_hides_before_a_layer_change()
    {
        var tooltip = Tooltip("Tip");
        Assert.False(tooltip.GameObject.ActiveSelf);
        Assert.Same(tooltip, Registry.GetFindable<TooltipBase>());

        tooltip.UpdateLayoutAndActivate();
        stage.Run.Step();
        // Opening a layer must hide the tooltip straight away; no frame runs before the check.
        stage.Layer("Panel");
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tap_that_opened_a_tooltip_does_not_close_it_and_the_next_touch_does()
    {
        var tooltip = Tooltip("Tip");
        var at = new Vector2(100f, 100f);
        // The touch is queued before the tooltip opens but read in the frame after, so the open
        // tooltip sees the start of the very tap that opened it and has to ignore it.
        stage.Run.QueueInput(Touch(TouchPhase.Began, at));
        tooltip.UpdateLayoutAndActivate();
        stage.Run.Step();
        stage.Run.QueueInput(Touch(TouchPhase.Ended, at));
        stage.Run.Step(3);
        Assert.True(tooltip.GameObject.ActiveSelf);

        // A new touch begins, and this one closes the tooltip at its start, without waiting for
        // the finger to lift.
        stage.Run.QueueInput(Touch(TouchPhase.Began, at));
        stage.Run.Step();
        Assert.False(tooltip.GameObject.ActiveSelf);
    }

    [Fact]
    public void Two_participating_tooltips_take_turns()
    {
        var a = Tooltip("A");
        var b = Tooltip("B");
        a.UpdateLayoutAndActivate();
        b.UpdateLayoutAndActivate();
        // Making B the active tooltip is what hides A; activating both beforehand does not settle
        // which one stays.
        b.SetAsActiveTooltip();
        Assert.Equal((false, true), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf));
        a.UpdateLayoutAndActivate();
        a.SetAsActiveTooltip();
        Assert.Equal((true, false), (a.GameObject.ActiveSelf, b.GameObject.ActiveSelf));
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void A_gated_tooltip_on_touch_shows_only_during_a_long_press(bool longPress, bool shown)
    {
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        var touch = TouchController.Instance!;
        touch.EnableLongPressDetection(true);
        var at = new Vector2(300f, 300f);
        stage.Run.QueueInput(Touch(TouchPhase.Began, at));
        // With the frame that begins the touch, the finger is down for 41 frames in the long case
        // and 3 in the short one. The step below runs held + 1 frames and so uses up all the
        // queued input.
        int held = longPress ? 40 : 2;
        for (int i = 0; i < held; i++)
            stage.Run.QueueInput(Touch(TouchPhase.Stationary, at));
        stage.Run.Step(held + 1);

        var rect = stage.Rect("Gated", Vector2.Zero, new Vector2(200f, 80f));
        rect.GameObject.SetActive(false);
        var tooltip = rect.GameObject.AddComponent<GatedTooltip>();
        // The tooltip is activated with the finger still down, and the decision to show is read at
        // once. In both rows the touch controller must note that a gated target exists, even when
        // the tooltip stays hidden.
        rect.GameObject.SetActive(true);

        Assert.Equal(shown, tooltip.GameObject.ActiveSelf);
        Assert.True(touch.HasGatedTooltipTarget);
    }

    [Theory]
    [InlineData(EControlScheme.Mouse, false)]
    [InlineData(EControlScheme.Gamepad, true)]
    public void The_controller_detail_line_is_for_gamepads(EControlScheme scheme, bool expected)
    {
        MainManager.CurrentControlScheme = scheme;
        Assert.Equal(expected, TooltipBase.TryGetControllerDetailString(out var text, checkDetailRequirement: false, "Y"));
        if (!expected)
        {
            // On failure the out text must be null, so that callers have nothing to append.
            Assert.Null(text);
            return;
        }
        // The line starts with its own line break, so it can be appended directly to a tooltip's
        // text.
        Assert.StartsWith("\n<size=80%><align=left><color=#fadd8cff>", text);
        Assert.EndsWith("</color></color></size>", text);
    }

    /// <summary>
    /// Builds one frame with a single touch. The mouse position follows the touch, and the movement
    /// is zero, so a run of these frames reads as a finger held still.
    /// </summary>
    private static InputFrame Touch(TouchPhase phase, Vector2 at)
    {
        var frame = new InputFrame { MousePosition = at, TouchSupported = true };
        frame.Touches.Add(new Touch(0, phase, at, Vector2.Zero));
        return frame;
    }
}

internal class PlainFindable : FindableMonoBehaviour
{
    // Registered by hand in the tests, not when made.
    protected override void Awake()
    {
    }
}

/// <summary>
/// Inherits the empty Awake, so it too is registered only by hand.
/// </summary>
internal sealed class DerivedFindable : PlainFindable;

/// <summary>
/// Turns on the long-press gate and leaves the rest to BaseTooltip, so the test sees the gate's
/// effect alone.
/// </summary>
internal sealed class GatedTooltip : BaseTooltip
{
    public override bool GatedByLongPressOnTouch => true;
}
